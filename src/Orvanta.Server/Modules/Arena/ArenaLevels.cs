namespace Orvanta.Server;

/// <summary>Where points place a knight: the PvpRank row that they reach, and the season that they count for.</summary>
internal static class ArenaLevels
{
    /// <summary>The highest PvpRank row whose points the score reaches; the first row while it reaches none.</summary>
    public static int LevelOf(Rulebook rules, int score)
    {
        var levels = rules.Content.Arena.Levels;
        var reached = ArenaFights.FirstRank;
        for (var rank = ArenaFights.FirstRank; rank <= levels.Length && rules.Tables.PvpRank.Get(rank) is not null; rank++)
        {
            if (score >= levels[rank - 1])
            {
                reached = rank;
            }
        }

        return reached;
    }

    /// <summary>The season under way: seasons are runs of whole game days counted from the first.</summary>
    public static int SeasonOf(Rulebook rules, int time) =>
        1 + (rules.DayOf(time) / Math.Max(1, rules.Content.Arena.Season.Days));

    /// <summary>
    /// Closes the season that the player's points were won in, when another has begun: the rewards of the rank reached
    /// come by mail, and a share of the points is carried over.
    /// </summary>
    public static void TurnSeason(Call call, Player player)
    {
        var (standing, season) = (player.Arena, call.Rules.Content.Arena.Season);
        var now = SeasonOf(call.Rules, call.Now);
        if (standing.Season == now)
        {
            return;
        }

        if (standing.Season != 0 && call.Tables.PvpRank.Get(standing.Rank) is { } rank)
        {
            Mailbox.Deliver(call, player, season.Letter with
            {
                Reward = new Reward
                {
                    Coins = new Dictionary<ItemCoinType, int>
                    {
                        [ItemCoinType.diamondFree] = rank.reward_diamondfree,
                        [ItemCoinType.arena] = rank.reward_arena,
                    }.Where(coin => coin.Value > 0).ToDictionary(),
                },
            });
            standing.Score = (int)(standing.Score * season.CarriedShare);
        }

        standing.Season = now;
        standing.Rank = LevelOf(call.Rules, standing.Score);
    }
}
