using Orvanta.Client.Network;

namespace Orvanta.Journeys;

/// <summary>
/// A gift from the hall of chivalry, its first reply lost: the friend reacts and gives something back, the friendship
/// rises as the panel said, the item is paid once, and the cool-down refuses a second gift.
/// </summary>
public static class GiftAct
{
    private const string Name = "friends-guild";
    private const int HoneyCake = 13501;

    private static PlayerData Me => PlayerData.instance;

    [Journey(Name, Act = 9)]
    public static void GiveAGift(Player player)
    {
        player.ComeBack();
        SavedKnight.Rewrite(player, knight => knight.Stock(HoneyCake, 2));
        var friend = Me.FriendData
            .Where(friend => friend.status == FriendStatus.TWO_WAY_FRIEND && Gifts.CooldownIsOver(friend))
            .OrderBy(friend => friend.name, StringComparer.Ordinal)
            .FirstOrDefault() ?? throw new JourneyException("No friend may be given a gift.");
        var sent = LostReplies.Install(player, MessageMode.U_SEND_GIFT);

        var hall = player.ShowFriend(friend.name);
        player.GiveGift(hall, HoneyCake, stop: name => player.Shot($"gift-{name}"));
        player.Expect(sent.Times(MessageMode.U_SEND_GIFT) == 2, "the gift sent again after its lost reply");
        player.Network.Interceptor = null;
        player.Reflex = null;

        player.SeeFriendship(friend, "gift-friendship");
        player.GiftRefusedTooSoon(friend, HoneyCake);
    }
}
