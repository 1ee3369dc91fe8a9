/*
 * Lets the inherited panel fill itself, then arranges the rank and improvement widgets by whether
 * the piece is a weapon. It keeps the piece so that the preview can open on it later.
 */
namespace Orvanta.Client.UI;

/// <summary>The equipment panel inside a tooltip.</summary>
public sealed class UIEquipmentForTip : UIEquipmentDetailInfo
{
    private static readonly Vector2 WeaponRankIconPosition = new(-231.5f, -75.5f);
    private static readonly Vector2 WeaponRankPosition = new(-185.5f, -75.5f);

    [Authored] private Image RankIcon = null!;
    [Authored] private Image ImproveIcon = null!;
    [Authored] private OrvantaButton PreviewBtn = null!;

    private Equipment _equipment = new();

    public void Set(Equipment equipment, bool usePreview)
    {
        _equipment = equipment;
        // Null cannot be a bool, so this calls the inherited overload and not this method again.
        Set(equipment, null);

        // Only weapons are improved; on anything else the rank takes that place.
        bool isWeapon = equipment.IsWeapon;
        ImproveIcon.Node.Active = isWeapon;
        ImproveLevel!.Node.Active = isWeapon;
        // The improvement icon is hidden for other equipment but keeps its position, which the
        // rank icon borrows.
        RankIcon.RectNode.AnchoredPosition = isWeapon ? WeaponRankIconPosition : ImproveIcon.RectNode.AnchoredPosition;
        Rank!.RectNode.AnchoredPosition = isWeapon ? WeaponRankPosition : ImproveLevel.RectNode.AnchoredPosition;
        PreviewBtn.Node.Active = usePreview && equipment.IsRankUp;
    }

    private void OnOpenPreview()
    {
        TipUI.instance.DisableTipBoard();
        UIImprovePreview.Show(_equipment);
    }
}
