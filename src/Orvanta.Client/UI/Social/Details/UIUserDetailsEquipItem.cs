namespace Orvanta.Client.UI;

/// <summary>One slot of another knight's gear.</summary>
public sealed class UIUserDetailsEquipItem : Component
{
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
        // An empty pill beside a weapon never improved would read as a missing number.
        m_imgImprove.Node.Active = equipment is { IsWeapon: true, ImproveLevel: > 0 };
        if (equipment is null)
        {
            m_equipIcon.UnloadResource();
            m_equipIcon.Image.Sprite = m_defaultSprite;
            return;
        }

        m_equipIcon.Set(equipment.ItemId);
        m_equipStar.Set(equipment);
        m_textEquipName.ShowName(equipment);

        m_textEquipImproveNum.ShowImproveLevel(equipment);
    }

    protected override void OnCreated() => m_defaultSprite = m_equipIcon.Image.Sprite;
}
