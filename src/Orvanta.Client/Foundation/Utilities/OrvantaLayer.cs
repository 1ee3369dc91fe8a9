namespace Orvanta.Client.Foundation;

/// <summary>The game's render layers; the values are the nodes' layer numbers.</summary>
public enum OrvantaLayer
{
    Default = 0,
    TransparentFX = 1,
    IgnoreRaycast = 2,
    Water = 4,
    UI = 5,
    Skybox = 8,
    Effect = 9,
    Character = 10,
    HideCharacter = 11,
    SceneShadowCaster_0 = 12,
    SceneShadowCaster_1 = 13,
    SceneEffect = 14,
    StateEffect = 15,
    CommonAtkBg = 16,
    ModelToRenderTexture = 17,
    AvatarSnapshot = 18,
    UIEffect = 19,
    Gacha = 20,
    GachaResult = 21,
    Monster = 22,
}
