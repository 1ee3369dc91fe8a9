namespace Orvanta.Engine;

/// <summary>A component that paints itself among the widgets, in the order of its node, when under a canvas.</summary>
public interface IUIDrawable
{
    /// <summary>
    /// When set, it is sorted among the canvases of its layer by this order and not by its place in the tree.
    /// </summary>
    int? SortingOrder => null;

    /// <summary>When set, it is drawn in this layer and not in that of its canvas.</summary>
    SortingLayer? SortingLayer => null;

    void Draw(UIPainter painter);
}
