/*
 * Shows one item of a voucher's choice and reports a tap on it to the owner through a callback.
 * Setup must run before the cell is used, since it fills in the ids, the callback and the visuals.
 * The button's Interactable flag doubles as the selection state, so nothing else records whether
 * the cell is chosen.
 */
namespace Orvanta.Client.UI;

/// <summary>One item that a voucher may be exchanged for.</summary>
public sealed class SelectGetItemUI : Component
{
    private static readonly Vector3 TipAnchor = new(-300, -55, 0);

    [Authored] private OrvantaButton thisBtn = null!;
    [Authored] private QualityIcon qualityIcon = null!;
    [Authored] private ItemIcon itemIcon = null!;
    [Authored] private Label textName = null!;
    [Authored] private EquipmentStar equipmentStar = null!;
    [Authored(Optional = true)] private TipButtonAdvanced? tipItemIcon;

    private Action<int>? onClick;

    public string useItemUid { get; private set; } = "";

    public int getItemId { get; private set; }

    /// <summary>Whether this is the choice that stands: it cannot be chosen again.</summary>
    public bool IsChosen => !thisBtn.Interactable;

    public void Setup(string useItemUid, int getItemId, Action<int> onClick)
    {
        (this.useItemUid, this.getItemId, this.onClick) = (useItemUid, getItemId, onClick);
        // An id without a table row falls back to a blank row, so the cell is drawn with default
        // values instead of failing.
        var row = OrvantaTable.Item.Get(getItemId) ?? new();
        qualityIcon.Set(row.color);
        itemIcon.Set(row.id);
        textName.Text = row.name;
        OrvantaTableUtility.SetColorByItemQuality(textName, row.color);
        equipmentStar.Set(row.star, (ItemColor)row.color);
        if (row.IsEquipment())
        {
            tipItemIcon?.SetupWeaponAndEquipBoard(getItemId, TipAnchor, TipUI.ETipButtonType.ClickDisplay, blur: true);
        }
        else
        {
            tipItemIcon?.SetupGroceryBoard(getItemId, TipAnchor, TipUI.ETipButtonType.ClickDisplay, blur: true);
        }

        // Needed because the cell is cloned from a template that SelectGetUI keeps inactive.
        Node.Active = true;
    }

    public void OnClick()
    {
        // The callback goes first: SelectGetUI.OnClickItemUI re-enables every choice, this one
        // included. Disabling the button before the call would be undone by it, and no choice
        // would stay marked.
        if (onClick.IsAlive())
        {
            onClick!(getItemId);
        }

        thisBtn.Interactable = false;
    }

    /// <summary>A highlighted choice is the one picked, so it takes no tap.</summary>
    public void SetHighlight(bool enable) => thisBtn.Interactable = !enable;
}
