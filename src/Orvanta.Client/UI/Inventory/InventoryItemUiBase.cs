namespace Orvanta.Client.UI;

/// <summary>One cell of the bag's list: it shows an entry, keeps its new-item mark and reports taps.</summary>
public class InventoryItemUiBase : Component
{
    public const int NOT_ITEM_TYPE_TIP = 16;

    protected static readonly Vector3 TipAnchor = new(-250, 50, 0);

    private static readonly Vector3 MarkOffset = new(172.4f, 0, 0);

    [Authored] protected OrvantaButton thisBtn = null!;
    [Authored(Optional = true)] protected Image? imageQuality;
    [Authored] protected ItemIcon itemIcon = null!;
    [Authored] protected Label textName = null!;
    [Authored] protected Image btnImage = null!;
    [Authored] protected Sprite? btnSprite_0;
    [Authored] protected Sprite? btnSprite_1;
    [Authored(Optional = true)] protected TipButtonAdvanced? TipItemIcon;

    protected Node thisTransform = null!;
    protected InventoryUI inventoryUI = null!;
    protected Entity_Item.Param itemParam = new();

    private Action<ItemData, Entity_Item.Param>? itemCallback;

    public ItemData itemData { get; protected set; } = new();

    /// <summary>Whether the entry counted as new when the cell was set up.</summary>
    public bool IsNew { get; private set; }

    public bool IsHightlight => btnImage.Sprite == btnSprite_1 && btnSprite_1 is not null;

    public int ScrollviewSiblingIndex
    {
        get => thisTransform.SiblingIndex;
        set => thisTransform.SiblingIndex = value;
    }

    protected virtual Vector3 NewMarkOffset => MarkOffset;

    /// <summary>The text of the tip on an item's icon: its kind for equipment, else the row's own tip.</summary>
    public static string KindTip(Entity_Item.Param row) => row.type < NOT_ITEM_TYPE_TIP
        ? OrvantaTable.Message.GetString(((ItemType)row.type).GetIntegerValue())
        : row.tip;

    public virtual void Setup(
        InventoryUI inventoryUI, ItemData data, Entity_Item.Param param, Action<ItemData, Entity_Item.Param>? callback)
    {
        (thisTransform, itemData, itemParam) = (Node, data, param);
        (this.inventoryUI, itemCallback) = (inventoryUI, callback);
        itemIcon.Set(param.id);
        if (imageQuality is not null)
        {
            imageQuality.Sprite = inventoryUI.GetItemQualitySprite(param.color);
        }

        textName.Text = param.name;
        OrvantaTableUtility.SetColorByItemQuality(textName, param.color);
        Node.Active = true;
        IsNew = data.isNew || PromptCacheMgr.Instance.IsShowPrompt(PromptGet.Inventory_Item, data.uid);
        if (IsNew)
        {
            // A worn item never counts as new.
            SetNewPrompt(!IsWorn(data));
        }
    }

    /// <summary>Shows the entry that a reply has put in place of the one that the cell was set up with.</summary>
    public void ShowEntry(ItemData entry) => itemData = entry;

    public virtual void SetHightlight(bool enable) => btnImage.Sprite = enable ? btnSprite_1 : btnSprite_0;

    public virtual void Setup()
    {
    }

    public virtual void SetNewPrompt(bool _active)
    {
        itemData.isNew = _active;
        StoreNewPrompt(_active);
    }

    public virtual void OnClickItem()
    {
        if (itemCallback.IsAlive())
        {
            itemCallback!(itemData, itemParam);
        }

        ClearNewPrompt();
    }

    protected static bool IsWorn(ItemData data) => !string.IsNullOrEmpty(data.info?.user_id);

    protected void ClearNewPrompt()
    {
        if (IsNew)
        {
            SetNewPrompt(false);
        }
    }

    /// <summary>Stores the flag and redraws the cell's mark, and the tabs' marks once it is cleared.</summary>
    protected void StoreNewPrompt(bool active)
    {
        var prompts = PromptCacheMgr.Instance;
        prompts.SetPrompt(PromptSet.Inventory_NewItems, active, itemData.uid);
        prompts.UpdatePromptMark(PromptGet.Inventory_Item, Node, NewMarkOffset, itemData.uid);
        if (IsNew && !active)
        {
            inventoryUI.SetTabPrompts();
        }
    }

    protected void SetKindTip(TipButtonAdvanced? tip, string text) =>
        tip?.SetupTextBoard(text, TipAnchor, TipUI.ETipButtonType.ClickDisplay, blur: true);
}
