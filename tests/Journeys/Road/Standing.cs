/*
 * Turns the knight's progress into text, so that two moments, even on either side of a restart,
 * can be compared as plain strings.
 */
namespace Orvanta.Journeys;

/// <summary>All that the knight has earned, as the client knows it, in a form that can be compared.</summary>
public static class Standing
{
    public static string Describe()
    {
        PlayerData me = PlayerData.instance;
        return $"""
            {me.Name}, {me.Exp} exp, {me.DiamondAll} diamonds, {me.Money} gold
            items: {List(me.ListItemData.Select(item => $"{item.item_id}x{me.GetItemCount(item.item_id)}"))}
            quests: {List(me.RecordData.QuestList)}
            plays: {List(me.MainStoryQuestCount)}
            perfect: {List(me.RecordData.MainStory.complete)}
            heroes: {List(me.RecordData.HeroList.Keys)}
            """;
    }

    public static void ExpectStanding(this Player player, string expected) =>
        player.Expect(Describe() == expected, $"\n{expected}\nbut found\n{Describe()}");

    /// <summary>
    /// Sorted as text, so the order of the source does not matter to the comparison: 9 and 10 come
    /// out as "10 9".
    /// </summary>
    private static string List<T>(IEnumerable<T> values) =>
        string.Join(' ', values.Select(value => $"{value}").Order());
}
