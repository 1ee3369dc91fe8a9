namespace Orvanta.Client.UI;

/// <summary>
/// A list that stands beside the panel which its chosen entry opens, and takes that panel's room while it holds no
/// entries: the words on why it is empty then stand in the middle of the screen, not beside a blank half. In a row it
/// fills the row; elsewhere it grows to its parent's width from the side that it is anchored to.
/// </summary>
public sealed class EmptyListSpan : Component
{
    private const float Slack = 0.5f;

    /// <summary>The node whose active children are the list's entries.</summary>
    [Authored] private Node Entries = null!;

    /// <summary>The room beside the list, where the chosen entry's panel opens.</summary>
    [Authored] private Node Beside = null!;

    private RectNode list = null!;
    private Sizing authoredSizing;
    private float authoredWidth;

    public bool Spanning { get; private set; }

    protected override void OnCreated()
    {
        list = (RectNode)Node;
        (authoredSizing, authoredWidth) = (list.WidthSizing, list.SizeDelta.X);
    }

    protected override void OnLateFrame()
    {
        bool empty = !Entries.Children.Any(static entry => entry.Active);
        if (empty != Spanning)
        {
            Spanning = empty;
            Beside.Active = !empty;
        }

        if (Node.Parent is not RectNode room)
        {
            return;
        }

        if (room.Get<Layout>() is not null && empty)
        {
            if (list.WidthSizing != Sizing.Fill)
            {
                list.WidthSizing = Sizing.Fill;
            }

            return;
        }

        float width = empty ? room.Width : authoredWidth;
        if (Math.Abs(list.SizeDelta.X - width) > Slack)
        {
            list.SizeDelta = list.SizeDelta with { X = width };
        }

        if (!empty && list.WidthSizing != authoredSizing)
        {
            list.WidthSizing = authoredSizing;
        }
    }
}
