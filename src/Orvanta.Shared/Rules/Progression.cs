namespace Orvanta.Shared;

/// <summary>How experience, attribute points and friendship turn into levels. Client and server must agree.</summary>
public static class Progression
{
    public const int MaxStarRank = 35;
    public const int MaxFriendshipLevel = 10;

    private const string ExpDecayKey = "116";
    private const int RanksPerStarStep = 5;

    private static ReadOnlySpan<int> StarStepCosts => [5, 10, 20, 30, 50, 100, 150];

    public static int ExpToLevel(Entity_Character levels, int exp) => Walk(levels, exp).Level;

    /// <summary>Progress towards the next level, from 0 to 1; 1 at the highest level.</summary>
    public static float ExpToPercent(Entity_Character levels, int exp) => Walk(levels, exp).Progress;

    /// <summary>A quest's experience, less a share for each level that the player is above it.</summary>
    public static int DecayedExp(Entity_Parameter parameters, int exp, int questLevel, int playerLevel)
    {
        float lossPerLevel = parameters[ExpDecayKey].value;
        if (questLevel < 1)
        {
            return exp;
        }

        float loss = lossPerLevel * Math.Clamp(playerLevel - questLevel, 0, 1 / lossPerLevel);
        return (int)MathF.Round(exp - (exp * loss), MidpointRounding.ToEven);
    }

    public static int AttributeStarRank(int point)
    {
        int rank = 1;
        int left = Math.Max(point, 0);
        foreach (int cost in StarStepCosts)
        {
            int payments = Math.Min(left / cost, RanksPerStarStep);
            left -= payments * cost;
            rank += payments;
        }

        return Math.Min(rank, MaxStarRank);
    }

    /// <summary>The points that take a knight from the first star rank to the one given; each cost pays five ranks.</summary>
    public static int StarRankPointRequire(int starRank)
    {
        int left = Math.Max(starRank - 1, 0);
        int sum = 0;
        foreach (int cost in StarStepCosts)
        {
            int take = Math.Min(left, RanksPerStarStep);
            sum += cost * take;
            left -= take;
        }

        return sum;
    }

    public static int FriendshipPoint(float basic, float weighting) => (int)(basic * weighting);

    /// <summary>The total points at which friendship levels 1 to 10 are reached.</summary>
    public static int[] FriendshipThresholds(Entity_Parameter parameters)
    {
        int[] thresholds = new int[MaxFriendshipLevel];
        int total = 0;
        for (int level = 1; level <= MaxFriendshipLevel; level++)
        {
            total += (int)parameters[$"FRIENDSHIP_{level}"].value;
            thresholds[level - 1] = total;
        }

        return thresholds;
    }

    /// <summary>The number of thresholds that a point total reaches; one that it equals counts.</summary>
    public static int FriendshipLevel(IEnumerable<int> thresholds, int points) =>
        thresholds.TakeWhile(threshold => threshold <= points).Count();

    private static (int Level, float Progress) Walk(Entity_Character levels, int exp)
    {
        int level = 0;
        foreach (var row in levels.param)
        {
            if (exp < row.exp)
            {
                return (level, exp / (float)row.exp);
            }

            level = row.id;
            exp -= row.exp;
        }

        return (level, 1);
    }
}
