namespace Orvanta.Server;

/// <summary>The fifteen suits, five for each armour class: who wears which, and what a beginner's holds.</summary>
internal static class Wardrobe
{
    private const int Classes = 3;
    private const int SuitsPerClass = 5;
    private const int ClassSpacing = 100;

    public static IEnumerable<int> AllKeys => Enumerable.Range(0, Classes).SelectMany(KeysOfClass);

    public static EquipLimitJob ClassOfSuit(int suit) => EquipLimitJob.HeavyArmor + (suit / ClassSpacing - 1);

    public static string NameOf(Rulebook rules, int suit) => rules.Content.SuitNames
        .GetValueOrDefault(ClassOfSuit(suit))?.ElementAtOrDefault((suit % ClassSpacing) - 1) ?? "";

    /// <summary>Each class's suits are named in full, so that none falls back to a plain letter.</summary>
    public static IEnumerable<string> NameFaults(Dictionary<EquipLimitJob, string[]> names) =>
        Enumerable.Range(0, Classes).Select(index => EquipLimitJob.HeavyArmor + index)
            .Where(armour => names.GetValueOrDefault(armour) is not { Length: SuitsPerClass } list
                || list.Any(string.IsNullOrWhiteSpace))
            .Select(armour => $"suits.json: {armour} needs {SuitsPerClass} names");

    public static IEnumerable<int> Keys(Rulebook rules, EJob job) => KeysOfClass(ClassIndex(rules, job));

    /// <summary>
    /// The job's suit that the fewest of the player's knights wear, because two knights in one suit cannot start a
    /// battle together.
    /// </summary>
    public static int FreeSuit(Rulebook rules, Player player, EJob job) => Keys(rules, job)
        .MinBy(key => player.Friends.Count(friend => friend.Suit == key) + (key == player.Suit ? int.MaxValue / 2 : 0));

    /// <summary>Gives the player a job's starting gear, and puts it in a suit.</summary>
    public static void Outfit(Rulebook rules, Player player, int suit, EJob job, int now)
    {
        var row = rules.Job(job);
        int[] gear =
        [
            row.equipment_1, row.equipment_2, row.equipment_3, row.equipment_4, row.equipment_5, row.equipment_6,
            row.equipment_7, row.equipment_8, row.equipment_9,
        ];
        foreach (var (slot, itemId) in gear.Index())
        {
            if (rules.Tables.Item.Get(itemId) is { } item)
            {
                player.Inventory.Equip(suit, slot, player.Inventory.Add(item, 1, now)[0]);
            }
        }
    }

    private static int ClassIndex(Rulebook rules, EJob job) =>
        Math.Clamp(rules.Job(job).equipment_type - (int)EquipLimitJob.HeavyArmor, 0, Classes - 1);

    private static IEnumerable<int> KeysOfClass(int index) =>
        Enumerable.Range((index + 1) * ClassSpacing + 1, SuitsPerClass);
}
