/*
 * Draws one equipment slot in one of three states: locked by the player's VIP status, empty, or
 * holding a piece. Setup is the entry point and runs again on each refresh of the panel, so it
 * must undo whatever the previous call left behind. It tests the lock first, then for a missing
 * piece, and only then fills in icon, name, stars and improvement. Clicks leave through the
 * callback or through the panel's OpenImprove, and both receive this slot, so they read the item
 * and friend stored last.
 */
namespace Orvanta.Client.UI;

/// <summary>One slot of the suit in the hall's equipment panel: the worn piece, or the slot's empty look.</summary>
public sealed class ChivalryEquipItemUI : Component
{
    public const int MAX_IMPROVE_LEVEL = Equipment.MAX_IMPROVE_LEVEL;

    private const string LockedIcon = "ic_tool_03";
    private const int AccessoryLockedMessage = 1160;
    private const int TrophyLockedMessage = 1161;

    private Action<ChivalryEquipItemUI>? callback;
    private string? defaultName;
    private Sprite? defaultSprite;

    [Authored] private int messageId;
    [Authored] private OrvantaButton thisBtn = null!;
    [Authored] private Image imageIcon = null!;
    [Authored] private ItemIcon itemIcon = null!;
    [Authored] private Label textName = null!;
    [Authored] private EquipmentStar star = null!;
    [Authored] private Node imageImprove = null!;
    [Authored] private Label textImprove = null!;
    [Authored] private OrvantaButton improveBtn = null!;
    [Authored] private OrvantaButton rankBtn = null!;

    public int itemIndex { get; private set; }

    public FriendData? friendData { get; private set; }

    /// <summary>The worn piece; null for an empty slot.</summary>
    public ItemData? itemData { get; private set; }

    /// <param name="itemData">Null shows the slot empty.</param>
    public void Setup(
        ChivalryEquipUI equipUI,
        int itemIndex,
        FriendData? friendData,
        ItemData? itemData,
        Action<ChivalryEquipItemUI>? callback)
    {
        (this.itemIndex, this.friendData, this.itemData, this.callback) = (itemIndex, friendData, itemData, callback);
        // The empty look is captured on the first call and reused, since later calls may come when
        // the slot shows something else.
        defaultSprite ??= imageIcon.Sprite;
        defaultName ??= OrvantaTable.Message.GetText(messageId);
        itemIcon.Node.Active = itemData is not null;
        imageIcon.Node.Active = itemData is null;
        // The lock wins over a worn piece: a locked slot shows the lock icon even when itemData is
        // not null.
        if (LockedMessage() is { } locked)
        {
            ShowLocked(locked);
            return;
        }

        thisBtn.Interactable = true;
        // Setup adds listeners each time it fills the slot; without this removal, one click after
        // three refreshes would open the improve screen three times.
        improveBtn.Click.RemoveAllListeners();
        rankBtn.Click.RemoveAllListeners();
        if (itemData is null)
        {
            ShowEmpty();
            return;
        }

        var piece = new Equipment(itemData);
        itemIcon.Set(piece.ItemId, setNativeSize: false);
        textName.Text = piece.Name;
        OrvantaTableUtility.SetColorByItemQuality(textName, piece.Color);
        star.Set(piece);
        SetupLayoutStar(true);
        ShowImprovement(piece);
        improveBtn.Click.AddListener(() => equipUI.OpenImprove(this));
        rankBtn.Click.AddListener(() => equipUI.OpenImprove(this));
    }

    public void SetupLayoutStar(bool enable) => star.Node.Active = enable;

    public void SetupLayoutImprove(bool enable) => textImprove.Node.Active = imageImprove.Active = enable;

    public void OnClickItem() => callback?.Invoke(this);

    /// <summary>
    /// Asks about the player's own VIP status even when a friend's knight is shown. Slots other
    /// than these two give null, which means unlocked.
    /// </summary>
    private int? LockedMessage()
    {
        var player = PlayerData.instance;
        return itemIndex switch
        {
            SuitSlots.Accessory when player.IsVipOtherLocked(VipOther.Other_1) => AccessoryLockedMessage,
            SuitSlots.Trophy when player.IsVipOtherLocked(VipOther.Other_2) => TrophyLockedMessage,
            _ => null,
        };
    }

    private void ShowLocked(int message)
    {
        thisBtn.Interactable = false;
        itemIcon.Node.Active = true;
        imageIcon.Node.Active = false;
        itemIcon.Set(LockedIcon, setNativeSize: false);
        textName.Text = OrvantaTable.Message.GetText(message);
        textName.SetColor(DefaultTextColor.WhiteDisabled);
        HideExtras();
    }

    private void ShowEmpty()
    {
        imageIcon.Sprite = defaultSprite;
        textName.Text = defaultName ?? "";
        textName.SetColor(DefaultTextColor.WhiteDisabled);
        HideExtras();
    }

    /// <summary>
    /// Non-weapons show no improvement at all. A weapon one level below MAX_IMPROVE_LEVEL shows
    /// improveBtn; at the maximum that button goes, and rankBtn appears only if IsRankUp holds, so
    /// a full weapon may show neither.
    /// </summary>
    private void ShowImprovement(Equipment piece)
    {
        bool improving = piece.IsWeapon;
        SetupLayoutImprove(improving);
        improveBtn.Node.Active = rankBtn.Node.Active = false;
        if (!improving)
        {
            return;
        }

        bool full = piece.ImproveLevel >= MAX_IMPROVE_LEVEL;
        textImprove.ShowImproveLevel(piece);
        improveBtn.Node.Active = !full;
        rankBtn.Node.Active = full && piece.IsRankUp;
    }

    /// <summary>
    /// Used by the locked and empty looks, which return before the code that would reset these
    /// nodes.
    /// </summary>
    private void HideExtras()
    {
        SetupLayoutStar(false);
        SetupLayoutImprove(false);
        improveBtn.Node.Active = rankBtn.Node.Active = false;
    }
}
