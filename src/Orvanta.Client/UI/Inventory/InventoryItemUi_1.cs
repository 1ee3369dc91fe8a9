/*
 * Fills a cell for an entry that has an amount rather than stars or a level: the base Setup draws
 * icon, name and colour from the table row, and this class adds the gift line, the amount and the
 * tips.
 */
namespace Orvanta.Client.UI;

/// <summary>A cell of the description layout for anything that is not worn: goods, books, stones, vouchers.</summary>
public sealed class InventoryItemUi_1 : InventoryItemUiBase
{
    private const int AmountTipMessage = 1142;

    [Authored] private Label textCount = null!;
    [Authored(Optional = true)] private TipButtonAdvanced? TipAmountIcon;

    public override void Setup(
        InventoryUI inventoryUI, ItemData data, Entity_Item.Param param, Action<ItemData, Entity_Item.Param>? callback)
    {
        base.Setup(inventoryUI, data, param, callback);
        // Appended to the name that the base has just written, so it must follow base.Setup.
        textName.Text += InventoryUI.GiftLine(data, param);
        textCount.Text = $"{data.amount}";
        TipAmountIcon?.SetupTextBoard(OrvantaTable.Message.GetString(AmountTipMessage), TipAnchor);
        SetKindTip(TipItemIcon, KindTip(param));
    }

    /// <summary>
    /// Only the button changes, not its sprite, so IsHightlight does not follow this call.
    /// </summary>
    public override void SetHightlight(bool enable) => thisBtn.Interactable = !enable;
}
