namespace Orvanta.Client.UI;

/// <summary>One layout of the offer pop-up: for a product with an icon, or for one with a picture of its own.</summary>
public sealed class TimelimitProductPanel : Component
{
    [Authored] public Node layoutTime { get; private set; } = null!;
    [Authored] public Label textTime { get; private set; } = null!;
    [Authored] public Image img { get; private set; } = null!;
    [Authored] public Label textName { get; private set; } = null!;
    [Authored] public Label textContent { get; private set; } = null!;
    [Authored] public Node btnCurrencyBuy { get; private set; } = null!;
    [Authored] public Node btnCurrencyBuy2 { get; private set; } = null!;
    [Authored] public Label textCurrencyPrice { get; private set; } = null!;
    [Authored] public Label textCurrencyPriceOld { get; private set; } = null!;
    [Authored] public Label textCurrencyPrice2 { get; private set; } = null!;
    [Authored] public Node btnCoinBuy { get; private set; } = null!;
    [Authored] public Node btnCoinBuy2 { get; private set; } = null!;
    [Authored] public Label textCoinPrice { get; private set; } = null!;
    [Authored] public Label textCoinPriceOld { get; private set; } = null!;
    [Authored] public Label textCoinPrice2 { get; private set; } = null!;
    [Authored] public ItemIcon coinIcon { get; private set; } = null!;
    [Authored] public ItemIcon coinIcon2 { get; private set; } = null!;

    /// <summary>What the offer holds: its diamonds and its item, each shown only when it has one.</summary>
    [Authored] public Node layoutHolds { get; private set; } = null!;
    [Authored] public Node holdsDiamonds { get; private set; } = null!;
    [Authored] public Label textHoldsDiamonds { get; private set; } = null!;
    [Authored] public Node holdsItem { get; private set; } = null!;
    [Authored] public ItemIcon itemHolds { get; private set; } = null!;
    [Authored] public Label textHoldsItem { get; private set; } = null!;

    /// <summary>Shows the diamonds and the item that a product brings, and nothing when it brings neither.</summary>
    public void ShowHolds(ProductData product, string diamondsText)
    {
        holdsDiamonds.Active = product.diamond > 0;
        textHoldsDiamonds.Text = diamondsText;
        var item = product.item_id > 0 ? OrvantaTable.Item.Get(product.item_id) : null;
        holdsItem.Active = item is not null;
        if (item is not null)
        {
            itemHolds.Set(product.item_id);
            textHoldsItem.Text = item.name;
        }

        layoutHolds.Active = holdsDiamonds.Active || holdsItem.Active;
    }

    /// <summary>Shows one of the four price buttons and hides the others.</summary>
    public void ShowButton(Node shown)
    {
        foreach (var button in new[] { btnCurrencyBuy, btnCurrencyBuy2, btnCoinBuy, btnCoinBuy2 })
        {
            button.Active = button == shown;
        }
    }
}
