/*
 * Gathers the assets that the pose, scene and buff rows name, each as a need with its row's label
 * and its folder, and reports those that the loaded content lacks.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Tool;

/// <summary>Every battlefield, effect, sound and tune that a row names exists.</summary>
internal sealed class BattleAssetRule : IContentRule
{
    private const string Scenes = "scene";
    private const string Sounds = "soundfx_chara_monster/pack";
    private const string Music = "soundbgm/pack";

    public IEnumerable<string> Check(LoadedContent content) => content.Lacks(Needs(content.Tables));

    /// <summary>
    /// The block sound comes from BattleAsset, not from a row, so it is needed even when the tables
    /// are empty.
    /// </summary>
    private static IEnumerable<Need> Needs(TableSet tables) =>
    [
        new Need("A knight's block", Sounds, BattleAsset.BlockSound),
        .. tables.PoseDialog.param.SelectMany(NeedsOf),
        .. tables.Scene.param.SelectMany(NeedsOf),
        .. tables.Buff.param.SelectMany(NeedsOf),
    ];

    /// <summary>
    /// Effects and sounds lie in different folders, hence two calls; a column added to the table
    /// goes unchecked until it is passed here.
    /// </summary>
    private static IEnumerable<Need> NeedsOf(Entity_PoseDialog.Param pose) =>
    [
        .. Need.Each(
            $"Entity_PoseDialog {pose.id}", BattleAsset.Effects, pose.effect, pose.range_effect, pose.hit_effect),
        .. Need.Each($"Entity_PoseDialog {pose.id}", Sounds, pose.range_sound, pose.hit_sound),
    ];

    private static IEnumerable<Need> NeedsOf(Entity_Scene.Param scene) =>
    [
        .. Need.Each($"Entity_Scene {scene.id}", Scenes, scene.scene_name),
        .. Need.Each($"Entity_Scene {scene.id}", Music, scene.bgm_id),
    ];

    /// <summary>
    /// Both columns name effects in one folder, so a single call covers them.
    /// </summary>
    private static IEnumerable<Need> NeedsOf(Entity_Buff.Param buff) =>
        Need.Each($"Entity_Buff {buff.id}", BattleAsset.Effects, buff.effect, buff.trans_effect);
}
