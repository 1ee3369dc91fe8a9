namespace Orvanta.Server;

/// <summary>The lounge bars' guests, who wait to be recruited, and the search for a knight by name.</summary>
internal static class BarHandlers
{
    /// <summary>The area with which the client asks for the guests of every bar at once.</summary>
    private const string EveryBar = "0";

    /// <summary>
    /// The guests of one bar, or of all. With "refresh" the bar's guests make way for the next in line, free so many
    /// times a day and then for diamonds. A recruited guest stays on the list, as the client leaves out its friends.
    /// </summary>
    [Handles(MessageMode.U_RECOMMEND_PLAYER, Resend = Resend.ById, Lock = Feature.LoungeBar)]
    public static object Recommend(Call call)
    {
        var (area, refresh) = call.Args.Read<string, bool>();
        var bars = call.Realm.Computers.Guests;
        Require(area == EveryBar || bars.ContainsKey(area), AREAID_ERROR);
        Require(!refresh || area != EveryBar, AREAID_ERROR);

        var refreshes = call.Player.Progress.GuestRefreshes;
        if (refresh)
        {
            var level = call.Rules.LevelOf(call.Player);
            var price = RecruitRules.Price(call.Tables.Parameter, level, refreshes.GetValueOrDefault(area));
            call.Player.Wallet.Pay(ItemCoinType.diamondFree, price);
            refreshes.Increase(area);
        }

        return Reply(call, area == EveryBar ? bars.Keys : [area]);
    }

    /// <summary>A knight by its name, as <see cref="Call.FindByName"/> finds one.</summary>
    [Handles(MessageMode.U_SEARCH_PLAYER, Lock = Feature.Recruiting)]
    public static object Search(Call call)
    {
        var name = call.Args.Text(0).Trim();
        Require(name.Length > 0, PARMETER_ERROR);
        var knight = call.FindByName(name);
        Require(knight is not null, NOTFIND_NOTFRIEND);
        Require(knight != call.Player, SEARCH_FRIEND_MYSELF);
        return Stranger(call, knight!);
    }

    /// <summary>What the fetch after the login carries: the guests of every bar.</summary>
    public static object EveryBarsGuests(Call call) => Reply(call, call.Realm.Computers.Guests.Keys);

    private static object Reply(Call call, IEnumerable<string> bars) => new
    {
        coins = call.Player.Wallet.ToWire(),
        recruit_list = bars.ToDictionary(bar => bar, bar => Guests(call, bar)),
    };

    private static object Guests(Call call, string bar)
    {
        var pool = call.Realm.Computers.Guests[bar];
        var refreshes = call.Player.Progress.GuestRefreshes.GetValueOrDefault(bar);
        var first = pool.Count == 0 ? 0 : (int)((long)refreshes * RecruitRules.MaxGuests % pool.Count);
        var guests = Enumerable.Range(0, Math.Min(RecruitRules.MaxGuests, pool.Count))
            .Select(place => Stranger(call, pool[(first + place) % pool.Count]));
        return new { count = refreshes, list = guests };
    }

    private static object Stranger(Call call, Player knight) => Friendship.View(
        call, knight, new Friend(knight.Id) { Suit = knight.Suit }, FriendStatus.Stranger);
}
