namespace Orvanta.Server;

/// <summary>
/// Gifts to friends and the presents that friends leave for the player. Each friend may have one gift in each
/// cool-down, so a gift resent after a lost reply is refused and gets the first reply again.
/// </summary>
internal static class GiftHandlers
{
    private sealed record PresentDetail(string user_id, Dictionary<int, int> presnet_list);

    /// <summary>One piece of an item to the friend on show.</summary>
    [Handles(MessageMode.U_SEND_GIFT, Resend = Resend.KeepsReply, Lock = Feature.Gifts)]
    public static object SendGift(Call call)
    {
        var (friendId, uid) = call.Args.Read<string, string>();
        var item = Gifting.TakeGift(call, uid, pieces: 1);
        var given = Gifting.GiveTo(call, item.ItemId, friendId, GiftScreen.OneFriend);
        var payout = new Payout(call);
        Gifting.Receive(call, payout, [given]);
        return new
        {
            coins = call.Player.Wallet.ToWire(),
            minus = Json.Text(InventoryView.Item(call.Player, item)),
            add = payout.ItemsToWire(),
            friendship = given.Link.Friendship,
            friendship_levelup = given.Gain.LevelsUp,
            present_time = given.Link.PresentTime,
        };
    }

    /// <summary>One piece of an item to each of several friends; too few pieces refuse the whole request.</summary>
    [Handles(MessageMode.U_ONEKEY_GIFTSEND, Resend = Resend.KeepsReply, Lock = Feature.Gifts)]
    public static object SendGiftToMany(Call call)
    {
        var (friendIds, uid) = call.Args.Read<List<string>, string>();
        Require(friendIds.Count > 0 && friendIds.Distinct().Count() == friendIds.Count, PARMETER_ERROR);
        var item = Gifting.TakeGift(call, uid, friendIds.Count);
        var gifts = friendIds.ConvertAll(
            friendId => Gifting.GiveTo(call, item.ItemId, friendId, GiftScreen.ManyFriends));
        var payout = new Payout(call);
        Gifting.Receive(call, payout, gifts);
        return new
        {
            coins = call.Player.Wallet.ToWire(),
            minus = Json.Text(InventoryView.Item(call.Player, item)),
            add = payout.ItemsToWire(),
            updateList = Json.Text(gifts.ToDictionary(
                gift => gift.Link.UserId,
                gift => new Gifting.GivenView(
                    gift.Link.Friendship, gift.Gain.LevelsUp, $"{gift.Returned}", gift.Link.PresentTime))),
        };
    }

    /// <summary>One friend's presents. A repeat of a taken present gets the first reply again.</summary>
    [Handles(MessageMode.U_RECEIVE_GIFT, Resend = Resend.KeepsReply)]
    public static object ReceiveGift(Call call)
    {
        var (knight, link) = Friendship.TwoWay(call, call.Args.Text(0));
        var payout = new Payout(call);
        Require(Fellowships.TakePresents(call, payout, knight, link).Count > 0, PRESENT_LIST_EMPTY);
        return payout.Changed.ToDictionary(item => item.Uid, item => InventoryView.Item(call.Player, item));
    }

    /// <summary>Every friend's presents at once; a friend without any is passed over.</summary>
    [Handles(MessageMode.U_CLAIM_ALL_GIFT, Resend = Resend.KeepsReply)]
    public static object ClaimAllGifts(Call call)
    {
        var payout = new Payout(call);
        var details = new List<PresentDetail>();
        foreach (var (link, knight) in Friendship.Current(call))
        {
            var taken = Fellowships.TakePresents(call, payout, knight, link);
            if (taken.Count > 0)
            {
                details.Add(new PresentDetail(knight.Id, taken));
            }
        }

        Require(details.Count > 0, PRESENT_LIST_EMPTY);
        return new { items = payout.ItemsToWire(), diffItems = Json.Text(details) };
    }
}
