namespace Orvanta.Client.UI;

/// <summary>The rows that the smithy's screens look up, and what the player holds of them.</summary>
public static class SmithyTables
{
    /// <summary>The Crafting row of a blueprint, or null for an item that is none.</summary>
    public static Entity_Crafting.Param? Craft(int blueprintId) =>
        OrvantaTable.Item.dicParam.GetValueOrDefault(blueprintId) is { } row
            ? SmithyRules.Blueprint(OrvantaTable.Crafting, row)
            : null;

    /// <summary>The amount that is neither locked nor worn by a suit, which is what the smithy may use.</summary>
    public static int FreeAmount(int itemId) => PlayerData.instance.ListItemData
        .Where(entry => entry.item_id == itemId && !entry.protect_status
            && (entry.info is null || entry.info.user_id == ""))
        .Sum(entry => entry.amount);

    /// <summary>A fraction of a rich-text colour: the part that is met in white, else red.</summary>
    public static string Hex(bool enough) =>
        (enough ? DefaultTextColor.White : DefaultTextColor.Red).GetStringValue() ?? "";
}
