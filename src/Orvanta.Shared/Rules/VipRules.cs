namespace Orvanta.Shared;

/// <summary>
/// The VIP level that vyr points reach, which the server grants by and the VIP screens show: every row of the Vip
/// table, in id order, whose points the player has, up to the first that needs more. The first row needs none.
/// </summary>
public static class VipRules
{
    /// <summary>The rows reached, lowest first.</summary>
    public static IEnumerable<Entity_Vip.Param> Reached(IEnumerable<Entity_Vip.Param> rows, int points) =>
        rows.OrderBy(static row => row.id).TakeWhile(row => row.vyrcoin <= points);

    /// <summary>The id of the highest row reached; 0 when not even the first is.</summary>
    public static int Level(IEnumerable<Entity_Vip.Param> rows, int points) =>
        Reached(rows, points).LastOrDefault()?.id ?? 0;
}
