namespace Orvanta.Shared;

/// <summary>
/// Enhancing a weapon with copies of itself: which weapons take it, how far, and what a piece is after it, as the
/// smithy previews it and the server grants it.
/// </summary>
public static class EnhanceRules
{
    /// <summary>A weapon whose row lets it take enhance steps at all.</summary>
    public static bool CanEnhance(Entity_Item.Param row) =>
        ((ItemType)row.type).IsWeapon() && row.advance_max > 0 && row.advance_once > 0;

    /// <summary>How many more copies the weapon can take; each copy is one step.</summary>
    public static int StepsLeft(Entity_Item.Param row, int enhanceCount) => Math.Max(row.advance_max - enhanceCount, 0);

    /// <summary>The most steps whose Character row exists, counting down from what the weapon's row allows.</summary>
    public static int ReachableMax(Entity_Character steps, Entity_Item.Param row)
    {
        var last = steps.param.Count - 1;
        for (var count = row.advance_max; count >= 1; count--)
        {
            if (row.level + (row.advance_once * count) <= last)
            {
                return count;
            }
        }

        return 0;
    }

    /// <summary>Whether a weapon enhanced so often may take so many copies more.</summary>
    public static bool Takes(Entity_Character steps, Entity_Item.Param row, int enhanceCount, int copies) =>
        CanEnhance(row) && copies >= 1 && copies <= StepsLeft(row, enhanceCount)
        && enhanceCount + copies <= ReachableMax(steps, row);

    /// <summary>The weapon's row as it stands after taking so many copies more.</summary>
    public static Entity_Item.Param After(
        Entity_Character steps, Entity_Item.Param row, int enhanceCount, int copies) =>
        GearRules.Enhanced(steps, row, enhanceCount + Math.Max(copies, 0));
}
