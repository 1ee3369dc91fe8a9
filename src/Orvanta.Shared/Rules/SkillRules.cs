namespace Orvanta.Shared;

/// <summary>How far a skill can still be raised.</summary>
public enum SkillStepKind
{
    /// <summary><see cref="SkillStep.Row"/> is the level to pay for.</summary>
    Next,

    /// <summary>The skill stands at the last level of its group.</summary>
    Last,

    /// <summary>No row names the present one as its previous level.</summary>
    Missing,

    /// <summary>More than one row names the present one as its previous level.</summary>
    Ambiguous,
}

/// <summary>The next level of a skill, or why there is none.</summary>
public readonly record struct SkillStep(SkillStepKind Kind, Entity_Skill.Param? Row = null)
{
    /// <summary>The error line of a broken Skill table, naming the skill's present row; empty when nothing is broken.</summary>
    public string Error(int skillId) => Kind switch
    {
        SkillStepKind.Missing => $"技能表有誤，前置技能欄找不到編號[{skillId}]。",
        SkillStepKind.Ambiguous => $"技能表有誤，前置技能欄找到重複編號[{skillId}]。",
        _ => "",
    };
}

/// <summary>
/// A knight's skill levels: the row that the next level costs, whether it can be paid, the slot names of the requests
/// and the rank of the sword that the levels earn. The skill tab previews with these and the server charges them.
/// </summary>
public static class SkillRules
{
    public const int SlotCount = 8;

    private const string SlotPrefix = "skill_";

    /// <summary>The highest skill level at which each sword rank after the first begins.</summary>
    private static readonly int[] RankLevels = [3, 5, 7, 10];

    /// <summary>The number of sword ranks, the first included.</summary>
    public static int RankCount => RankLevels.Length + 1;

    /// <summary>A slot's name in a request, "skill_01" to "skill_08".</summary>
    public static string SlotKey(int slot) => $"{SlotPrefix}{slot:00}";

    /// <summary>The slot that a request names, from 1; 0 for a name that is no slot.</summary>
    public static int SlotOf(string key)
    {
        for (int slot = 1; slot <= SlotCount; slot++)
        {
            if (key == SlotKey(slot))
            {
                return slot;
            }
        }

        return 0;
    }

    /// <summary>The rows of all levels of the skill whose present row is <paramref name="id"/>, in table order.</summary>
    public static List<Entity_Skill.Param> Levels(Entity_Skill table, int id) =>
        table.Get(id) is { } row ? table.param.FindAll(other => other.group_id == row.group_id) : [];

    /// <summary>
    /// The row of the level above: the skill's own row while it is unlearned, else the row that names it as previous.
    /// </summary>
    public static SkillStep NextLevel(Entity_Skill table, int id, int level)
    {
        if (table.Get(id) is not { } row)
        {
            return new(SkillStepKind.Missing);
        }

        if (level >= Levels(table, id).Count)
        {
            return new(SkillStepKind.Last);
        }

        if (level == 0)
        {
            return new(SkillStepKind.Next, row);
        }

        var next = table.param.FindAll(other => other.privious_id == id);
        return next.Count switch
        {
            0 => new(SkillStepKind.Missing),
            1 => new(SkillStepKind.Next, next[0]),
            _ => new(SkillStepKind.Ambiguous),
        };
    }

    /// <summary>The items that a level takes: those whose id and count are both at least 1.</summary>
    public static IEnumerable<(int ItemId, int Count)> Items(Entity_Skill.Param row)
    {
        if (row is { item_id_01: >= 1, item_count_01: >= 1 })
        {
            yield return (row.item_id_01, row.item_count_01);
        }

        if (row is { item_id_02: >= 1, item_count_02: >= 1 })
        {
            yield return (row.item_id_02, row.item_count_02);
        }
    }

    /// <summary>The gold that a level takes; below 1 is none.</summary>
    public static int Gold(Entity_Skill.Param row) => Math.Max(row.gold, 0);

    /// <summary>Whether what is held pays for a level: each item it takes, and its gold.</summary>
    public static bool CanPay(Entity_Skill.Param row, Func<int, int> held, long money) =>
        Items(row).All(cost => held(cost.ItemId) >= cost.Count) && money >= Gold(row);

    /// <summary>The sword's rank, 0 to 4, from the highest of the skill levels.</summary>
    public static int SwordRank(IEnumerable<int> levels)
    {
        int highest = levels.DefaultIfEmpty(0).Max();
        return RankLevels.Count(level => highest >= level);
    }
}
