/*
 * Checks that the animator controllers of monsters, scene objects, heroes and knights can answer
 * the triggers a battle may send them. Check derives the cues for each unit from the Monster, Ai,
 * Skill and PoseDialog tables, UnitFaults finds the unit's node inside its asset, and
 * ControllerFaults tries each cue from the battle stance. Knights bypass UnitFaults, because they
 * are found by their component in the loaded content and judged once per controller. The unit
 * queries are lazy, so most of the work runs as the caller enumerates the result.
 */
using Orvanta.Client.Battle;
using static Orvanta.Client.Battle.UnitAnimation;

namespace Orvanta.Tool;

/// <summary>
/// A battle waits for its units' animations without a time-out, so each unit has to answer everything that its rows
/// can ask of it with a state that reports its end.
/// </summary>
internal sealed class BattleUnitRule : IContentRule
{
    /// <summary>Legendary weapons' skills have ids from here up; the jobs' skills are found through the jobs.</summary>
    private const int FirstLegendSkill = 50000;

    public IEnumerable<string> Check(LoadedContent content)
    {
        TableSet tables = content.Tables;
        var bosses = tables.Scene.param.Select(scene => scene.monster_id_boss).ToHashSet();
        var monsters =
            from row in tables.Monster.param
            let asset = content.Find(BattleAsset.Monsters, row.tex_id)
            select UnitFaults<CharacterMonster>(asset, MonsterCues(tables, row, bosses.Contains(row.id)));
        // Each Monster row is looked up among the scene objects as well as the monsters. A row
        // with no asset in one of the two folders adds no fault there, because UnitFaults returns
        // nothing for it.
        var objects =
            from row in tables.Monster.param
            select UnitFaults<CharacterUnit>(content.Find(BattleAsset.SceneObjects, row.tex_id), [new Cue(GoDeath)]);
        var heroes =
            from row in tables.Hero.param
            let asset = content.Find(BattleAsset.Heroes, BattleAsset.FamilyOf(row.tex_id))
            select UnitFaults<CharacterMain>(asset, AttackCues(tables, tables.Skill.param.Where(Is(row.skill_id))));
        // Grouping by controller checks a shared one once and reports it under the first asset
        // that uses it. Bodies without an animator or controller share the null key, which
        // ControllerFaults turns into a fault.
        var knights =
            from knight in content.Components<CharacterKnight>()
            where knight.Asset.Bundle.StartsWith(Client.Avatar.OrvantaAvatar.AB_NAME_BODY)
            group knight.Asset by knight.Component.Get<Animator>()?.Controller into bodies
            select ControllerFaults(bodies.Key, KnightCues(tables)).Select(fault => $"{bodies.First().At}: {fault}");
        // Rows that share a tex_id check the same asset and repeat its faults, so duplicates are
        // dropped.
        return monsters.Concat(objects).Concat(heroes).Concat(knights).SelectMany(faults => faults).Distinct();
    }

    private static Func<Entity_Skill.Param, bool> Is(int id) => skill => skill.id == id;

    private static IEnumerable<Cue> KnightCues(TableSet tables)
    {
        // A job's listed skills only give their groups; the cues then cover each skill in those
        // groups, not just the listed ids.
        var groups = tables.Job.param.SelectMany(job => job.SkillIds)
            .Select(id => tables.Skill.dicParam.GetValueOrDefault(id)?.group_id).ToHashSet();
        var skills = tables.Skill.param.Where(skill => groups.Contains(skill.group_id) || skill.id >= FirstLegendSkill);
        return AttackCues(tables, skills).Append(new Cue(GoDeath));
    }

    /// <summary>
    /// Poses without a PoseDialog row are dropped, and skills that share a pose give one cue.
    /// </summary>
    private static IEnumerable<Cue> AttackCues(TableSet tables, IEnumerable<Entity_Skill.Param> skills) => skills
        .Select(skill => skill.posedialog_id).Where(tables.PoseDialog.dicParam.ContainsKey).Distinct()
        .Select(pose => new Cue(GoKnightAttack, pose));

    /// <summary>
    /// The joins are inner, so a phase, skill or pose id without a row gives no cue. A common
    /// attack uses GoMonsterAttack for ordinary monsters, but for a boss it goes through GoSkill
    /// like its other skills.
    /// </summary>
    private static IEnumerable<Cue> MonsterCues(TableSet tables, Entity_Monster.Param row, bool isBoss) =>
    [
        new(GoDeath),
        .. isBoss ? [new Cue(GoActivate)] : Array.Empty<Cue>(),
        .. from phase in AiSet.AllOf(row)
           join ai in tables.Ai.param on phase.id equals ai.id
           from skillId in new[] { ai.skill_id_01, ai.skill_id_02, ai.skill_id_03 }
           join skill in tables.Skill.param on skillId equals skill.id
           join pose in tables.PoseDialog.param on skill.posedialog_id equals pose.id
           select new Cue(QuestBattle.IsCommonAttack(skill) && !isBoss ? GoMonsterAttack : GoSkill(pose)),
    ];

    private static IEnumerable<string> UnitFaults<T>(LoadedAsset? asset, IEnumerable<Cue> cues)
        where T : CharacterMain
    {
        // An absent asset is not reported here; CreatureTableRule lists the monster, object and
        // hero assets that rows need.
        if (asset?.Value is not Node wrapper)
        {
            return [];
        }

        T? unit = wrapper.Children.Select(child => child.Get<T>()).FirstOrDefault(found => found is not null);
        // The null-conditional call makes a missing unit and a missing effect controller the same
        // fault. Past this test unit is not null, which the later branches rely on.
        IEnumerable<string> faults = unit?.Get<BattleSkillFxController>() is null
            ? [$"a child of its root needs both {typeof(T).Name} and {nameof(BattleSkillFxController)}"]
            : unit is CharacterMonster && unit.Get<BoxCollider>() is null
                ? [$"its {typeof(T).Name} needs a {nameof(BoxCollider)} beside it"]
                : ControllerFaults(unit.Get<Animator>()?.Controller, cues);
        return faults.Select(fault => $"{asset.At}: {asset.Name}: {fault}");
    }

    private static IEnumerable<string> ControllerFaults(AnimatorController? controller, IEnumerable<Cue> cues)
    {
        if (controller is null)
        {
            return ["the unit's node needs an animator with a controller"];
        }

        AnimatorState first = controller.States[0];
        // Cues are tried from the state that GoBattle with BattleState 1 leads to. Where no such
        // transition exists the first state serves as the stance.
        AnimatorState stance = controller.Next(first, 0, (GoBattle, 1), (BattleState, 1)) ?? first;
        // Comparing with true catches both a cue that leads nowhere, which gives null, and one
        // that leads to a state without AnimationEffectInfo.
        var unanswered =
            from cue in cues
            let state = controller.Next(stance, 0, (cue.Trigger, 1), (AttackState, cue.Pose))
            where state?.Has<AnimationEffectInfo>() != true
            select $"{cue} must lead from '{stance.Name}' to a state with {nameof(AnimationEffectInfo)}";
        var endless =
            from state in controller.States
            where state.Has<AnimationEffectInfo>()
            let fault = TimingFault(controller, state)
            where fault is not null
            select $"state '{state.Name}' has {nameof(AnimationEffectInfo)}, so it {fault}";
        string[] mistimed = controller.Next(stance, 0, (GoHurt, 1))?.Has<AnimationEffectInfo>() == true
            ? [$"being hurt is not an action, and must not have {nameof(AnimationEffectInfo)}"]
            : [];
        return [.. unanswered, .. endless, .. mistimed];
    }

    /// <summary>
    /// The tests run in order and only the first failure is returned, so a state with two faults
    /// shows the second once the first is gone. A next state that is null or the state itself
    /// counts as never leaving.
    /// </summary>
    private static string? TimingFault(AnimatorController controller, AnimatorState state) =>
        state.Name != state.Clip.Name ? "must be named as its clip"
        : !AnimationEffectInfo.ReportsEnd(state.Name) ? $"must have neither '{Stance}' nor '{Condition}' in its name"
        : !state.PlaysAtOwnPace ? "must run at speed 1"
        : (controller.Next(state, 1) ?? state) == state ? "must be left at the end of its clip"
        : null;

    /// <summary>A trigger that the battle sets and then waits on; a knight's attack also names its pose.</summary>
    private sealed record Cue(string Trigger, int Pose = 0)
    {
        /// <summary>
        /// Pose 0 stands for no pose and is left out of the message; a cue with pose 12 ends in
        /// "12".
        /// </summary>
        public override string ToString() => Pose == 0 ? Trigger : $"{Trigger} with {AttackState} {Pose}";
    }
}
