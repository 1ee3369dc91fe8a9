namespace Orvanta.Client.Data;

/// <summary>
/// Whether some knowledge entry or some skill can be raised now with what the player holds: the knight's screen marks
/// its tabs by it, and the castle hall the knight.
/// </summary>
public static class KnightLearning
{
    /// <summary>A knowledge entry without a fragment of its own cannot be paid for.</summary>
    public static bool CanUpgradeKnowledge()
    {
        var player = PlayerData.instance;
        var fragments = KnowledgeRules.FragmentIds(OrvantaTable.Item);
        return player.Knowledges.Take(fragments.Count).Select((entry, index) => (entry, id: fragments[index]))
            .Any(pair => pair.entry is { } entry &&
                         KnowledgeRules.CanRaise(OrvantaTable.Parameter, entry.Level, player.GetSpendableCount(pair.id)));
    }

    public static bool CanUpgradeSkill() => PlayerData.instance.Skills.OfType<SkillData>()
        .Select(NextSkillRow).Any(row => row is not null && CanPay(row));

    private static Entity_Skill.Param? NextSkillRow(SkillData skill)
    {
        if (OrvantaTable.Skill.Get(skill.id) is not { } current)
        {
            return null;
        }

        if (skill.level == 0)
        {
            return current;
        }

        var group = OrvantaTable.Skill.param.Where(row => row.group_id == current.group_id)
            .OrderBy(row => row.level).ToList();
        int position = group.FindIndex(row => row.id == skill.id);
        return position + 1 < group.Count ? group[position + 1] : null;
    }

    private static bool CanPay(Entity_Skill.Param row) =>
        SkillRules.CanPay(row, PlayerData.instance.GetSpendableCount, PlayerData.instance.Money);
}
