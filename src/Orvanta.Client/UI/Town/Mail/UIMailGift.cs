namespace Orvanta.Client.UI;

/// <summary>One gift that a letter brings, in the reader: its picture, which names it in a tooltip, and how many.</summary>
public sealed class UIMailGift : Component
{
    [Authored] private ItemIcon Icon = null!;
    [Authored] private Label Amount = null!;

    public void Set(CoinData coin)
    {
        Icon.Set(coin.Type);
        Amount.Text = $"x{Figures.Plain(coin.Amount)}";
    }

    public void Set(ItemData item)
    {
        Icon.Set(item.item_id);
        Amount.Text = $"x{Figures.Plain(item.amount)}";
    }
}
