namespace Orvanta.Engine;

/// <summary>Makes the inner rectangles of compound elements.</summary>
internal static class Parts
{
    private const float PillRadius = 1000;

    public static RectNode Stretched(string name, Node parent, Insets margin = default)
    {
        var node = Node.Create<RectNode>(name, parent);
        node.IgnoresLayout = true;
        node.Stretch(margin);
        return node;
    }

    /// <param name="offset">From the anchor to the part's centre.</param>
    public static RectNode Pinned(string name, Node parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var node = Node.Create<RectNode>(name, parent);
        (node.AnchorMin, node.AnchorMax, node.SizeDelta, node.AnchoredPosition) = (anchor, anchor, size, offset);
        return node;
    }

    /// <summary>Adds a panel with fully rounded ends.</summary>
    public static Panel Pill(RectNode node, Shade fill) =>
        node.Add(new Panel { Look = new PanelLook { Fill = fill, Radius = PillRadius } });
}
