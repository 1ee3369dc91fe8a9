namespace Orvanta.Shared;

/// <summary>What forging and remodelling ask for, as the smithy shows it and the server charges it.</summary>
public static class SmithyRules
{
    /// <summary>The one seat that forges; a second forging waits for it.</summary>
    public const int ForgingSeat = 0;

    /// <summary>The lowest star rank of a weapon that a master will remodel.</summary>
    public const int RemodelRank = 4;

    /// <summary>The materials of a blueprint's Crafting row that it names, in column order.</summary>
    public static IEnumerable<(int ItemId, int Count)> Materials(Entity_Crafting.Param row) =>
        new[] { (row.item_id_01, row.item_count_01), (row.item_id_02, row.item_count_02),
            (row.item_id_03, row.item_count_03) }.Where(material => material.Item1 > 0 && material.Item2 > 0);

    /// <summary>The Crafting row of a blueprint, or null for an item that is none.</summary>
    public static Entity_Crafting.Param? Blueprint(Entity_Crafting crafting, Entity_Item.Param item) =>
        (ItemType)item.type == ItemType.RECIPE ? crafting.dicParam.GetValueOrDefault(item.info_01) : null;

    public static bool CanRemodel(Entity_Item.Param weapon) =>
        ((ItemType)weapon.type).IsWeapon() && weapon.star >= RemodelRank;

    /// <summary>
    /// The price factor of the next remodel: the Character row after the times already remodelled, or the last row
    /// for a weapon remodelled more often than the table reaches.
    /// </summary>
    public static float RemodelRate(Entity_Character steps, int modifyCount)
    {
        var last = steps.param.Count - 1;
        return last < 0 ? 1 : steps[Math.Clamp(modifyCount + 1, 0, last)].mod_rate;
    }

    /// <summary>
    /// What the next remodel of a weapon costs. A fraction rounds up; the factor is read as the decimal that the
    /// table wrote, so that 10 x 1.1 asks for 11 and not 12.
    /// </summary>
    public static RemodelCost Remodel(Entity_Character steps, Entity_Item.Param weapon, int modifyCount)
    {
        var rate = (decimal)RemodelRate(steps, modifyCount);
        return new(weapon.material_id, Up(weapon.material_count * rate), Up(weapon.material_gold * rate));
    }

    private static int Up(decimal amount) => (int)Math.Ceiling(Math.Max(amount, 0));
}

/// <summary>A remodel's price: an amount of one material, and money.</summary>
public readonly record struct RemodelCost(int MaterialId, int Materials, int Gold);
