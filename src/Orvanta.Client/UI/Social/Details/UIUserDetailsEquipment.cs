/*
 * Pairs gear with slots by position and scrolls to the top; Zip stops at the shorter list, so an
 * empty slot needs a null entry.
 */
namespace Orvanta.Client.UI;

/// <summary>The twelve slots of another knight's gear.</summary>
public sealed class UIUserDetailsEquipment : Component
{
    [Authored] private ScrollView? m_scrollRect;
    [Authored] private List<UIUserDetailsEquipItem> m_equips = [];

    public void Set(List<Equipment?> gear)
    {
        foreach (var (slot, equipment) in m_equips.Zip(gear))
        {
            slot.SetEqipment(equipment);
        }

        m_scrollRect?.VerticalNormalizedPosition = 1;
    }
}
