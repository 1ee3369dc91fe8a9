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

    /// <summary>Those that a knight, a hero, or a monster or object of some quest can use.</summary>
    public static List<int> AllSkills =>
    [
        .. Campaigner.Jobs.SelectMany(job => SkillsOf((int)job))
            .Union(OrvantaTable.Hero.param.Select(hero => hero.skill_id))
            .Union(OrvantaTable.Ai.param.SelectMany(ai => (int[])[ai.skill_id_01, ai.skill_id_02, ai.skill_id_03]))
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
