namespace Orvanta.Client.UI;

/// <summary>One row of the rank-up preview, whose button opens the piece's tip board.</summary>
public sealed class RankUpPreviewItem : UIEquipmentInfo
{
    [Authored] private TipButtonAdvanced TipBtn = null!;

    public override void Set(Equipment? data)
    {
        base.Set(data);
        if (data is null)
        {
            return;
        }

        var anchor = OrvantaUIRoot.instance.Position3DTo2D(TipBtn.Node.LocalPosition);
        TipBtn.SetupWeaponAndEquipBoard(false, data.ItemId, anchor, TipUI.ETipButtonType.ClickDisplay, true);
    }

    public override void Set(EquipmentToggle toggle) => Set(toggle.Data);
}
