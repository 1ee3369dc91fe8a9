/*
 * Checks that the ids and asset names in the Monster, Ai, Hero and Dialog rows lead to something
 * that exists. BrokenLinks compares ids between tables, HeroFaults checks the order of hero levels
 * and the uniqueness of gifts, and Needs gathers the assets that content.Lacks then looks for.
 * Voices adds sounds to those needs from the loaded monsters' animators instead of from a table.
 */
using Orvanta.Client.Battle;
using static Orvanta.Tool.TableLinks;

namespace Orvanta.Tool;

/// <summary>The models, voices, portraits and rows that monsters, objects and heroes name exist.</summary>
internal sealed class CreatureTableRule : IContentRule
{
    private const string Portraits = "icon_character/pack";
    private const string Sounds = "soundfx_chara_monster/pack";

    /// <summary>The HUD finds a hero's portrait by the place of its row.</summary>
    private const int LevelsPerHero = 10;

    /// <summary>
    /// An asset that several rows need is looked for once, and a fault names the first row that
    /// needs it.
    /// </summary>
    public IEnumerable<string> Check(LoadedContent content) =>
    [
        .. BrokenLinks(content.Tables),
        .. HeroFaults(content.Tables),
        .. content.Lacks(Needs(content).DistinctBy(need => (need.Folder, need.Name))),
    ];

    private static IEnumerable<string> BrokenLinks(TableSet tables) =>
    [
        .. Links(tables.Monster.param, tables.Ai, row => [row.ai_id_01, row.ai_id_02, row.ai_id_03]),
        .. Links(tables.Monster.param, tables.Buff, row => [row.buff_id]),
        .. Links(tables.Monster.param, tables.Message, row => [row.data]),
        .. Links(tables.Monster.param, tables.Dialog, LinesOf),
        .. Links(tables.Ai.param, tables.Skill, row => [row.skill_id_01, row.skill_id_02, row.skill_id_03]),
        .. Links(tables.Hero.param, tables.Skill, row => [row.skill_id]),
        .. Links(tables.Hero.param, tables.Buff, row => [row.buff_id]),
        .. Links(tables.Hero.param, tables.Item, row => [row.gift_id]),
        .. Links(tables.Hero.param, tables.Dialog, row => row.DialogIds.Append(row.join_1).Distinct()),
    ];

    private static int[] LinesOf(Entity_Monster.Param row) =>
        [row.ai_dialog_id_01, row.ai_dialog_id_02, row.ai_dialog_id_03];

    /// <summary>
    /// The first Hero row is exempt from both checks. From there on the level follows from the id:
    /// id 10 gives (10 - 1) % 10 + 1 = 10, and id 11 starts the next hero at 1. The levels of one
    /// hero may share a gift because they have the same group_id; only different groups with one
    /// gift_id are a fault.
    /// </summary>
    private static IEnumerable<string> HeroFaults(TableSet tables) =>
    [
        .. from row in tables.Hero.param.Skip(1)
           where row.level_0 != (row.id - 1) % LevelsPerHero + 1
           select $"Entity_Hero {row.id}: from row 1 on, each hero has its {LevelsPerHero} levels in order",
        .. from row in tables.Hero.param.Skip(1)
           group row.group_id by row.gift_id into givers
           where givers.Distinct().Count() > 1
           select $"Entity_Hero: two heroes give item {givers.Key}, so a rank-up request cannot tell them apart",
    ];

    /// <summary>
    /// Each need carries the row or asset to blame, the folder to search and the name to find
    /// there.
    /// </summary>
    private static IEnumerable<Need> Needs(LoadedContent content)
    {
        TableSet tables = content.Tables;
        // A Monster row counts as an object if a scene lists it or if a scene object with its
        // tex_id exists; otherwise its model is needed among the monsters. A listed object without
        // a model is therefore reported as missing from the scene objects.
        var objects = tables.Scene.param.SelectMany(scene => scene.ObjectIds).ToHashSet();
        // Only monsters that some scene names as its boss need the entrance and death effects.
        var bosses = tables.Scene.param.Select(scene => scene.monster_id_boss).ToHashSet();
        return
        [
            .. from row in tables.Monster.param
               let isObject = objects.Contains(row.id) || content.Find(BattleAsset.SceneObjects, row.tex_id) is not null
               select new Need(
                   $"Entity_Monster {row.id}", isObject ? BattleAsset.SceneObjects : BattleAsset.Monsters, row.tex_id),
            .. from row in tables.Monster.param
               where bosses.Contains(row.id)
               from effect in new[] { BattleAsset.BossEntrance(row.tex_id), BattleAsset.BossDeath(row.tex_id) }
               select new Need($"Entity_Monster {row.id}", BattleAsset.Effects, effect),
            .. from row in tables.Hero.param.Skip(1)
               select new Need($"Entity_Hero {row.id}", BattleAsset.Heroes, row.tex_id),
            .. from id in tables.Monster.param.SelectMany(LinesOf).Concat(tables.Hero.param.Select(row => row.join_1))
               join line in tables.Dialog.param on id equals line.id
               where line.pic_id != ""
               select new Need($"Entity_Dialog {id}", Portraits, line.pic_id),
            .. Voices(content),
        ];
    }

    /// <summary>
    /// The sound's name is the clip's name, an underscore and the family of the monster asset's
    /// name. Renaming a clip therefore changes which sound is needed. A monster without an animator
    /// or controller needs none here.
    /// </summary>
    private static IEnumerable<Need> Voices(LoadedContent content) =>
        from monster in content.Components<CharacterMonster>()
        from state in monster.Component.Get<Animator>()?.Controller?.States ?? []
        where state.Has<AnimatorSoundMonster>()
        select new Need(monster.Asset.At, Sounds, $"{state.Clip.Name}_{BattleAsset.FamilyOf(monster.Asset.Name)}");
}
