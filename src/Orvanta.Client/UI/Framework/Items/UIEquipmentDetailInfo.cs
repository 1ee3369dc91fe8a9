namespace Orvanta.Client.UI;

/// <summary>The full equipment panel whose rows scroll.</summary>
public class UIEquipmentDetailInfo : UIEquipmentRows
{
    [Authored] private ScrollView AttributeScrollRect = null!;

    // A card that shows one piece once, such as a freshly forged one, keeps its well as tall as its rows, up to the
    // height authored, so that a piece with one statistic is not shown in a well meant for five.
    [Authored(Optional = true)] private bool fitsRows;
    private float? tallestWell;

    protected override RectNode RowParent => AttributeScrollRect.Content;

    public override void Set(Equipment? data) => Set(data, null);

    public virtual void Set(string uid, Equipment? equipment) => Set(uid, equipment, null);

    protected override void Arrange()
    {
        AttributeScrollRect.VerticalNormalizedPosition = 1;
        if (fitsRows)
        {
            FitWellToRows();
        }
    }

    /// <summary>
    /// How much taller the well stands than its rows: the room that a board around it, sized by what it holds, gives
    /// back.
    /// </summary>
    public float SpareWellHeight()
    {
        Layouts.Rebuild(AttributeScrollRect.Content);
        return Math.Max(0, AttributeScrollRect.RectNode.Height - AttributeScrollRect.Content.Height);
    }

    private void FitWellToRows()
    {
        var well = AttributeScrollRect.RectNode;
        tallestWell ??= well.SizeDelta.Y;
        Layouts.Rebuild(AttributeScrollRect.Content);
        well.SizeDelta = well.SizeDelta with { Y = Math.Min(tallestWell.Value, AttributeScrollRect.Content.Height) };
    }
}
