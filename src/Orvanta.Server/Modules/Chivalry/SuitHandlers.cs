namespace Orvanta.Server;

/// <summary>What each of the player's suits holds, what it is called, and which suit each knight wears.</summary>
internal static class SuitHandlers
{
    private const int MaxNameLength = SuitNames.MaxLength;

    /// <summary>
    /// Fills a suit's twelve slots. A piece that another suit holds leaves that suit, and the reply carries the whole
    /// inventory and closet, since any of them may have changed. Sending the suit as it stands changes nothing.
    /// </summary>
    [Handles(MessageMode.U_CHANGE_SUIT_EQUIPMENT, Resend = Resend.Repeats)]
    public static object ChangeEquipment(Call call)
    {
        var (player, suit) = (call.Player, SuitKey(call));
        var slots = call.Args.Nested<Dictionary<string, string?>>(1);
        var uids = Enumerable.Range(1, Inventory.SuitSlots)
            .Select(number => slots.GetValueOrDefault($"equipment_{number}") ?? "").ToArray();
        Require(uids.Where(uid => uid != "").CountBy(uid => uid).All(count => count.Value == 1), PARMETER_ERROR);
        foreach (var (slot, uid) in uids.Index().Where(entry => entry.Item != ""))
        {
            var item = player.Inventory.Find(uid) ?? throw new Refusal(DATA_NOTFIND);
            Require(Wears(call.Rules, suit, slot, item), PARMETER_ERROR);
        }

        Require(!uids.SequenceEqual(player.Inventory.Slots(suit)), NOT_CHANGE_EQUIPMENT);
        player.Inventory.Dress(suit, uids);
        return new
        {
            items = InventoryView.Items(player, player.Inventory.Items),
            closet_suit = InventoryView.Suits(call.Rules, player),
        };
    }

    /// <summary>An empty name gives the suit its own name back.</summary>
    [Handles(MessageMode.U_CHANGE_SUIT_NAME, Resend = Resend.Repeats)]
    public static object Rename(Call call)
    {
        var (player, suit, name) = (call.Player, SuitKey(call), call.Args.TextOrEmpty(1));
        Require(name.Length <= MaxNameLength && ShownText.ShowsEveryCharacter(name), PARMETER_ERROR);
        Require(name.Trim() == name, PARMETER_ERROR);
        Require(!call.Rules.HasForbiddenWord(name, isName: true), FORBIDDENWORD_ERROR);
        player.Inventory.SuitNames[suit] = name;
        return new
        {
            suit_id = $"{suit}",
            suit_data = InventoryView.Suit(call.Rules, player, suit),
        };
    }

    /// <summary>The suit that the player's own knight or a friend's wears, one of the suits of its job.</summary>
    [Handles(MessageMode.U_CHANGE_SUIT, Resend = Resend.Repeats)]
    public static void ChangeSuit(Call call)
    {
        var (player, (userId, suitKey)) = (call.Player, call.Args.Read<string, string>());
        var friend = player.FindFriend(userId);
        Require(userId == player.Id || friend is not null, NOT_TWO_WAY_FRIEND);
        var wearer = call.Find(userId) ?? throw new Refusal(NOTFIND_NOTFRIEND);
        Require(int.TryParse(suitKey, out var suit), PARMETER_ERROR);
        Require(Wardrobe.Keys(call.Rules, wearer.Job).Contains(suit), PARMETER_ERROR);
        if (friend is null)
        {
            player.Suit = suit;
        }
        else
        {
            friend.Suit = suit;
        }
    }

    private static int SuitKey(Call call) =>
        int.TryParse(call.Args.Text(0), out var key) && Wardrobe.AllKeys.Contains(key)
            ? key
            : throw new Refusal(PARMETER_ERROR);

    /// <summary>The slot takes the item's kind, and some job that wears the suit may wear the item.</summary>
    private static bool Wears(Rulebook rules, int suit, int slot, Item item) =>
        rules.Tables.Item.Get(item.ItemId) is { } row
        && SuitSlots.Takes(slot, (ItemType)row.type)
        && Enum.GetValues<EJob>().Any(job => job != EJob.referee
            && Wardrobe.Keys(rules, job).Contains(suit) && row.Suits(job));
}
