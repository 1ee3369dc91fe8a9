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

    /// <summary>Ink on the parchment of the needs, and a red that reads on it for what is lacking.</summary>
    private const string Ink = "3A2608FF";
    private const string Lacking = "A8322FFF";

    /// <summary>What the player holds of a need, and the need: "3/5", the held part in red while it falls short.</summary>
    public static string Need(long held, long needed) => $"{Held(held, held >= needed)}/{Figures.Plain(needed)}";

    /// <summary>A sum of gold to pay, in red while the purse falls short of it.</summary>
    public static string Price(long gold, bool enough) => Held(gold, enough);

    /// <summary>The colour of a figure on the parchment of the needs: ink, or red while it falls short.</summary>
    public static Color InkOf(bool enough) => Color.Parse($"#{(enough ? Ink : Lacking)}");

    private static string Held(long amount, bool enough) =>
        $"<color=#{(enough ? Ink : Lacking)}>{Figures.Plain(amount)}</color>";
}
