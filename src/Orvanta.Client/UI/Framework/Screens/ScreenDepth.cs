namespace Orvanta.Client.UI;

/// <summary>
/// Orders screens as the interface draws them: by the sorting layer and order of the canvas that places each, then by
/// its place in the tree. The screen loaded last is not always the one on top: the help page that all help buttons
/// share keeps the place of its first load, and its own order lays it over screens loaded after it.
/// </summary>
public static class ScreenDepth
{
    /// <summary>The screens from the one drawn at the back to the one drawn in front.</summary>
    public static List<UICanvasBase> BackToFront(IEnumerable<UICanvasBase> screens) =>
        [.. screens.Select(static screen => (Screen: screen, Place: Place.Of(screen.Node)))
            .OrderBy(static pair => pair.Place)
            .Select(static pair => pair.Screen)];

    /// <summary>Where a node is drawn: its layer and order, then its path of sibling places from the root.</summary>
    private readonly record struct Place(SortingLayer Layer, int Order, int[] Path) : IComparable<Place>
    {
        public static Place Of(Node node)
        {
            var sorting = Sorting(node);
            return new(sorting?.SortingLayer ?? default, sorting?.SortingOrder ?? 0, PathOf(node));
        }

        public int CompareTo(Place other)
        {
            int byLayer = Layer.CompareTo(other.Layer);
            if (byLayer != 0)
            {
                return byLayer;
            }

            int byOrder = Order.CompareTo(other.Order);
            return byOrder != 0 ? byOrder : ComparePaths(Path, other.Path);
        }

        /// <summary>The canvas that sorts the node: the nearest that overrides the sorting, or the outermost.</summary>
        private static Canvas? Sorting(Node node)
        {
            for (Node? above = node; above is not null; above = above.Parent)
            {
                if (above.Get<Canvas>() is { } canvas && (canvas.OverrideSorting || canvas.IsRoot))
                {
                    return canvas;
                }
            }

            return null;
        }

        private static int[] PathOf(Node node)
        {
            var path = new List<int>();
            for (Node? step = node; step?.Parent is not null; step = step.Parent)
            {
                path.Add(step.SiblingIndex);
            }

            path.Reverse();
            return [.. path];
        }

        private static int ComparePaths(int[] one, int[] other)
        {
            for (int place = 0; place < Math.Min(one.Length, other.Length); place++)
            {
                if (one[place] != other[place])
                {
                    return one[place].CompareTo(other[place]);
                }
            }

            return one.Length.CompareTo(other.Length);
        }
    }
}
