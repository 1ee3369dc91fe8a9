/*
 * Shows an item's header, attributes, buffs, set bonus and buttons in a window sized to what it
 * holds. The Setup overloads meet in the virtual one, which stores the row, the owned item and its
 * Equipment, then runs the section methods that read those fields. Buffs and set come before
 * SetupWindow because their presence decides the height. StartOpen and StartClose fade the panel,
 * and Setup, Close and destruction each unload a voucher choice that is still held.
 */
namespace Orvanta.Client.UI;

/// <summary>The pop-up that describes one item. A screen loads it once and calls Setup for each item.</summary>
public partial class ItemDescriptionUI : UICanvasBase
{
    public const string ASSET_NAME = "ItemDescriptionUI";

    public static readonly Vector3 POS_CENTER = Vector3.Zero;
    public static readonly Vector3 POS_LEFT = new(-460, 0, 0);
    public static readonly Vector3 POS_RIGHT = new(460, 0, 0);

    private const float FadeSeconds = 0.3f;

    /// <summary>
    /// The widths are all 793, so only the height changes, and SetupWindow derives the vertical
    /// offset from it.
    /// </summary>
    private static readonly Vector2 SIZE_MINIMAL = new(793, 558);
    private static readonly Vector2 SIZE_NOBUFF_NOFULLSET = new(793, 650);
    private static readonly Vector2 SIZE_BUFF_NOFULLSET = new(793, 830);
    private static readonly Vector2 SIZE_NOBUFF_FULLSET = new(793, 830);
    private static readonly Vector2 SIZE_DEFAULT = new(793, 900);
    private static readonly Vector2 SIZE_ITEM = new(793, 440);
    private static readonly Vector2 SIZE_COST = new(793, 648);
    private static readonly Vector2 POS_SEPERATOR_UP_0 = new(0, -293);
    private static readonly Vector2 POS_SEPERATOR_UP_1 = new(0, -135);
    private static readonly Vector2 POS_TEXT_DES_0 = new(0, -194);
    private static readonly Vector2 POS_TEXT_DES_1 = new(0, -231);
    private static readonly Vector2 POS_IMAGE_STAR = new(166, -76);
    private static readonly Vector2 POS_TEXT_STAR = new(214, -76);

    [Authored] private List<Sprite> listBgWindowImage = [];
    [Authored] private Node bgBlock = null!;
    [Authored] private RectNode bgWindow = null!;
    [Authored] private Image bgWindowImage = null!;
    [Authored] private ItemIcon itemIcon = null!;
    [Authored] private RectNode imageStar = null!;
    [Authored] private RectNode imageLevel = null!;
    [Authored] private RectNode seperator_up = null!;
    [Authored] private Node btnGoto = null!;
    [Authored] private Node btnImprovePreview = null!;
    [Authored] private Label textName = null!;
    [Authored] private Label textStar = null!;
    [Authored] private Label textLevel = null!;
    [Authored] private Label textDescription = null!;

    private Entity_Item.Param currentItemParam = new();
    private ItemData? currentItemData;
    /// <summary>
    /// Null when the panel describes a bare table row rather than an owned item.
    /// </summary>
    private Equipment? equip;
    /// <summary>
    /// Set while a voucher's choice is loaded; UnloadSelectGetUI and the choice's own closing clear
    /// it.
    /// </summary>
    private SelectGetUI? selectGetUI;

    private ItemType CurrentType => currentItemParam.GetItemType();

    public void Setup(ItemData item, Vector3 position, bool useBlock, bool useGoto, bool useLock)
    {
        // An id that the item table lacks leaves the panel as it was, neither filled nor opened.
        if (OrvantaTable.Item.Get(item.item_id) is { } row)
        {
            Setup(row, item, position, useBlock, useGoto, useLock);
        }
    }

    /// <summary>
    /// Without an owned item the level reads 0, and the lock, the improve preview and the use
    /// layout stay off.
    /// </summary>
    public void Setup(Entity_Item.Param row, Vector3 position, bool useBlock, bool useGoto, bool useLock) =>
        Setup(row, null, position, useBlock, useGoto, useLock);

    public virtual void Setup(
        Entity_Item.Param row, ItemData? item, Vector3 position, bool useBlock, bool useGoto, bool useLock)
    {
        (currentItemParam, currentItemData) = (row, item);
        // This must precede the section methods: the header takes the name from equip and the
        // preview button tests it.
        equip = item is null ? null : new Equipment(item);
        bgBlock.Active = useBlock;
        // A choice opened for the previous item would otherwise outlive the change of item.
        UnloadSelectGetUI();
        SetupButtons(useGoto, useLock);
        SetupTips();
        SetupHeader();
        SetupMainAttributes();
        bool hasBuff = SetupBuffs();
        var fullSet = OrvantaTable.FullSet.GetFullSet(row.id);
        SetupFullSetAttribute(fullSet);
        SetupWindow(position, hasBuff, fullSet is not null);
        Tasks.Run(StartOpen());
    }

    /// <summary>
    /// The panel is opened before the fade so that the fade plays on a visible node. The routine
    /// ends at once and does not wait for the 0.3 seconds.
    /// </summary>
    public override Routine StartOpen()
    {
        Open();
        uiCanvasGroup.FadeTo(1, FadeSeconds).From(0);
        yield break;
    }

    /// <summary>
    /// Close runs only when the fade completes. An inactive panel has nothing to fade, so the
    /// routine ends without calling Close.
    /// </summary>
    public override Routine StartClose()
    {
        if (Node.ActiveInHierarchy)
        {
            // Showing another item meanwhile kills this fade, and so keeps the panel open.
            yield return uiCanvasGroup.FadeTo(0, FadeSeconds).OnComplete(Close).Finished;
        }
    }

    public override void Close()
    {
        base.Close();
        UnloadSelectGetUI();
    }

    public override void OnClickReturn() => Tasks.Run(StartClose());

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        UnloadSelectGetUI();
    }

    /// <summary>
    /// The range follows the numeric order of ItemType, so a member inserted between
    /// ATTRIBUTE_STONE and IMPROVE_STONE would count as goods too.
    /// </summary>
    private static bool IsGoods(ItemType type) =>
        type is ItemType.GEM or ItemType.VOUCHER or (>= ItemType.ATTRIBUTE_STONE and <= ItemType.IMPROVE_STONE);

    /// <summary>
    /// The first matching arm wins, so the order matters. A weapon with buff and set must be caught
    /// before the general set arm, or it would get 830 instead of 900. Head armour gets 830 with a
    /// set and 650 without one, whatever hasBuff says.
    /// </summary>
    private static Vector2 WindowSize(ItemType type, bool hasBuff, bool hasSet) => type switch
    {
        _ when IsGoods(type) => SIZE_ITEM,
        _ when type.IsWeapon() && hasBuff && hasSet => SIZE_DEFAULT,
        <= ItemType.BODY_CLOTHES when hasSet => SIZE_NOBUFF_FULLSET,
        >= ItemType.HEAD_ARMOR and <= ItemType.BODY_CLOTHES => SIZE_NOBUFF_NOFULLSET,
        _ => hasBuff ? SIZE_BUFF_NOFULLSET : SIZE_NOBUFF_NOFULLSET,
    };

    private void SetupButtons(bool useGoto, bool useLock)
    {
        // Null is passed when locking is not wanted, the type is not equipment, or the item is not
        // owned.
        SetupBtnLock(useLock && CurrentType.IsEquipment() ? currentItemData : null);
        btnGoto.Active = useGoto &&
            CurrentType is ItemType.ATTRIBUTE_STONE or ItemType.KNOWLEDGE_FRAGMENT or ItemType.SKILL_BOOK;
        // The pattern fails on a null equip, so DropId is read only from an existing weapon.
        btnImprovePreview.Active = equip is { IsWeapon: true, DropId: > 0 } &&
            OrvantaTable.Drop.dicParam.ContainsKey(equip.DropId);
        // Hidden for each new item; SetupUseItemLayout turns it on again afterwards.
        layoutUseitem.Active = false;
    }

    private void SetupHeader()
    {
        bgWindowImage.Sprite = listBgWindowImage.OfColor(currentItemParam.color);
        itemIcon.Set(currentItemParam.id);
        textName.Text = equip?.Name ?? currentItemParam.name;
        textStar.Text = $"{currentItemParam.star}";
        textLevel.Text = $"{currentItemData?.info?.level ?? 0}";
        textDescription.Text = currentItemParam.tip;

        bool isWeapon = CurrentType.IsWeapon();
        imageLevel.Active = isWeapon;
        textLevel.Node.Active = isWeapon;
        // Without a weapon the level is hidden and the star moves into its place. The weapon
        // branch puts it back, since the same panel serves both kinds.
        imageStar.AnchoredPosition = isWeapon ? POS_IMAGE_STAR : imageLevel.AnchoredPosition;
        textStar.RectNode.AnchoredPosition = isWeapon ? POS_TEXT_STAR : textLevel.RectNode.AnchoredPosition;
    }

    private void SetupWindow(Vector3 position, bool hasBuff, bool hasSet)
    {
        bool isGoods = IsGoods(CurrentType);
        seperator_up.AnchoredPosition = isGoods ? POS_SEPERATOR_UP_1 : POS_SEPERATOR_UP_0;
        textDescription.RectNode.AnchoredPosition = isGoods ? POS_TEXT_DES_1 : POS_TEXT_DES_0;
        bgWindow.Size = WindowSize(CurrentType, hasBuff, hasSet);
        // The size has to be set first because the height is read back here. A goods window 440
        // high at POS_LEFT ends up at (-460, 220, 0).
        bgWindow.LocalPosition = position + new Vector3(0, bgWindow.Height / 2, 0);
    }

    private void OnClickBtnGoto() => EventManager.Send(EventID.SetSceneUI, SceneUI.Character, currentItemParam.type);

    private void OnClickBtnImprovePreview()
    {
        if (equip is not null)
        {
            UIImprovePreview.Show(equip);
        }
    }
}
