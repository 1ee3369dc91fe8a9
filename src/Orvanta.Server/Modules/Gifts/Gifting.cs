namespace Orvanta.Server;

/// <summary>Giving items to friends: what may be given, and what each friend makes of a gift and gives back.</summary>
internal static class Gifting
{
    /// <summary>One friend's gift: how the friendship grew and the item that the friend gives back.</summary>
    public sealed record Given(Friend Link, FriendshipGain Gain, int Returned);

    /// <summary>How one friend took a gift sent to several, under the wire's names.</summary>
    public sealed record GivenView(int friendship, bool friendship_levelup, string additem, int present_time);

    /// <summary>Takes pieces of an entry that the player may give, or refuses the whole gift.</summary>
    public static Item TakeGift(Call call, string uid, int pieces)
    {
        var player = call.Player;
        var inventory = player.Inventory;
        var item = inventory.Find(uid) ?? throw new Refusal(GIVE_PRESENT_ERROR);
        var row = call.Tables.Item.dicParam.GetValueOrDefault(item.ItemId);
        bool mayGive = GiftRules.MayGive(inventory.IsGivableKind(item), item.Locked, inventory.IsWorn(item), row);
        Require(mayGive && player.MaySpend(item) && item.Amount >= pieces, GIVE_PRESENT_ERROR);
        return inventory.Take(item, pieces);
    }

    /// <summary>
    /// Gives the friend one piece of the item: the friendship grows by what the friend makes of it, its cool-down
    /// starts, and the friend's return gift is drawn. The return gift is not yet handed over.
    /// </summary>
    public static Given GiveTo(Call call, int itemId, string friendId, GiftScreen screen)
    {
        var link = call.Player.FindFriend(friendId) ?? throw new Refusal(NOT_TWO_WAY_FRIEND);
        var knight = call.Find(friendId) ?? throw new Refusal(NOT_TWO_WAY_FRIEND);
        var parameters = call.Tables.Parameter;
        Require(GiftRules.CooldownIsOver(parameters, link.PresentTime, call.Now, screen), PRESENT_CDTIME_ERROR);

        var (reaction, gain) = Grant(call.Rules, itemId, call.Player, knight, link.Friendship);
        Require(reaction is not null, GIVE_PRESENT_ERROR);
        link.Friendship = gain.After;
        link.PresentTime = call.Now;
        return new Given(link, gain, DrawReturn(call, reaction!));
    }

    /// <summary>How the friend takes a gift of this item, and what it does to a friendship of these points.</summary>
    public static (Entity_Return.Param? Reaction, FriendshipGain Gain) Grant(
        Rulebook rules, int itemId, Player giver, Player friend, int points)
    {
        var group = rules.Tables.Item.dicParam.GetValueOrDefault(itemId)?.return_id ?? 0;
        var reaction = GiftRules.Reaction(rules.Tables.Return, group, PartyOf(rules, giver), PartyOf(rules, friend));
        return (reaction, GiftRules.Gain(rules.Tables.Parameter, points, GiftRules.Weighting(reaction)));
    }

    /// <summary>Hands over what the friends gave back, if it all fits in the bag.</summary>
    public static void Receive(Call call, Payout payout, IEnumerable<Given> gifts)
    {
        var reward = new Reward();
        foreach (var gift in gifts)
        {
            reward.Items.Increase(gift.Returned);
        }

        payout.Claim(reward);
    }

    public static GiftParty PartyOf(Rulebook rules, Player knight) =>
        new(knight.Job, rules.LevelOf(knight), knight.Appearance.Gender);

    /// <summary>One of the items of the reaction's Drop row, each as likely.</summary>
    private static int DrawReturn(Call call, Entity_Return.Param reaction)
    {
        var choices = call.Tables.Drop.dicParam.GetValueOrDefault(reaction.drop_id)?.ItemIds
            .Where(id => call.Tables.Item.dicParam.ContainsKey(id)).ToList() ?? [];
        Require(choices.Count > 0, GIVE_PRESENT_ERROR);
        return choices[call.Realm.Random.Next(choices.Count)];
    }
}
