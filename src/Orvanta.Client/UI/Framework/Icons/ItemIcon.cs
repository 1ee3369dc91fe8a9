/*
 * Resolves an item, a coin type or experience to an icon name, and each of these ends in the Set
 * that takes a name, which does the loading. Where tips are enabled, the same call then fills the
 * tip button with a board that suits the kind of thing shown.
 */
namespace Orvanta.Client.UI;

/// <summary>The icon of an item, a coin or experience, which can explain itself in a tooltip.</summary>
public sealed class ItemIcon : LoadSprite
{
    public const string AB_NAME = "icon_item/pack";

    private const string ExpIcon = "ic_item_01";
    private const int ExpTipMessage = 1040;
    private const int FirstStarDustTipMessage = 1259;
    private const TipUI.ETipButtonType OnTap = TipUI.ETipButtonType.ClickDisplay;

    [Authored] public bool EnableTip { get; set; }

    [Authored] public TipButtonAdvanced? TipBtn { get; set; }

    [Authored] public Vector2 TipPos { get; set; }

    /// <summary>
    /// Null while tips are off or no button is assigned, so the setup calls through it do nothing.
    /// </summary>
    private TipButtonAdvanced? Tip => EnableTip ? TipBtn : null;

    private Vector3 TipAnchor => new(TipPos, 0);

    public bool IsEnableTip() => EnableTip;

    public void Set(int itemId, bool setNativeSize = false)
    {
        if (itemId < 1)
        {
            Log.Error("<b>[ItemIcon]</b>  itemId <= 0。");
            return;
        }

        if (OrvantaTable.Item.Get(itemId) is not { } row)
        {
            return;
        }

        Set(row.icon, setNativeSize);
        if (row.IsEquipment())
        {
            Tip?.SetupWeaponAndEquipBoard(itemId, TipAnchor, OnTap, true);
        }
        else
        {
            Tip?.SetupGroceryBoard(itemId, TipAnchor, OnTap, true);
        }
    }

    public void Set(ItemCoinType coinType, bool setNativeSize = false)
    {
        Set(coinType.GetStringValue() ?? "", setNativeSize);
        if (Tip is { } tip && TipOf(coinType) is { } text)
        {
            tip.SetupBigIconBoard(text, TipAnchor, OnTap, true);
        }
    }

    /// <summary>
    /// The resize runs only after a load, because LoadResource drops the callback when the slot
    /// already holds this sprite.
    /// </summary>
    public void Set(string iconName, bool setNativeSize = false) =>
        LoadResource(AB_NAME, iconName, setNativeSize ? Image.SetNativeSize : null);

    public void SetExp(bool setNativeSize = false)
    {
        Set(ExpIcon, setNativeSize);
        Tip?.SetupBigIconBoard(ExpTipMessage, TipAnchor, OnTap, true);
    }

    /// <summary>
    /// Star dust texts follow the enum's order: greenStar reads message 1259 and the next value
    /// 1260.
    /// </summary>
    private static string? TipOf(ItemCoinType coin) => coin.IsStarDust()
        ? OrvantaTable.Message.GetString(FirstStarDustTipMessage + (coin - ItemCoinType.greenStar))
        : OrvantaTable.Message.GetCoinTip(coin);
}
