namespace Orvanta.Client.UI;

/// <summary>One slot of another knight's gear.</summary>
public sealed class UIUserDetailsEquipItem : Component
{
    private const string MaxText = "MAX";

    [Authored] private Label m_textEquipName = null!;
    [Authored] private Label m_textEquipNameEmpty = null!;
    [Authored] private Label m_textEquipImproveNum = null!;
    [Authored] private ItemIcon m_equipIcon = null!;
    [Authored] private EquipmentStar m_equipStar = null!;
    [Authored] private Image m_imgImprove = null!;

    /// <summary>The template's picture of what the slot takes, shown while it is empty.</summary>
    private Sprite? m_defaultSprite;

    public void SetEqipment(Equipment? equipment)
    {
        m_textEquipNameEmpty.Node.Active = equipment is null;
        m_textEquipName.Node.Active = m_equipStar.Node.Active = equipment is not null;
        m_imgImprove.Node.Active = m_textEquipImproveNum.Node.Active = equipment is { IsWeapon: true };
        if (equipment is null)
        {
            m_equipIcon.UnloadResource();
            m_equipIcon.Image.Sprite = m_defaultSprite;
            return;
        }

        m_equipIcon.Set(equipment.ItemId);
        m_equipStar.Set(equipment);
        m_textEquipName.ShowName(equipment);

        if (equipment.IsWeapon)
        {
            ShowImproveLevel(equipment);
        }
    }

    /// <summary>A weapon's improve level as a plain number, or "MAX" once it has reached the top.</summary>
    private void ShowImproveLevel(Equipment weapon)
    {
        bool isMax = weapon.ImproveLevel >= Equipment.MAX_IMPROVE_LEVEL;
        m_textEquipImproveNum.Text = isMax ? MaxText : $"{weapon.ImproveLevel}";
        m_textEquipImproveNum.SetColor(isMax ? DefaultTextColor.Orange : DefaultTextColor.White);
    }

    protected override void OnCreated() => m_defaultSprite = m_equipIcon.Image.Sprite;
}
