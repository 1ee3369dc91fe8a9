namespace Orvanta.Server;

/// <summary>
/// How a computer-run knight gets on from one game day to the next, as a player of its level would: experience
/// toward its levels, attribute points, weapons, gold, arena points and tower floors, by the rates of
/// world_growth.json. Each day's gains are drawn from the knight's id and the day's number alone, so that a world that
/// has lived so many days always holds the same knights, however often its server was started.
/// </summary>
internal sealed class WorldGrowth
{
    /// <summary>Spaces the seeds of one knight's days far apart from those of the next knight's ids.</summary>
    private const int DayStride = 7919;

    private readonly Rulebook rules;

    /// <summary>The weapons of the tables, the lowest level first, of which a knight finds those of its level.</summary>
    private readonly List<Entity_Item.Param> weapons;

    /// <summary>The floors of each tower, in the order of their climb.</summary>
    private readonly List<List<Entity_Quest.Param>> towers;

    public WorldGrowth(Rulebook rules)
    {
        this.rules = rules;
        weapons = [.. rules.Tables.Item.param.Where(Collection.IsWeapon).OrderBy(row => row.level)];
        towers =
        [
            .. rules.Tables.Quest.param
                .Where(row => row.type == (int)QuestType.CHALLENGE && row.group != ChallengeRules.DailyHuntGroup)
                .GroupBy(row => row.group).OrderBy(group => group.Key)
                .Select(group => ChallengeRules.Chain(rules.Tables.Quest, group.First())),
        ];
    }

    /// <summary>The band of a level: the last whose first level it has reached.</summary>
    public static WorldGrowthBand BandOf(WorldGrowthBook book, int level) =>
        book.Bands.LastOrDefault(band => level >= band.FromLevel) ?? book.Bands[0];

    /// <summary>Gives the knight the gains of the world's first <paramref name="days"/> days, one day after another.</summary>
    public void Grow(Player knight, int id, int days)
    {
        var book = rules.Content.WorldGrowth;
        var habits = new Random(unchecked(id - DayStride));
        var settleLevel = book.SettleLevels is { } levels ? Roll(habits, levels) : int.MaxValue;
        var arrival = book.ArrivalDays is { } arrivals ? Roll(habits, arrivals) : 0;
        for (var day = Math.Max(1, arrival + 1); day <= days; day++)
        {
            Live(knight, new Random(unchecked(id + (day * DayStride))), settleLevel);
        }
    }

    private static int Roll(Random random, int[] range) => random.Next(range[0], range[1] + 1);

    /// <summary>
    /// One day of the knight's life. A knight that stood at its settling level or above that morning keeps no
    /// experience or points, only the rest of the day's gains.
    /// </summary>
    private void Live(Player knight, Random random, int settleLevel)
    {
        var level = rules.LevelOf(knight);
        var band = BandOf(rules.Content.WorldGrowth, level);
        var settled = level >= settleLevel;
        var (exp, points) = (Roll(random, band.Exp), Roll(random, band.Points));
        if (!settled)
        {
            knight.Exp = (int)Math.Min(rules.MaxExp, (long)knight.Exp + exp);
            Train(knight, points, random);
        }

        Arm(knight, level, Roll(random, band.Weapons), random);
        knight.Wallet.Earn(ItemCoinType.money, Math.Min(Roll(random, band.Gold), HoldRules.Most - knight.Wallet[ItemCoinType.money]));
        knight.Arena.Score += Roll(random, band.ArenaPoints);
        Climb(knight, level, Roll(random, band.Floors), Roll(random, band.Rounds));
    }

    /// <summary>The points go mostly to the attributes that the knight already favours, as a player's would.</summary>
    private static void Train(Player knight, int points, Random random)
    {
        var favourites = Enumerable.Range(0, Player.AttributeCount)
            .OrderByDescending(attribute => knight.AttributePoints[attribute]).ThenBy(attribute => attribute).ToArray();
        for (var point = 0; point < points; point++)
        {
            var liking = Math.Min(random.Next(favourites.Length), random.Next(favourites.Length));
            knight.AttributePoints[favourites[liking]]++;
        }
    }

    private void Arm(Player knight, int level, int count, Random random)
    {
        var within = weapons.FindLastIndex(row => row.level <= level) + 1;
        for (var found = 0; found < count && within > 0; found++)
        {
            knight.Inventory.Add(weapons[random.Next(within)], 1, now: 0);
        }
    }

    /// <summary>Each floor is the next one of the first tower whose next floor the knight's level is fit for.</summary>
    private void Climb(Player knight, int level, int floors, int rounds)
    {
        for (var climbed = 0; climbed < floors; climbed++)
        {
            var next = towers.Select(floors => NextFloor(knight, floors)).FirstOrDefault(floor => floor?.lv <= level);
            if (next is null)
            {
                return;
            }

            knight.Progress.Challenges[next.group] = new ChallengeRecord { quest = next.id, round = rounds };
        }
    }

    private static Entity_Quest.Param? NextFloor(Player knight, List<Entity_Quest.Param> floors)
    {
        var reached = knight.Progress.Challenges.GetValueOrDefault(floors[0].group) is { } record
            ? floors.FindIndex(floor => floor.id == record.quest)
            : -1;
        return floors.ElementAtOrDefault(reached + 1);
    }
}
