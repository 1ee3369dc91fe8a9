namespace Orvanta.Client.UI;

/// <summary>The full equipment panel that grows with its rows, or stands as tall as its room and holds them.</summary>
public class UIEquipmentDetailInfo2 : UIEquipmentRows
{
    /// <summary>The panel's height without rows.</summary>
    [Authored] private float MinHeight = 200;
    [Authored] private RectNode Panel = null!;

    /// <summary>The panel keeps the height that its room gives it, and only its rows close up.</summary>
    [Authored] private bool FillsRoom;

    /// <summary>The round that the item stands on in a panel that fills its room; it gives way to a long list of rows.</summary>
    [Authored] private RectNode? Showcase;

    private const float SmallestShowcase = 128;

    private float showcaseSize;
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
        if (!FillsRoom)
        {
            Panel.Height = MinHeight + rows;
            return;
        }

        if (Showcase is not null && Panel.Get<Layout>() is { } layout)
        {
            showcaseSize = showcaseSize > 0 ? showcaseSize : Showcase.Width;
            Showcase.Size = new Vector2(showcaseSize);
            float over = (layout.Measure(Axis.Vertical) ?? 0) - Panel.Height;
            Showcase.Size = new Vector2(Math.Clamp(showcaseSize - over, Math.Min(SmallestShowcase, showcaseSize), showcaseSize));
        }
    }
}
