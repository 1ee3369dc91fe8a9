using System.Collections.Concurrent;

namespace Orvanta.Server;

/// <summary>The ranking boards of every team, kept in memory and updated whenever a player is saved.</summary>
internal sealed partial class Rankings
{
    private const int BoardCount = 6;
    private const int Places = 50;

    /// <summary>The order of each attribute board.</summary>
    private static readonly Comparer<Standing>[] StrengthOrders =
        [.. Enumerable.Range(0, BoardCount).Select(board => Order(standing => standing.Strength[board]))];

    private readonly Rulebook rules;
    private readonly ConcurrentDictionary<string, Standing> standings = [];

    public Rankings(Rulebook rules, IEnumerable<Player> players)
    {
        this.rules = rules;
        foreach (var player in players)
        {
            Update(player);
        }
    }

    /// <summary>A value on one board, with the ids of the items that it counts.</summary>
    private sealed record Score(int Value, int[] Items)
    {
        public static Score Of(int value) => new(value, []);

        public static Score Of(int[] items) => new(items.Length, items);
    }

    private sealed record Standing(
        string Id, string Name, EJob Job, int Level, int Team, object Attributes, Score[] Strength, Score[] Wealth)
    {
        /// <summary>The game day of <see cref="Hunts"/>; <see cref="HuntsBefore"/> are of the day before it.</summary>
        public int HuntDay { get; init; }

        /// <summary>The furthest floor of each tower, by group.</summary>
        public Dictionary<int, Climb> Climbs { get; init; } = [];

        public Dictionary<int, HuntScore> Hunts { get; init; } = [];
        public Dictionary<int, HuntScore> HuntsBefore { get; init; } = [];

        /// <summary>The arena points and the defence team's jobs.</summary>
        public ArenaScore Arena { get; init; } = new(0, []);

        public HuntScore? HuntOf(int day, int level) =>
            (day == HuntDay ? Hunts : day == HuntDay - 1 ? HuntsBefore : []).GetValueOrDefault(level);
    }

    /// <summary>A tower's furthest floor, its place (from 1) in the tower, and the rounds of the climb there.</summary>
    private sealed record Climb(int Quest, int Place, int Rounds);

    public static object EmptyBoard(int id) => new { id, top = "[]" };

    /// <summary>
    /// The hunters of a game day at each level, the most harm first and between equals the fewer rounds. Today's board
    /// is live, and the day before's stays as that day left it.
    /// </summary>
    public object DailyHunt(int day)
    {
        var levels = Enumerable.Range(1, ChallengeRules.DailyHuntLevels).ToDictionary(level => level, level =>
            All.Select(standing => (Standing: standing, Score: standing.HuntOf(day, level)))
                .Where(entry => entry.Score is { Damage: > 0 })
                .OrderByDescending(entry => entry.Score!.Damage).ThenBy(entry => entry.Score!.Rounds)
                .ThenBy(entry => entry.Standing.Id, StringComparer.Ordinal)
                .Take(Places)
                .Select((entry, index) => HuntRow(entry.Standing, index + 1, entry.Score!))
                .ToList());
        return new { dailyhunt = new { id = day, top = Json.Text(levels) } };
    }

    public void Update(Player player) => standings[player.Id] = new Standing(
        player.Id,
        player.Name,
        player.Job,
        rules.LevelOf(player),
        rules.TeamOf(player).id,
        KnightView.Attributes(player),
        Strength(player),
        Wealth(player))
    {
        Climbs = Climbs(player),
        HuntDay = player.Progress.Day,
        Hunts = new(player.Progress.Hunts),
        HuntsBefore = new(player.Progress.HuntsBefore),
        Arena = ArenaEntry(player),
    };

    public void Remove(string userId) => standings.TryRemove(userId, out _);

    /// <summary>A team's six boards of one kind, or null when there is no such kind.</summary>
    public object? Boards(string kind, int team) => kind switch
    {
        "attribute" => new { attribute = Boards(team, standing => standing.Strength) },
        "bisnis" => new { bisnis = Boards(team, standing => standing.Wealth) },
        "challenge" => new { challenge = TowerBoards(team) },
        _ => null,
    };

    /// <summary>
    /// The player's place on each attribute board of their team, 0 where they are not on it: asked at every sign-in,
    /// so it counts those ahead on all the boards in one pass, without a list of the team.
    /// </summary>
    public int[] AttributePlaces(Player player)
    {
        var own = standings[player.Id];
        var ahead = new int[BoardCount];
        foreach (var other in All)
        {
            for (var board = 0; other.Team == own.Team && board < BoardCount; board++)
            {
                ahead[board] += StrengthOrders[board].Compare(other, own) < 0 ? 1 : 0;
            }
        }

        return [.. ahead.Select((count, board) => own.Strength[board].Value > 0 && count < Places ? count + 1 : 0)];
    }

    /// <summary>The better first; between equals the higher level, then the lower id.</summary>
    private static Comparer<Standing> Order(Func<Standing, Score> score) => Comparer<Standing>.Create((one, other) =>
    {
        var order = (score(other).Value, other.Level).CompareTo((score(one).Value, one.Level));
        return order != 0 ? order : string.CompareOrdinal(one.Id, other.Id);
    });

    private static List<Standing> Top(List<Standing> members, Func<Standing, Score> score) =>
        [.. members.Where(standing => score(standing).Value > 0).Order(Order(score)).Take(Places)];

    /// <summary>A ranking's row: the standing's face and its score; a tower's row also names the floor's quest.</summary>
    private static object Row(Standing standing, int rank, Score score, int quest = 0) => new
    {
        user_id = standing.Id,
        rank,
        job = standing.Job,
        name = standing.Name,
        level = standing.Level,
        team_id = standing.Team,
        attributes = standing.Attributes,
        quest,
        score = score.Value,
        detail = Array.Empty<object>(),
        info = score.Items,
    };

    private static object HuntRow(Standing standing, int rank, HuntScore score) => new
    {
        rank,
        user_id = standing.Id,
        job = standing.Job,
        name = standing.Name,
        level = standing.Level,
        round = score.Rounds,
        dps = int.CreateSaturating(score.Damage),
        member = score.Jobs,
        detail = Array.Empty<object>(),
    };

    private List<Standing> Members(int team) => [.. All.Where(standing => standing.Team == team)];

    /// <summary>
    /// Every standing, as the moment finds it. Unlike the dictionary's <c>Values</c>, which locks every part of it to
    /// copy them all, this walks it without a lock while requests side by side update their own.
    /// </summary>
    private IEnumerable<Standing> All => standings.Select(entry => entry.Value);

    private IEnumerable<object> Boards(int team, Func<Standing, Score[]> scores)
    {
        var members = Members(team);
        return Enumerable.Range(0, BoardCount).Select(board => new
        {
            id = board + 1,
            top = Json.Text(Top(members, standing => scores(standing)[board])
                .Select((standing, index) => Row(standing, index + 1, scores(standing)[board]))
                .ToList()),
        });
    }

    /// <summary>
    /// A board for each tower, named by its group: the team's climbers by the floor reached, then the fewer rounds.
    /// </summary>
    private IEnumerable<object> TowerBoards(int team)
    {
        var members = Members(team);
        var towers = rules.Tables.Quest.param
            .Where(row => row.type == (int)QuestType.CHALLENGE && row.group != ChallengeRules.DailyHuntGroup)
            .Select(row => row.group).Distinct();
        return towers.Select(group => new
        {
            id = group,
            top = Json.Text(members.Where(standing => standing.Climbs.ContainsKey(group))
                .OrderByDescending(standing => standing.Climbs[group].Place)
                .ThenBy(standing => standing.Climbs[group].Rounds)
                .ThenBy(standing => standing.Id, StringComparer.Ordinal)
                .Take(Places)
                .Select((standing, index) =>
                    Row(standing, index + 1, Score.Of(standing.Climbs[group].Place), standing.Climbs[group].Quest))
                .ToList()),
        });
    }

    private Dictionary<int, Climb> Climbs(Player player)
    {
        var climbs = new Dictionary<int, Climb>();
        foreach (var (group, record) in player.Progress.Challenges)
        {
            if (rules.Tables.Quest.Get(record.quest) is { } floor)
            {
                int place = ChallengeRules.Chain(rules.Tables.Quest, floor).FindIndex(row => row.id == floor.id) + 1;
                climbs[group] = new Climb(record.quest, place, record.round);
            }
        }

        return climbs;
    }

    private Score[] Strength(Player player)
    {
        var job = rules.Job(player.Job);
        float[] inborn = [job.atk, job.matk, job.constitution, job.mp, job.speed, job.dex];
        var percents = inborn.Select(share => (int)MathF.Round(share * 100));
        return [.. percents.Zip(player.AttributePoints, (percent, points) => Score.Of(percent + points))];
    }

    private Score[] Wealth(Player player)
    {
        var collection = new Collection(rules, player);
        return
        [
            Score.Of(player.Wallet[ItemCoinType.money]),
            Score.Of(player.Wallet[ItemCoinType.topaz]),
            Score.Of(player.Wallet[ItemCoinType.ululu]),
            Score.Of(0), // Fully enhanced weapons: there is no smithy to enhance one.
            Score.Of(collection.OfColor(ItemColor.gold)),
            Score.Of(collection.Legends()),
        ];
    }
}
