namespace Orvanta.Client.UI;

/// <summary>The full equipment panel whose rows scroll.</summary>
public class UIEquipmentDetailInfo : UIEquipmentRows
{
    [Authored] private ScrollView AttributeScrollRect = null!;

    protected override RectNode RowParent => AttributeScrollRect.Content;

    public override void Set(Equipment? data) => Set(data, null);

    public virtual void Set(string uid, Equipment? equipment) => Set(uid, equipment, null);

    protected override void Arrange() => AttributeScrollRect.VerticalNormalizedPosition = 1;
}
