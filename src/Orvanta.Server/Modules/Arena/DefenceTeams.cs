namespace Orvanta.Server;

/// <summary>
/// The player's defence team and its strategy: who may stand in it, which suits they wear, and which skill each uses in
/// each round. The team travels with the player's own id first; it is stored without it.
/// </summary>
internal static class DefenceTeams
{
    /// <summary>The ranking whose detail is a knight's defence team.</summary>
    public const string RankingKind = "pvp";

    /// <summary>
    /// The knights who defend for a ranked knight: a computer-run knight's arena team, or a player's saved team as far
    /// as its members can still be found.
    /// </summary>
    public static List<Player> DefenceOf(Call call, Player knight)
    {
        if (!knight.IsComputer)
        {
            return [.. Members(knight).Select(call.Find).OfType<Player>()];
        }

        var team = Array.Find(call.Rules.Content.Arena.Teams, team => team.Members.Any(member => $"{member}" == knight.Id));
        return team is null ? [knight] : Opponents.Members(call, team);
    }

    /// <summary>The team as the wire carries it: the player's own id, then the members in order.</summary>
    public static List<string> Members(Player player) => [player.Id, .. player.DefenceTeam];

    /// <summary>The suit that each member wears, in team order; a friend's is the one the player gave it.</summary>
    public static List<int> Suits(Player player, IEnumerable<string> members) =>
        [.. members.Select(id => id == player.Id ? player.Suit : player.FindFriend(id)?.Suit ?? player.Suit)];

    /// <summary>Why the saved team cannot fight, by the rule that the lobby applies too.</summary>
    public static DefenceTeamFault Fault(Player player) => ArenaRules.TeamFault(Suits(player, Members(player)));

    /// <summary>
    /// Takes a new team: five different knights, the player's own among them and the others friends of the player's
    /// group, in five different suits. A refused team changes nothing.
    /// </summary>
    public static void Set(Call call, List<string> team)
    {
        var player = call.Player;
        Require(team.Count == ArenaRules.TeamSize && team.Distinct().Count() == team.Count, PVP_MEMBER_ERROR);
        Require(team.Contains(player.Id), PVP_MEMBER_ERROR);
        Require(team.All(id => id == player.Id || player.FindFriend(id) is not null), PVP_MEMBER_ERROR);
        Require(ArenaRules.TeamFault(Suits(player, team)) == DefenceTeamFault.None, PVP_MEMBER_ERROR);
        player.DefenceTeam.Clear();
        player.DefenceTeam.AddRange(team.Where(id => id != player.Id));
        player.Arena.TeamJobs = [.. Members(player).Select(id => (int)(call.Find(id)?.Job ?? player.Job))];
        KeepStrategy(call);
    }

    /// <summary>
    /// The strategy of the team, a member's own where it has one that still fits its battle slots, else its slots in
    /// turn. Members who left the team lose theirs.
    /// </summary>
    public static Dictionary<string, int[]> KeepStrategy(Call call)
    {
        var player = call.Player;
        var members = Members(player);
        var saved = player.Arena.Strategy;
        if (saved.Count == members.Count && members.All(id => saved.TryGetValue(id, out var own) && Fits(own, SlotsOf(call, id))))
        {
            // The order in which the strategy was saved is the order of the book that saved it.
            return saved;
        }

        var kept = members.ToDictionary(id => id, id =>
        {
            var slots = SlotsOf(call, id);
            return player.Arena.Strategy.TryGetValue(id, out var own) && Fits(own, slots) ? own : InTurn(slots);
        });
        player.Arena.Strategy.Clear();
        foreach (var (id, rounds) in kept)
        {
            player.Arena.Strategy[id] = rounds;
        }

        return player.Arena.Strategy;
    }

    /// <summary>Takes a strategy that names each member of the team once, with a battle skill for every round.</summary>
    public static void SetStrategy(Call call, Dictionary<string, int[]> strategy)
    {
        var player = call.Player;
        var members = Members(player);
        Require(strategy.Count == members.Count && members.All(strategy.ContainsKey), PVP_MEMBER_ERROR);
        Require(members.All(id => Fits(strategy[id], SlotsOf(call, id))), PVP_MEMBER_ERROR);
        player.Arena.Strategy.Clear();
        foreach (var id in strategy.Keys)
        {
            player.Arena.Strategy[id] = strategy[id];
        }
    }

    /// <summary>The positions in the knight's skill list of the skills that it takes into battle.</summary>
    public static int[] SlotsOf(Call call, string id)
    {
        var player = call.Player;
        int[] slots = id == player.Id ? player.BattleSlots
            : player.FindFriend(id)?.BattleSlots ?? call.Find(id)?.BattleSlots ?? [];
        return [.. slots.Where(slot => slot != Player.EmptySlot)];
    }

    private static bool Fits(int[] rounds, int[] slots) =>
        rounds.Length == ArenaRules.StrategyRounds && rounds.All(slots.Contains);

    /// <summary>The battle skills taken in turn, round by round.</summary>
    public static int[] InTurn(int[] slots) =>
        [.. Enumerable.Range(0, ArenaRules.StrategyRounds)
            .Select(round => slots.Length == 0 ? 0 : slots[round % slots.Length])];
}
