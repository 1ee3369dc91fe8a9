namespace Orvanta.Client.UI;

/// <summary>The rows that the smithy's screens look up, and what the player holds of them.</summary>
public static class SmithyTables
{
    /// <summary>The Crafting row of a blueprint, or null for an item that is none.</summary>
    public static Entity_Crafting.Param? Craft(int blueprintId) =>
        OrvantaTable.Item.dicParam.GetValueOrDefault(blueprintId) is { } row
            ? SmithyRules.Blueprint(OrvantaTable.Crafting, row)
            : null;

    /// <summary>What the smithy may use of an item.</summary>
    public static int FreeAmount(int itemId) => PlayerData.instance.GetSpendableCount(itemId);

    /// <summary>A fraction of a rich-text colour: the part that is met in white, else red.</summary>
    public static string Hex(bool enough) =>
        (enough ? DefaultTextColor.White : DefaultTextColor.Red).GetStringValue() ?? "";
}
