using System.Globalization;

namespace Orvanta.Server;

// The arena's ranking of each team: players and computer-run knights by their points.
internal sealed partial class Rankings
{
    /// <summary>A knight's arena points and the jobs of its defence team, its own first.</summary>
    private sealed record ArenaScore(int Points, IReadOnlyList<int> Jobs);

    /// <summary>A place in the arena's ranking, and how many stand in it.</summary>
    public sealed record ArenaPlace(int Order, int Total);

    /// <summary>
    /// The player's place among the team's ranked knights by the points that the player has now, 0 while the player
    /// has none, and how many the ranking holds with the player.
    /// </summary>
    public ArenaPlace ArenaPlaceOf(Player player)
    {
        Update(player);
        var ranked = ArenaRanked(standings[player.Id].Team);
        return new ArenaPlace(ranked.FindIndex(standing => standing.Id == player.Id) + 1, ranked.Count);
    }

    /// <summary>The ranking's first places, of the whole ranking's rows.</summary>
    public List<object> ArenaTop(int team) =>
        [.. ArenaRanked(team).Take(Places).Select((standing, index) => ArenaRow(standing, index + 1))];

    /// <summary>The knights that stand just ahead of the given place, at most one ranking's worth less one.</summary>
    public List<object> ArenaAhead(int team, int order)
    {
        var first = Math.Max(1, order - (Places - 1));
        return [.. ArenaRanked(team).Take(Math.Max(0, order - 1)).Skip(first - 1)
            .Select((standing, index) => ArenaRow(standing, first + index))];
    }

    private static object ArenaRow(Standing standing, int rank) => new
    {
        user_id = standing.Id,
        rank,
        job = standing.Job,
        name = standing.Name,
        level = standing.Level,
        team_id = standing.Team,
        score = standing.Arena.Points,
        member = standing.Arena.Jobs,
        detail = Array.Empty<object>(),
    };

    /// <summary>The most points first; between equals the higher level, then the lower id.</summary>
    private List<Standing> ArenaRanked(int team) =>
        [.. Members(team).Where(standing => standing.Arena.Points > 0)
            .OrderByDescending(standing => standing.Arena.Points).ThenByDescending(standing => standing.Level)
            .ThenBy(standing => standing.Id, StringComparer.Ordinal)];

    /// <summary>
    /// A player's own points and team; a computer-run knight of an arena team stands where its team stands with what
    /// it has won since the world began, each member a little behind the one before it.
    /// </summary>
    private ArenaScore ArenaEntry(Player player)
    {
        if (!player.IsComputer)
        {
            return new ArenaScore(player.Arena.Score, player.Arena.TeamJobs.Count > 0 ? player.Arena.TeamJobs : [(int)player.Job]);
        }

        var arena = rules.Content.Arena;
        var index = Array.FindIndex(arena.Teams, team => team.Members.Contains(int.Parse(player.Id, CultureInfo.InvariantCulture)));
        if (index < 0)
        {
            return new ArenaScore(0, []);
        }

        var members = arena.Teams[index].Members;
        var jobs = rules.Content.Roster.Rivals.ToDictionary(rival => rival.Id, rival => (int)rival.Job);
        var position = Array.IndexOf(members, int.Parse(player.Id, CultureInfo.InvariantCulture));
        return new ArenaScore(
            ArenaFights.TeamPoints(arena, index) + player.Arena.Score - (position * arena.BotPoints.Spread),
            [.. members.Skip(position).Concat(members.Take(position)).Select(id => jobs.GetValueOrDefault(id))]);
    }
}
