namespace Orvanta.Server;

/// <summary>The player's arena standing, defence team and strategy, and the purchase of extra fights.</summary>
internal static class ArenaHandlers
{
    /// <summary>
    /// The standing and a team's ranking. Asked for the player's own team, it first settles what happened while the
    /// player was away: a season that ended and the attacks on the defence team.
    /// </summary>
    [Handles(MessageMode.U_GET_PVP_DATA, Resend = Resend.Repeats, Lock = Feature.Arena)]
    public static object GetPvpData(Call call)
    {
        var player = call.Player;
        // Asked without a grade, or for grade 0, it is the player's own grade's ranking.
        var team = call.Args.NumberOr(0, 0);
        var own = call.Rules.TeamOf(player).id;
        ArenaLevels.TurnSeason(call, player);
        AwayAttacks.Settle(call, player);
        var place = PlaceOf(call, player);
        var rankings = call.Realm.Rankings;
        var board = team == 0 ? own : team;
        return new
        {
            score = player.Arena.Score,
            count = ArenaFights.FreeFightsUsed(call),
            rank = player.Arena.Rank,
            order = place.Order,
            total = place.Total,
            member = Json.Text(DefenceTeams.Members(player)),
            strategy = Json.Text(DefenceTeams.KeepStrategy(call)),
            reset_count = ResetsToday(player),
            top = Json.Text(rankings.ArenaTop(board)),
            top_49 = Json.Text(board == own ? rankings.ArenaAhead(board, place.Order) : []),
        };
    }

    /// <summary>A new defence team; the strategy keeps what it can of the members who stay.</summary>
    [Handles(MessageMode.U_SET_PVP_MEMBER, Resend = Resend.Repeats, Lock = Feature.Arena)]
    public static object SetMember(Call call)
    {
        DefenceTeams.Set(call, call.Args.Nested<List<string>>(0));
        return new
        {
            member = Json.Text(DefenceTeams.Members(call.Player)),
            strategy = Json.Text(call.Player.Arena.Strategy),
        };
    }

    [Handles(MessageMode.U_SET_PVP_STRATEGY, Resend = Resend.Repeats, Lock = Feature.Arena)]
    public static void SetStrategy(Call call) =>
        DefenceTeams.SetStrategy(call, call.Args.Nested<Dictionary<string, int[]>>(0));

    /// <summary>Buys back the day's free fights, each purchase of the day a step dearer.</summary>
    [Handles(MessageMode.U_RESET_PVP, Resend = Resend.ById, Lock = Feature.Arena)]
    public static object Reset(Call call)
    {
        var player = call.Player;
        var bought = ResetsToday(player);
        player.Wallet.Pay(ItemCoinType.diamondFree, ArenaRules.ResetPrice(call.Tables.Parameter, bought));
        player.Progress.Attempts.Remove(QuestRules.ArenaQuestId);
        (player.Arena.ResetCount, player.Arena.ResetDay) = (bought + 1, player.Progress.Day);
        return new
        {
            reset_count = player.Arena.ResetCount,
            coins = player.Wallet.ToWire(),
            userQuestCount = BattleHandlers.GetQuestCount(call),
        };
    }

    public static Rankings.ArenaPlace PlaceOf(Call call, Player player) => call.Realm.Rankings.ArenaPlaceOf(player);

    private static int ResetsToday(Player player) =>
        player.Arena.ResetDay == player.Progress.Day ? player.Arena.ResetCount : 0;
}
