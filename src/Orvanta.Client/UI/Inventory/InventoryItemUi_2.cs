/*
 * Fills a cell of the sale list and passes its taps on to the sale. Its own Setup draws the entry,
 * its unit price and a count of nought, and keeps a callback that also receives the cell, because
 * the sale has to highlight the cell and set its count later. The highlight is held in the
 * button's sprite, and the cell only displays the count; the sale's own line keeps the real
 * number.
 */
namespace Orvanta.Client.UI;

/// <summary>A cell of the sale layout: what one unit fetches, and how many of the stack are to be sold.</summary>
public sealed class InventoryItemUi_2 : InventoryItemUiBase
{
    public const string SOUNDID_003 = "sound003";
    public const string SOUNDID_004 = "sound004";

    private const int AmountTipMessage = 1142;
    private const int GoldTipMessage = 1038;
    private const int UluluTipMessage = 1039;

    private static readonly Vector3 SaleMarkOffset = new(143, 0, 0);
    // Without stars beneath it, a name moves left into their place.
    private const float NameShift = -57.5f;

    [Authored] private EquipmentStar equipStar = null!;
    [Authored] private Label textSellPrice = null!;
    [Authored] private Label textCount = null!;
    [Authored(Optional = true)] private TipButtonAdvanced? TipCoinIcon;
    [Authored(Optional = true)] private TipButtonAdvanced? TipAmountIcon;
    [Authored] private Image imageCoin = null!;
    [Authored] private Sprite? spriteMoney;
    [Authored] private Sprite? spriteUlulu;

    /// <summary>
    /// Hides the base's callback of the same name, which has no cell among its arguments.
    /// </summary>
    private Action<InventoryItemUi_2, ItemData, Entity_Item.Param>? itemCallback;

    protected override Vector3 NewMarkOffset => SaleMarkOffset;

    public void Setup(
        InventoryUI inventoryUI,
        ItemData data,
        Entity_Item.Param param,
        Action<InventoryItemUi_2, ItemData, Entity_Item.Param>? callback)
    {
        // The base gets no callback, as OnClickItem here uses this class's own. It must run before
        // SetSellCount, which reads the amount of the stored entry.
        base.Setup(inventoryUI, data, param, null);
        itemCallback = callback;
        SetSellCount(0);
        var equipment = new Equipment(data);
        textName.Text = equipment.Name;
        equipStar.Node.Active = param.IsEquipment();
        if (param.IsEquipment())
        {
            equipStar.Set(equipment);
            if (imageQuality is not null)
            {
                imageQuality.Sprite = inventoryUI.GetItemQualitySprite((int)equipment.Color);
            }

            OrvantaTableUtility.SetColorByItemQuality(textName, (int)equipment.Color);
        }
        else
        {
            // The shift is added to the present position: a name at X 100 moves to 42.5. A second
            // Setup on the same cell would move it again, so a cell is set up once.
            var name = textName.RectNode;
            name.AnchoredPosition = name.AnchoredPosition with { X = name.AnchoredPosition.X + NameShift };
        }

        // Comes after both branches because the name was written anew above, which would have
        // wiped an earlier gift line.
        textName.Text += InventoryUI.GiftLine(data, param);
        TipAmountIcon?.SetupTextBoard(OrvantaTable.Message.GetString(AmountTipMessage), TipAnchor);
        SetKindTip(TipItemIcon, KindTip(param));
        ShowPrice(param);
    }

    /// <summary>
    /// Taking the highlight off also puts the shown count back to 0. Putting it on leaves the count
    /// alone, so the caller sets it afterwards.
    /// </summary>
    public override void SetHightlight(bool enable)
    {
        base.SetHightlight(enable);
        if (!enable)
        {
            SetSellCount(0);
        }
    }

    public void SetSellCount(int count) => textCount.Text = Figures.PlainOf(count, itemData.amount);

    public override void OnClickItem()
    {
        // The sound is chosen before the callback runs, because the callback may turn the
        // highlight round and IsHightlight would then give the opposite answer.
        UISound.Play(IsHightlight ? SOUNDID_004 : SOUNDID_003);
        if (itemCallback.IsAlive())
        {
            itemCallback!(this, itemData, itemParam);
        }

        ClearNewPrompt();
    }

    /// <summary>The entry keeps its own new flag, so that it shows as new again in the description layout.</summary>
    public override void SetNewPrompt(bool _active) => StoreNewPrompt(_active);

    public void OnClickItemIcon() => inventoryUI.SetupSellDescsiptionUI(itemData);

    private void ShowPrice(Entity_Item.Param param)
    {
        var coin = BagRules.SaleCoin(param);
        // Without a sale coin the price, coin picture and tip are left untouched.
        if (coin == ItemCoinType.NONE)
        {
            return;
        }

        // Any coin other than money is drawn as ululu from here on, since NONE has already
        // returned.
        bool isGold = coin == ItemCoinType.money;
        imageCoin.Sprite = isGold ? spriteMoney : spriteUlulu;
        textSellPrice.Text = Figures.Plain(InventoryUI.UnitPrice(param));
        TipCoinIcon?.SetupTextBoard(
            OrvantaTable.Message.GetString(isGold ? GoldTipMessage : UluluTipMessage), TipAnchor);
    }
}
