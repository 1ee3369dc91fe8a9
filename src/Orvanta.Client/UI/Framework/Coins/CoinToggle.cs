namespace Orvanta.Client.UI;

/// <summary>A card or cell that shows an amount of one currency.</summary>
public class CoinToggle : OrvantaToggle
{
    [Authored] private ItemIcon? Icon;
    [Authored] private Label? Name;
    [Authored] private Label? Amount;

    public virtual void Set(CoinData coin)
    {
        Icon?.Set(coin.Type);
        // A card names the currencies only; a star's card goes by its icon and amount.
        Name?.Text = coin.Type < ItemCoinType.item ? CoinNames.Of(coin.Type) : "";
        Amount?.Text = $"x{Figures.Plain(coin.Amount)}";
    }
}
