/*
 * Fills one cell of the prize list from a prize and its row in the item table, and reports taps to
 * whoever built it. Setup must run first, since it stores the callback that OnClickItem invokes
 * and the row that the list's owner reads to describe the item.
 */
namespace Orvanta.Client.UI;

/// <summary>
/// One prize in the list of a floor, on the frame of its quality: equipment shows its stars, anything else its amount.
/// </summary>
public sealed class SlotDetailItemUI : Component
{
    [Authored] private Image imageFrame = null!;
    [Authored] private List<Sprite> listFrameSprite = [];
    [Authored] private ItemIcon itemIcon = null!;
    [Authored] private StarIconGroupUI starIcon = null!;
    [Authored] private Label textName = null!;
    [Authored] private Node imageCount = null!;
    [Authored] private Label textCount = null!;

    private Action<SlotDetailItemUI>? onClick;

    public TransData? transData { get; private set; }

    public Entity_Item.Param? itemParam { get; private set; }

    private Button thisBtn => Get<Button>()!;

    public void Setup(TransData prize, Action<SlotDetailItemUI> clicked)
    {
        (transData, onClick) = (prize, clicked);
        itemParam = OrvantaTable.Item.Get(prize.item_id);
        // An item missing from the table still gets a cell: quality 0, an empty name and, as it
        // can't be equipment, its amount.
        imageFrame.Sprite = listFrameSprite.OfColor(itemParam?.color ?? 0);
        itemIcon.Set(prize.item_id);
        textName.Text = itemParam?.name ?? "";
        bool isEquipment = itemParam?.IsEquipment() == true;
        starIcon.Node.Active = isEquipment;
        imageCount.Active = !isEquipment;
        if (isEquipment)
        {
            starIcon.Setup(itemParam!);
        }
        else
        {
            textCount.Text = $"{prize.item_quantity}";
        }
    }

    /// <summary>The chosen cell takes no taps.</summary>
    public void SetChosen(bool chosen) => thisBtn.Interactable = !chosen;

    /// <summary>
    /// Locks this cell before the callback, which in the lottery screen unlocks the whole list and
    /// then locks the tapped cell again.
    /// </summary>
    public void OnClickItem()
    {
        SetChosen(true);
        onClick?.Invoke(this);
    }
}
