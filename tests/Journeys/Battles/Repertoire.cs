using Orvanta.Client.Battle;

namespace Orvanta.Journeys;

/// <summary>Which of the tables' skills and buff commands the battles so far have used.</summary>
public sealed class Repertoire
{
    private const int FirstLegendSkill = 50000;
    private const int FirstMonsterTrait = 800000, FirstGearTrait = 810000;

    private readonly HashSet<int> skills = [];
    private readonly HashSet<int> buffs = [];
    private readonly HashSet<int> commands = [];

    /// <summary>
    /// Those that a knight, a hero, or a monster or object of a quest that the soak plays can use: the first battle's
    /// boss and the foes of the towers, the arena, team quests and the guild's boss are met elsewhere.
    /// </summary>
    public static List<int> AllSkills =>
    [
        .. Campaigner.Jobs.SelectMany(job => SkillsOf((int)job))
            .Union(OrvantaTable.Hero.param.Select(hero => hero.skill_id))
            .Union(Campaigner.Quests.SelectMany(FoesOf).Distinct().SelectMany(SkillsOfFoe))
            .Where(id => id != 0).Order(),
    ];

    public static List<int> AllCommands =>
        [.. OrvantaTable.Buff.param.SelectMany(buff => CommandsOf(buff.id)).Distinct()];

    public List<int> UnusedSkills => [.. AllSkills.Except(skills)];

    public List<int> UnusedCommands => [.. AllCommands.Except(commands).Order()];

    public void Note(QuestBattle battle)
    {
        skills.Add(battle.curSkillID);
        foreach (var broken in battle.sceneList.Where(unit => unit.IsDead))
        {
            skills.Add(OrvantaTable.Ai[broken.AiList[0].id].skill_id_01);
        }

        // Some commands act on the skill's own blow, and are never carried by anybody.
        NoteBuff(OrvantaTable.Skill.dicParam.GetValueOrDefault(battle.curSkillID) is { buff_rate: 0 } skill
            ? skill.buff_id
            : 0);
        foreach (var unit in battle.characList)
        {
            unit.BuffList.ForEach(buff => NoteBuff(buff.id));
            unit.PermanentTransBuffList.ForEach(buff => NoteBuff(buff.id));
        }
    }

    /// <summary>One of its job's skills at any level, or a legendary weapon's.</summary>
    public int NextKnightSkill(CharacterMain knight, Random random) =>
        Pick(SkillsOf(knight.JOB), skills.Contains, random);

    public int NextTrait(CharacterMain unit, Random random) => Pick(
        OrvantaTable.Buff.param.Select(buff => buff.id)
            .Where(id => unit.IsKnight ? id > FirstGearTrait : id is > FirstMonsterTrait and < FirstGearTrait),
        id => buffs.Contains(id) || CommandsOf(id).All(commands.Contains),
        random);

    private static IEnumerable<int> SkillsOf(int job)
    {
        var groups = OrvantaTable.Job[job].SkillIds.Select(id => OrvantaTable.Skill[id].group_id).ToHashSet();
        return OrvantaTable.Skill.param.Where(skill => groups.Contains(skill.group_id) || skill.id > FirstLegendSkill)
            .Select(skill => skill.id);
    }

    /// <summary>The monsters and objects of each stage of the quest.</summary>
    private static IEnumerable<int> FoesOf(Entity_Quest.Param quest) =>
        new[] { quest.scene_id_01, quest.scene_id_02, quest.scene_id_03 }
            .Select(OrvantaTable.Scene.dicParam.GetValueOrDefault).OfType<Entity_Scene.Param>()
            .SelectMany(stage => stage.MonsterIds.Concat(stage.ObjectIds).Append(stage.monster_id_boss))
            .Where(id => id != 0);

    private static IEnumerable<int> SkillsOfFoe(int monsterId) =>
        OrvantaTable.Monster.dicParam.GetValueOrDefault(monsterId) is { } foe
            ? new[] { foe.ai_id_01, foe.ai_id_02, foe.ai_id_03 }
                .Select(OrvantaTable.Ai.dicParam.GetValueOrDefault).OfType<Entity_Ai.Param>()
                .SelectMany(ai => (int[])[ai.skill_id_01, ai.skill_id_02, ai.skill_id_03])
            : [];

    private static IEnumerable<int> CommandsOf(int buffId) =>
        OrvantaTable.Buff.dicParam.TryGetValue(buffId, out var row) ? new[] { row.cmd_1, row.cmd_2 }.Except([0]) : [];

    private static int Pick(IEnumerable<int> ids, Func<int, bool> isSeen, Random random) =>
        ids.MinBy(id => (isSeen(id), random.Next()));

    private void NoteBuff(int id)
    {
        if (buffs.Add(id))
        {
            commands.UnionWith(CommandsOf(id));
        }
    }
}
