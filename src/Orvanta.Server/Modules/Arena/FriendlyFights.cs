namespace Orvanta.Server;

/// <summary>
/// A fight against the defence team of a knight named by the player, outside the ranking: it costs nothing, and its
/// end is never reported, so it changes nothing either.
/// </summary>
internal static class FriendlyFights
{
    [Handles(MessageMode.U_FRIENDLY_PVP, Resend = Resend.Repeats, Lock = Feature.Arena)]
    public static object Start(Call call)
    {
        var player = call.Player;
        var name = call.Args.TextOrEmpty(0);
        Require(ArenaRules.MaySearch(call.Tables.Parameter, name), PARMETER_ERROR);
        Require(DefenceTeams.Fault(player) == DefenceTeamFault.None, PVP_MEMBER_ERROR);
        var rival = call.FindByName(name);
        Require(rival is not null, DATA_NOTFIND);
        Require(rival != player, SEARCH_FRIEND_MYSELF);
        var (teamName, points, match) = rival!.IsComputer ? ComputerTeam(call, rival) : PlayerTeam(call, rival);
        return new
        {
            name = teamName,
            rank = ArenaLevels.LevelOf(call.Rules, points),
            score = points,
            hero_list = "{}",
            guild_level = 0,
            guild_dead = 0,
            match,
            items = "[]",
            userQuestCount = BattleHandlers.GetQuestCount(call),
        };
    }

    /// <summary>A computer-run knight fights with the arena team that it stands in; one outside any is no match.</summary>
    private static (string Name, int Points, List<object> Match) ComputerTeam(Call call, Player rival)
    {
        var arena = call.Rules.Content.Arena;
        var index = Array.FindIndex(arena.Teams, team => team.Members.Any(member => $"{member}" == rival.Id));
        Require(index >= 0, PVP_MATCH_NOT_AVAILABLE);
        return (arena.Teams[index].Name, ArenaFights.TeamPoints(call, index), Opponents.Records(call, arena.Teams[index]));
    }

    /// <summary>Another player fights with the saved defence team and strategy, which must be whole.</summary>
    private static (string Name, int Points, List<object> Match) PlayerTeam(Call call, Player rival)
    {
        Require(DefenceTeams.Fault(rival) == DefenceTeamFault.None, PVP_MEMBER_STRATEGY_ERROR);
        var members = DefenceTeams.Members(rival).Select(call.Find).ToList();
        Require(members.All(member => member is not null), PVP_MEMBER_STRATEGY_ERROR);
        var match = members.Select(member => Opponents.Record(call, member!, StrategyOf(rival, member!))).ToList();
        return (rival.Name, rival.Arena.Score, match);
    }

    private static int[] StrategyOf(Player rival, Player member) =>
        rival.Arena.Strategy.GetValueOrDefault(member.Id)
        ?? DefenceTeams.InTurn([.. member.BattleSlots.Where(slot => slot != Player.EmptySlot)]);
}
