/*
 * Keeps what a shop cell was set up with and passes its taps back to the shop as three callbacks,
 * each handed the cell itself. Setup must run before the item or shop is read; the subclasses
 * build on it to add a price or the condition of a lock.
 */
namespace Orvanta.Client.UI;

/// <summary>A good in an NPC's shop: its icon, name and tooltip; each kind of cell shows its price or its lock.</summary>
public class ShopItemUI : Component
{
    private static readonly Vector3 TipAnchor = new(-300, 0, 0);

    [Authored] protected ItemIcon itemIcon = null!;
    [Authored] protected Label textName = null!;
    [Authored(Optional = true)] protected Label? textDes;
    [Authored(Optional = true)] protected TipButtonAdvanced? tipButton;

    private Action<ShopItemUI>? onClickItem;
    /// <summary>
    /// Both locked cells pass null here, so a tap on their buy button does nothing.
    /// </summary>
    private Action<ShopItemUI>? onClickItemBtn;
    private Action<ShopItemUI>? onClickIconBtn;

    public int messageId { get; private set; }

    /// <summary>
    /// Null until Setup, despite its type: the buy cell checks for that when balances change.
    /// </summary>
    public Entity_Item.Param itemParam { get; private set; } = null!;

    public ShopUI shopUI { get; private set; } = null!;

    public virtual void Setup(
        ShopUI shop,
        int message,
        Entity_Item.Param item,
        Action<ShopItemUI>? onClickItem,
        Action<ShopItemUI>? onClickItemBtn,
        Action<ShopItemUI>? onClickIconBtn)
    {
        (shopUI, messageId, itemParam) = (shop, message, item);
        (this.onClickItem, this.onClickItemBtn, this.onClickIconBtn) = (onClickItem, onClickItemBtn, onClickIconBtn);
        textName.Text = item.name;
        itemIcon.Set(item.id);
        tipButton?.SetupTextBoard(item.tip, TipAnchor);
    }

    public void OnClickItem() => onClickItem?.Invoke(this);

    public void OnClickBtn() => onClickItemBtn?.Invoke(this);

    public void OnClickIcon() => onClickIconBtn?.Invoke(this);
}
