using System.Runtime.InteropServices;

namespace Orvanta.Engine;

/// <summary>
/// Walks the canvases and lists what they hold from back to front. Drawing and hit tests share the list.
/// </summary>
internal sealed class PaintOrder
{
    private const int IndexBits = 24;
    private const long IndexMask = (1L << IndexBits) - 1;

    private readonly List<Entry> entries = [];

    /// <summary>
    /// Each drawable's layer, order and place in the walk, packed into one number that sorts as they would, since a
    /// sort of numbers takes a fraction of the time of one that compares tuples field by field.
    /// </summary>
    private readonly List<long> sorted = [];
    private readonly List<(Node Node, DrawState State)> later = [];

    public int Count => sorted.Count;

    public ref readonly Entry this[int place] =>
        ref CollectionsMarshal.AsSpan(entries)[(int)(sorted[place] & IndexMask)];

    public void Collect(List<Canvas> canvases)
    {
        entries.Clear();
        sorted.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.IsRoot)
            {
                VisitCanvas(canvas.Node, RootState(canvas));
            }
        }

        CollectionsMarshal.AsSpan(sorted).Sort();
    }

    private static DrawState RootState(Canvas canvas)
    {
        var state = new DrawState { Alpha = 1, Brightness = 1, BlocksTaps = true, CanvasTakesTaps = true };
        SortAs(canvas, ref state);
        return state;
    }

    /// <summary>A canvas that sorts itself has left its place in the tree, and so the masks above it.</summary>
    private static void SortAs(Canvas canvas, ref DrawState state)
    {
        (state.Layer, state.Order) = (canvas.SortingLayer, canvas.SortingOrder);
        (state.ClipMin, state.ClipMax) = (Canvases.Size / -2, Canvases.Size / 2);
    }

    /// <summary>A canvas, then those inside it that are to be drawn after all the rest of it.</summary>
    private void VisitCanvas(Node node, DrawState state)
    {
        int first = later.Count;
        Visit(node, state);
        for (var place = first; place < later.Count; place++)
        {
            var (deferred, deferredState) = later[place];
            VisitCanvas(deferred, deferredState);
        }

        later.RemoveRange(first, later.Count - first);
    }

    private void Visit(Node node, DrawState state)
    {
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas { Enabled: false })
            {
                return;
            }

            Inherit(components[i], ref state);
        }

        for (var i = 0; i < components.Count; i++)
        {
            Add(components[i], ref state);
        }

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.Active)
            {
                continue;
            }

            var canvas = child.Canvas;
            if (canvas is { DrawsLast: true, Enabled: true })
            {
                later.Add((child, state));
            }
            else if (canvas is not null)
            {
                VisitCanvas(child, state);
            }
            else
            {
                Visit(child, state);
            }
        }
    }

    private static void Inherit(Component component, ref DrawState state)
    {
        switch (component)
        {
            case Canvas canvas:
                state.CanvasTakesTaps = canvas.TakesTaps;
                state.OutOfBlurs |= canvas.OutOfBlurs;
                if (canvas.OverrideSorting)
                {
                    SortAs(canvas, ref state);
                }

                break;
            case Group { Enabled: true } group:
                state.Alpha = group.Alpha * (group.IgnoresParents ? 1 : state.Alpha);
                state.BlocksTaps = group.BlocksTaps && (group.IgnoresParents || state.BlocksTaps);
                break;
            case PressFeel feel:
                state.Brightness *= feel.Brightness;
                state.Lift += feel.Lift;
                break;
        }
    }

    private void Add(Component component, ref DrawState state)
    {
        if (component is Mask { Enabled: true } mask)
        {
            state.ToCanvas = Canvases.PlaneOf(mask.Node);
            var (min, max) = state.Enclose(mask.Area);
            (state.ClipMin, state.ClipMax) = (Vector2.Max(state.ClipMin, min), Vector2.Min(state.ClipMax, max));
        }
        else if (component.UIDrawable is { } drawable && component.Enabled)
        {
            state.ToCanvas = Canvases.PlaneOf(component.Node);
            sorted.Add(
                SortKey(drawable.SortingLayer ?? state.Layer, drawable.SortingOrder ?? state.Order, entries.Count));
            entries.Add(new Entry(drawable, state));
        }
    }

    /// <summary>The layer in the top bits, then the order, offset to sort as a signed number would, then the place.</summary>
    private static long SortKey(SortingLayer layer, int order, int index) =>
        ((long)layer << 56) | ((long)(uint)(order ^ int.MinValue) << IndexBits) | (long)index;

    /// <summary>A drawable in its place in the order, with what it inherits there.</summary>
    public readonly record struct Entry(IUIDrawable Drawable, DrawState State);
}
