namespace Orvanta.Client.UI;

/// <summary>The full equipment panel that grows with its rows.</summary>
public class UIEquipmentDetailInfo2 : UIEquipmentRows
{
    /// <summary>The panel's height without rows.</summary>
    [Authored] private float MinHeight = 200;
    [Authored] private RectNode Panel = null!;
    [Authored] private RectNode AttributeTrans = null!;

    protected override RectNode RowParent => AttributeTrans;

    protected override void OnCreated()
    {
        base.OnCreated();
        SpecialAttributeModel.Node.Active = false;
    }

    protected override void Arrange()
    {
        float rows = AttributeTrans.Children.OfType<RectNode>().Where(row => row.Active).Sum(row => row.Height);
        AttributeTrans.Height = rows;
        Panel.Height = MinHeight + rows;
    }
}
