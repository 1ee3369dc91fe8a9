/*
 * Fills a cell for one piece of equipment: stars, coloured name with its suit, improvement level,
 * padlock and tips. The base Setup runs first and draws from the table row, then this class draws
 * again from an Equipment built on the player's own entry, whose colour may differ from the row's.
 * From creation to destruction the cell also listens for the lock event, so the padlock follows
 * the entry without a new Setup.
 */
namespace Orvanta.Client.UI;

/// <summary>A cell of the description layout for a weapon or a piece of armour.</summary>
public sealed class InventoryItemUi_0 : InventoryItemUiBase
{
    public const int MAX_IMPROVE_LEVEL = 10;

    private const int SuitLineMessage = 470;
    private const int StarTipMessage = 1140;
    private const int LevelTipMessage = 1141;

    [Authored] private EquipmentStar starIconUI = null!;
    [Authored] private Node imageLock = null!;
    [Authored] private Node imageEnhance = null!;
    [Authored] private Label textEnhance = null!;
    [Authored(Optional = true)] private TipButtonAdvanced? TipStarIcon;
    [Authored(Optional = true)] private TipButtonAdvanced? TipLevelIcon;

    public override void Setup(
        InventoryUI inventoryUI, ItemData data, Entity_Item.Param param, Action<ItemData, Entity_Item.Param>? callback)
    {
        // Must come first: it stores the entry that OnLockItem reads below, and it writes the name
        // and colours that the next lines replace.
        base.Setup(inventoryUI, data, param, callback);
        var equipment = new Equipment(data);
        if (imageQuality is not null)
        {
            imageQuality.Sprite = inventoryUI.GetItemQualitySprite((int)equipment.Color);
        }

        starIconUI.Set(equipment);
        // An empty suit id means no suit, and the name then stands alone on one line.
        textName.Text = equipment.SuitId == "" ? equipment.Name : SuitLine(equipment);
        OrvantaTableUtility.SetColorByItemQuality(textName, (int)equipment.Color);
        ShowImproveLevel(param, equipment);
        TipStarIcon?.SetupTextBoard(OrvantaTable.Message.GetString(StarTipMessage), TipAnchor);
        TipLevelIcon?.SetupTextBoard(OrvantaTable.Message.GetString(LevelTipMessage), TipAnchor);
        SetKindTip(TipItemIcon, KindTip(param));
        // Called by hand to draw the padlock at once, since the event comes only when a lock
        // changes.
        OnLockItem([]);
    }

    /// <summary>A highlighted description cell is the one being shown, and so cannot be tapped again.</summary>
    public override void SetHightlight(bool enable) => thisBtn.Interactable = !enable;

    /// <summary>
    /// The arguments are not read. Each listening cell looks at its own entry again, so the event
    /// need not say which item changed.
    /// </summary>
    public void OnLockItem(object[] args) => imageLock.Active = itemData.protect_status;

    protected override void OnCreated() => EventManager.RegisterEvent(EventID.LockItem, OnLockItem);

    protected override void OnDestroyed() => EventManager.UnRegisterEvent(EventID.LockItem, OnLockItem);

    private static string SuitLine(Equipment equipment)
    {
        // A suit id that is not a number gives an empty suit name instead of an exception, and the
        // line is still built.
        string suit = int.TryParse(equipment.SuitId, out int key) ? PlayerData.instance.GetSuitData(key).SuitName : "";
        string white = DefaultTextColor.White.GetStringValue() ?? "";
        return $"{equipment.Name}\n{OrvantaTable.Message.GetString(SuitLineMessage, suit, white)}";
    }

    private void ShowImproveLevel(Entity_Item.Param param, Equipment equipment)
    {
        // The row's flag_1 decides whether a level is shown; at 0 both the icon and the text are
        // hidden.
        bool shows = param.flag_1 != 0;
        imageEnhance.Active = textEnhance.Node.Active = shows;
        if (!shows)
        {
            return;
        }

        // Level 9 shows as a white "9"; level 10 and above show as an orange "MAX".
        bool isMax = equipment.ImproveLevel >= MAX_IMPROVE_LEVEL;
        textEnhance.Text = isMax ? "MAX" : $"{equipment.ImproveLevel}";
        textEnhance.SetColor(isMax ? DefaultTextColor.Orange : DefaultTextColor.White);
    }
}
