namespace Orvanta.Client.UI;

/// <summary>
/// A scrolling well that ends under its last row while its rows leave room to spare, and takes the whole of its room,
/// scrolling, once they fill it: a list of two rewards stands in a well of two rows rather than in a half-empty one.
/// Its top stays where the template put it.
/// </summary>
public sealed class FittedWell : Component
{
    private const float Slack = 0.5f;

    private float authoredBottom;

    protected override void OnCreated() => authoredBottom = ((RectNode)Node).OffsetMin.Y;

    protected override void OnLateFrame()
    {
        var well = (RectNode)Node;
        if (Node.Parent is not RectNode room || Node.Get<ScrollView>()?.Content?.Get<Layout>() is not { } rows)
        {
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
}
