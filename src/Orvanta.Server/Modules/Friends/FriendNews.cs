namespace Orvanta.Server;

/// <summary>
/// What a player has yet to hear of friends: how each rose since the friend list last told of it, and who ended a
/// friendship. Each piece of news is told once, and waits in the stored state until it is.
/// </summary>
internal static class FriendNews
{
    /// <summary>The kind of a parting in which the other player took this one off their list.</summary>
    public const string OneWay = "one_way";

    /// <summary>The kind of a parting in which the other player left the game.</summary>
    public const string Gone = "gone";

    public static Standing StandingOf(Rulebook rules, Player knight) =>
        new(rules.LevelOf(knight), rules.TeamOf(knight).id, knight.Job);

    /// <summary>
    /// The friend's change since it was last told, which is then told. Only one change is told at a time: a new job
    /// says the most about a friend, a higher team says more than a level, which comes with almost every battle.
    /// </summary>
    public static FriendChange Take(Rulebook rules, Friend link, Player knight)
    {
        var now = StandingOf(rules, knight);
        var seen = link.Seen ?? now;
        link.Seen = now;
        if (now.Job != seen.Job)
        {
            return FriendChange.Job;
        }

        if (now.Team > seen.Team)
        {
            return FriendChange.Rank;
        }

        return now.Level > seen.Level ? FriendChange.Level : FriendChange.None;
    }

    /// <summary>Keeps the name of a player who ended a friendship with <paramref name="player"/>, once.</summary>
    public static void Part(Player player, string kind, string name)
    {
        if (!player.Partings.TryGetValue(kind, out var names))
        {
            player.Partings[kind] = names = [];
        }

        if (!names.Contains(name))
        {
            names.Add(name);
        }
    }

    /// <summary>The partings not yet told, which are told now.</summary>
    public static Dictionary<string, List<string>> TakePartings(Player player)
    {
        var untold = new Dictionary<string, List<string>>(player.Partings);
        player.Partings.Clear();
        return untold;
    }
}
