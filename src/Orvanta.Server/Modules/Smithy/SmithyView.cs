namespace Orvanta.Server;

/// <summary>The smithy's records as replies carry them.</summary>
internal static class SmithyView
{
    public static object Seat(Forging seat) => new
    {
        uid = seat.Uid,
        item_id = seat.ItemId,
        amount = seat.Amount,
        protect_status = false,
        present_status = false,
        obtainTime = 0,
        deadlineTime = 0,
        deadline = seat.Deadline,
        source = seat.Source,
    };

    /// <summary>The seats, of which there is one, as a list.</summary>
    public static string Seats(Player player) =>
        Json.Text(player.Smithy.Seat is { } seat ? new[] { Seat(seat) } : []);

    /// <summary>
    /// A weapon's buffs as the item panels read them: its own special ability first, then the extras. A weapon
    /// without extras has none listed, so that no list is padded.
    /// </summary>
    public static List<int> Buffs(Rulebook rules, Item item, IReadOnlyList<int> extras) =>
        extras.Count == 0 ? [] : [rules.Tables.Item.Get(item.ItemId)?.buff_id ?? 0, .. extras];

    /// <summary>By master, the Modification rows that the player may be offered, as "modification_info" holds them.</summary>
    public static string Masters(Rulebook rules, Player player) => Json.Text(Effects(rules, player)
        .GroupBy(row => row.modification)
        .ToDictionary(master => master.Key, master => master.ToDictionary(row => row.id, row => row.id)));

    /// <summary>The effects that a player's masters know: those of an opened master, and those learned by quests.</summary>
    public static IEnumerable<Entity_Modification.Param> Effects(Rulebook rules, Player player) =>
        rules.Tables.Modification.param.Where(row => Knows(rules, player, row));

    private static bool Knows(Rulebook rules, Player player, Entity_Modification.Param row) =>
        player.Progress.Modifications.Contains(row.id) || rules.Content.Smithy.Masters.Any(master =>
            master.Id == row.modification &&
            (master.Quest == 0 || player.Progress.ClearedQuests.Contains(master.Quest)));
}
