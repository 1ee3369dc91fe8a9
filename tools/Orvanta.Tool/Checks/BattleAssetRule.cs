using Orvanta.Client.Battle;

namespace Orvanta.Tool;

/// <summary>Every battlefield, effect, sound and tune that a row names exists.</summary>
internal sealed class BattleAssetRule : IContentRule
{
    private const string Scenes = "scene";
    private const string Sounds = "soundfx_chara_monster/pack";
    private const string Music = "soundbgm/pack";

    public IEnumerable<string> Check(LoadedContent content) =>
        from need in Needs(content.Tables)
        from name in need.Names
        where name != "" && content.Find(need.Folder, name) is null
        select $"{need.By}: there is no {need.Folder}/{name}";

    private static IEnumerable<Need> Needs(TableSet tables) =>
    [
        new Need("A knight's block", Sounds, BattleAsset.BlockSound),
        .. tables.PoseDialog.param.SelectMany(NeedsOf),
        .. tables.Scene.param.SelectMany(NeedsOf),
        .. from buff in tables.Buff.param
           select new Need($"Entity_Buff {buff.id}", BattleAsset.Effects, buff.effect, buff.trans_effect),
    ];

    private static Need[] NeedsOf(Entity_PoseDialog.Param pose) =>
    [
        new($"Entity_PoseDialog {pose.id}", BattleAsset.Effects, pose.effect, pose.range_effect, pose.hit_effect),
        new($"Entity_PoseDialog {pose.id}", Sounds, pose.range_sound, pose.hit_sound),
    ];

    private static Need[] NeedsOf(Entity_Scene.Param scene) =>
    [
        new($"Entity_Scene {scene.id}", Scenes, scene.scene_name),
        new($"Entity_Scene {scene.id}", Music, scene.bgm_id),
    ];

    private sealed record Need(string By, string Folder, params string[] Names);
}
