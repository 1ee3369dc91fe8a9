namespace Orvanta.Shared;

/// <summary>
/// The knight's six attributes counted in points of 0.01: what the next point costs in stones, what giving points back
/// returns and costs in diamonds, and the caps. The attribute screen previews with these and the server charges them.
/// </summary>
public static class AttributeRules
{
    public const int Count = 6;
    public const float PointsPerUnit = 100;

    private const string StartKey = "ATTRIBUTE_START_RANDOM";
    private const string MaxKey = "ATTRIBUTE_MAX";
    private const string TotalKey = "ATTRIBUTE_TOTAL";
    private const string ReturnPriceKey = "ATTRIBUTE_RETURN_DIAMOND";

    /// <summary>A fraction in points, halves to the even neighbour.</summary>
    public static int Points(float fraction) => (int)MathF.Round(fraction * PointsPerUnit, MidpointRounding.ToEven);

    /// <summary>The points that a job's factor gives beyond 1.</summary>
    public static int JobPoints(float factor) => Points(factor - 1);

    /// <summary>The job's factors in attribute order, Str to Dex.</summary>
    public static float[] JobFactors(Entity_Job.Param job) =>
        [job.atk + 1, job.matk + 1, job.constitution + 1, job.mp + 1, job.speed + 1, job.dex + 1];

    /// <summary>
    /// The points put into attributes, the job's share left out. Each part is multiplied on its own in 32 bits before
    /// the sum is floored, so 0.53 counts as 52, the way every knight's total has always been counted.
    /// </summary>
    public static int TotalPoints(ReadOnlySpan<float> improved)
    {
        float sum = 0;
        foreach (float part in improved)
        {
            sum += part * PointsPerUnit;
        }

        return (int)MathF.Floor(sum);
    }

    public static int StartOffset(Entity_Parameter parameters) => Points(parameters[StartKey].value);

    public static int MaxValue(Entity_Parameter parameters) => Points(parameters[MaxKey].value);

    public static int TotalCap(Entity_Parameter parameters) => (int)parameters[TotalKey].value;

    public static int DiamondsPerStone(Entity_Parameter parameters) => (int)parameters[ReturnPriceKey].value;

    /// <summary>The stones that the point above <paramref name="value"/> costs.</summary>
    public static int NextCost(Entity_Character costs, int value, int start) => CostAt(costs, value - start);

    /// <summary>The stones that the topmost <paramref name="count"/> points of <paramref name="value"/> give back.</summary>
    public static int ReturnedStones(Entity_Character costs, int value, int count, int start)
    {
        int stones = 0;
        for (int point = value - count; point < value; point++)
        {
            stones += CostAt(costs, point - start);
        }

        return stones;
    }

    /// <summary>
    /// The stones that the attribute holds: what giving back all its grown points would return. The job's share is
    /// none of them, however far above the start it reaches.
    /// </summary>
    public static int StonesHeld(Entity_Character costs, int value, int improved, int start) =>
        ReturnedStones(costs, value, Math.Max(improved, 0), start);

    /// <summary>The cost of the point at a position above the start; one stone below it.</summary>
    public static int CostAt(Entity_Character costs, int position) =>
        position < 0 ? 1 : costs.param[Math.Min(position, costs.param.Count - 1)].attribute_p1;

    /// <summary>The stone of each attribute, Str to Dex: the attribute stones in table order.</summary>
    public static int[] StoneIds(Entity_Item items) =>
        [.. items.param.Where(row => row.type == (int)ItemType.ATTRIBUTE_STONE).Take(Count).Select(row => row.id)];
}
