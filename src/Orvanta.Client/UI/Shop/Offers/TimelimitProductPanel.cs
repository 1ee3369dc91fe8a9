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

    /// <summary>Shows one of the four price buttons and hides the others.</summary>
    public void ShowButton(Node shown)
    {
        foreach (var button in new[] { btnCurrencyBuy, btnCurrencyBuy2, btnCoinBuy, btnCoinBuy2 })
        {
            button.Active = button == shown;
        }
    }
}
