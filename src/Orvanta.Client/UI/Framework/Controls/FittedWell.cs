namespace Orvanta.Client.UI;

/// <summary>
/// A scrolling well that ends under its last row while its rows leave room to spare, and takes the whole of its room,
/// scrolling, once they fill it: a list of two rewards stands in a well of two rows rather than in a half-empty one.
/// Its top stays where the template put it. In a row or column its authored height is the most that it takes, and
/// the panel around it closes up under it.
/// </summary>
public sealed class FittedWell : Component
{
    private const float Slack = 0.5f;

    private float authoredBottom;
    private float authoredHeight;

    protected override void OnCreated()
    {
        var well = (RectNode)Node;
        authoredBottom = well.OffsetMin.Y;
        authoredHeight = well.SizeDelta.Y;
    }

    protected override void OnLateFrame()
    {
        var well = (RectNode)Node;
        if (Node.Parent is not RectNode room || Node.Get<ScrollView>()?.Content?.Get<Layout>() is not { } rows)
        {
            return;
        }

        if (room.Get<Layout>() is not null)
        {
            FitInLayout(well, rows);
            return;
        }

        float top = -well.OffsetMax.Y;
        float tallest = room.Height - top - authoredBottom;
        float tall = Math.Min(tallest, rows.Measure(Axis.Vertical) ?? tallest);
        float bottom = authoredBottom + tallest - tall;
        if (Math.Abs(well.OffsetMin.Y - bottom) > Slack)
        {
            well.OffsetMin = well.OffsetMin with { Y = bottom };
        }
    }

    /// <summary>An empty well keeps its height, which holds the words that say why it is empty.</summary>
    private void FitInLayout(RectNode well, Layout rows)
    {
        bool empty = !rows.Node.Children.Any(static row => row.Active);
        float tall = empty ? authoredHeight : Math.Min(authoredHeight, rows.Measure(Axis.Vertical) ?? authoredHeight);
        if (Math.Abs(well.SizeDelta.Y - tall) > Slack)
        {
            well.SizeDelta = well.SizeDelta with { Y = tall };
        }
    }
}
