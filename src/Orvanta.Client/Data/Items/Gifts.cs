namespace Orvanta.Client.Data;

/// <summary>What the player may give to a friend from the gift screen, and when.</summary>
public static class Gifts
{
    /// <summary>The inventory entries that may be given, best first and the newest of equals first.</summary>
    public static List<ItemData> Givable(IEnumerable<ItemData> inventory) =>
    [
        .. inventory
            .Select(entry => (Entry: entry, Row: OrvantaTable.Item.dicParam.GetValueOrDefault(entry.item_id)))
            .Where(pair => GiftRules.MayGive(
                pair.Entry.present_status, pair.Entry.protect_status, IsWornByFriend(pair.Entry), pair.Row))
            .OrderByDescending(pair => pair.Row!.star)
            .ThenBy(pair => pair.Row!.type)
            .ThenByDescending(pair => pair.Row!.color)
            .ThenByDescending(pair => pair.Row!.level)
            .ThenByDescending(pair => pair.Entry.obtainTime)
            .Select(pair => pair.Entry),
    ];

    /// <summary>Whether the friend may be given a gift from the gift screen: the wait must have ended before now.</summary>
    public static bool CooldownIsOver(FriendData friend) => CooldownIsOver(friend.present_time, OrvantaTime.Now);

    public static bool CooldownIsOver(int presentTime, int now) =>
        GiftRules.CooldownIsOver(OrvantaTable.Parameter, presentTime, now, GiftScreen.OneFriend);

    private static bool IsWornByFriend(ItemData entry) => !string.IsNullOrEmpty(entry.info?.user_id);
}
