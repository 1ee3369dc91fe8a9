namespace Orvanta.Client.UI;

/// <summary>One cost cell of the fast offer: a coin's icon and name, what it takes and what is held.</summary>
public sealed class ImproveDust : Component
{
    private const int MoneyName = 130;

    [Authored] private ItemIcon Icon = null!;
    [Authored] private Label Name = null!;
    [Authored] private Label Need = null!;
    [Authored] private Label Amount = null!;

    public void Set(ItemCoinType type, int need)
    {
        Icon.Set(type);
        if (NameOf(type) is { } message)
        {
            Name.Text = OrvantaTable.Message.GetString(message);
        }

        int held = PlayerData.instance.Coins.GetValueOrDefault(type);
        // Ink on the parchment of the offer, in the red that reads on it while the purse falls short.
        Need.Text = $"-{Figures.Plain(need)}";
        Need.Color = SmithyTables.InkOf(held >= need);
        // What is held reads as the purse at the top of the screen does, in groups of three.
        Amount.Text = Figures.Count(held);
    }

    private static int? NameOf(ItemCoinType type) => type switch
    {
        ItemCoinType.money => MoneyName,
        >= ItemCoinType.greenStar and <= ItemCoinType.goldStar => 1242 + (type - ItemCoinType.greenStar),
        _ => null,
    };
}
