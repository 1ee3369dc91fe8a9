namespace Orvanta.Engine;

/// <summary>Lays out the rectangles whose content or size has changed, once, before they are drawn or hit.</summary>
public static class Layouts
{
    private static readonly HashSet<RectNode> Dirty = [];

    /// <summary>
    /// Lays out this rectangle, what it holds and the layouts that it is part of, now, active or not.
    /// </summary>
    public static void Rebuild(RectNode node)
    {
        var root = RootOf(node);
        Resolve(root, Axis.Horizontal);
        Resolve(root, Axis.Vertical);
    }

    /// <summary>Brings every active rectangle up to date.</summary>
    public static void Flush()
    {
        foreach (var node in Dirty)
        {
            if (node.IsAlive() && node.ActiveInHierarchy && !HasDirtyAncestor(node))
            {
                Rebuild(node);
            }
        }

        Dirty.Clear();
    }

    /// <summary>An inactive rectangle needs no mark: it gets one when it is activated.</summary>
    internal static void MarkDirty(RectNode? node)
    {
        if (node is { ActiveInHierarchy: true })
        {
            Dirty.Add(RootOf(node));
        }
    }

    private static bool HasDirtyAncestor(RectNode node)
    {
        for (var above = node.Parent as RectNode; above is not null; above = above.Parent as RectNode)
        {
            if (Dirty.Contains(above))
            {
                return true;
            }
        }

        return false;
    }

    private static RectNode RootOf(RectNode node)
    {
        while (node.Parent is RectNode parent && (node.IsLaidOut || parent.FitsContent))
        {
            node = parent;
        }

        return node;
    }

    private static void Resolve(RectNode node, Axis axis)
    {
        node.FitToContent(axis);
        node.Layout?.Arrange(axis);
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is RectNode { Active: true } child)
            {
                Resolve(child, axis);
            }
        }
    }
}
