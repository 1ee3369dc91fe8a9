namespace Orvanta.Client.Battle;

/// <summary>The folders that a battle loads from, and the assets that every battle needs.</summary>
public static class BattleAsset
{
    public const string Effects = "effect";
    public const string EffectCameras = "effect_camera";
    public const string PreviewCameras = "preview_camera";
    public const string Monsters = "monster";
    public const string SceneObjects = "unit";
    public const string Heroes = "npc";
    public const string Chests = "others";
    public const string Screens = "ui";

    public const string BlockEffect = "e12103";
    public const string MonsterMarker = "e81324";
    public const string BossMarker = "e81334";
    public const string ChestLanding = "e81091";
    public const string ChestLeaving = "e81101";
    public const string RespawnEffect = "e60143";
    public const string BlockSound = "common10_hit";
    public const string ChestSound = "sound022";

    /// <summary>The node of a unit at which an attacker stands.</summary>
    public const string AttackPoint = "atkPoint";
    public const string CloneSuffix = "(Clone)";

    private const int FamilyLength = 4;

    /// <summary>The first letters of a model's name, which its variants, effects and sounds share.</summary>
    public static string FamilyOf(string modelName) => modelName[..Math.Min(FamilyLength, modelName.Length)];

    public static string BossEntrance(string modelName) => $"{FamilyOf(modelName)}_activate";

    public static string BossDeath(string modelName) => $"{FamilyOf(modelName)}_death";

    public static string CameraOf(string rangeEffect) => $"{rangeEffect}_camera";

    public static string PreviewCameraOf(string sceneName) => $"{sceneName}_preview_camera";

    public static string Chest(int kind) => $"o0010{kind + 1}";
}
