/*
 * Answers two yes-or-no questions from PlayerData and the OrvantaTable sheets without changing
 * either. CanUpgradeKnowledge weighs fragment counts against a cost per level, while
 * CanUpgradeSkill finds a skill's next row through NextSkillRow and hands it to CanPay. Costs are
 * read afresh on each call, so an answer holds only for what the player has at that moment.
 */
namespace Orvanta.Client.UI;

// Whether some knowledge entry or some skill can be raised now with what the player holds; the castle hall asks too.
public sealed partial class UICharacter
{
    private const string KnowledgeMaxLevelKey = "KNOWLEDGE_MAX_LEVEL";
    private const string KnowledgeCostKey = "KNOWLEDGE_UPGRADE_{0}";

    public static bool CanUpgradeKnowledge()
    {
        var (player, parameters) = (PlayerData.instance, OrvantaTable.Parameter);
        float maxLevel = parameters[KnowledgeMaxLevelKey].value;
        var costs = new Dictionary<int, int>();
        for (int level = 1; level <= maxLevel; level++)
        {
            // The key names the level being reached: an entry at level 2 looks up level 3. At the
            // maximum level the lookup finds no cost, so the entry does not count.
            costs[level] = (int)parameters[KnowledgeCostKey.Replace("{0}", $"{level}", StringComparison.Ordinal)].value;
        }

        var fragments = OrvantaTable.Item.param.Where(row => row.GetItemType() == ItemType.KNOWLEDGE_FRAGMENT).ToList();

        // A knowledge entry without a fragment of its own cannot be paid for.
        return player.Knowledges.Take(fragments.Count).Select((entry, index) => (entry, fragments[index].id))
            .Any(pair => pair.entry is { } entry && costs.TryGetValue(entry.Level + 1, out int cost) &&
                         player.GetItemCount(pair.id) >= cost);
    }

    public static bool CanUpgradeSkill() => PlayerData.instance.Skills.OfType<SkillData>()
        .Select(NextSkillRow).Any(row => row is not null && CanPay(row));

    private static Entity_Skill.Param? NextSkillRow(SkillData skill)
    {
        if (OrvantaTable.Skill.Get(skill.id) is not { } current)
        {
            return null;
        }

        // A skill at level 0 is priced by its own row, not by the one after it.
        if (skill.level == 0)
        {
            return current;
        }

        var group = OrvantaTable.Skill.param.Where(row => row.group_id == current.group_id)
            .OrderBy(row => row.level).ToList();
        int position = group.FindIndex(row => row.id == skill.id);
        // In a group of three rows, position 2 gives 3 < 3, which is false, so the last level has
        // no next row.
        return position + 1 < group.Count ? group[position + 1] : null;
    }

    private static bool CanPay(Entity_Skill.Param row) =>
        SkillRules.CanPay(row, PlayerData.instance.GetItemCount, PlayerData.instance.Money);
}
