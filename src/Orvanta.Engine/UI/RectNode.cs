namespace Orvanta.Engine;

/// <summary>
/// A node with a rectangle, in canvas units with y up. Its anchors are fractions of the parent's rectangle, or of the
/// screen when the parent has none. Its size is the distance between the anchors plus <see cref="SizeDelta"/>.
/// </summary>
public sealed partial class RectNode : Node
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100);
    private float depth;

    [Authored]
    public Vector2 AnchorMin { get => anchorMin; set => Reshape(ref anchorMin, value); }

    [Authored]
    public Vector2 AnchorMax { get => anchorMax; set => Reshape(ref anchorMax, value); }

    /// <summary>The fraction of the rectangle at which the node's own origin lies.</summary>
    [Authored]
    public Vector2 Pivot { get => pivot; set => Reshape(ref pivot, value); }

    /// <summary>From the anchors to the pivot.</summary>
    [Authored]
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            anchoredPosition = value;
            InvalidatePose();
        }
    }

    /// <summary>Changing a width or height fixes it: it no longer follows the content or the layout.</summary>
    [Authored]
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            WidthSizing = value.X == sizeDelta.X ? WidthSizing : Sizing.Fixed;
            HeightSizing = value.Y == sizeDelta.Y ? HeightSizing : Sizing.Fixed;
            Reshape(ref sizeDelta, value);
        }
    }

    // A clone is filled in the order of declaration, so these two must follow the size delta.
    [Authored]
    public Sizing WidthSizing { get; set => Relayout(ref field, value); }

    [Authored]
    public Sizing HeightSizing { get; set => Relayout(ref field, value); }

    /// <summary>Keeps its own anchors in a row, column or grid, and takes no room there.</summary>
    [Authored("float")]
    public bool IgnoresLayout
    {
        get;
        set
        {
            Relayout(ref field, value);
            Layouts.MarkDirty(Parent as RectNode);
        }
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + anchoredPosition, depth);
        set
        {
            depth = value.Z;
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorPoint;
        }
    }

    public Vector2 Size
    {
        get => anchorMin == anchorMax ? sizeDelta : (ParentArea.Size * (anchorMax - anchorMin)) + sizeDelta;
        set => SizeDelta += value - Size;
    }

    public float Width { get => Size.X; set => Size = Size with { X = value }; }

    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Area
    {
        get
        {
            var size = Size;
            return new Rect(-pivot * size, size);
        }
    }

    /// <summary>From the least anchor to the bottom left corner.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - (sizeDelta * pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the greatest anchor to the top right corner.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The upright box around the rectangle, in screen points.</summary>
    public Rect ScreenArea
    {
        get
        {
            var (min, max) = new DrawState { ToCanvas = Canvases.PlaneOf(this) }.Enclose(Area);
            return new Rect(min + (Canvases.Size / 2), max - min);
        }
    }

    /// <summary>The outermost rectangle turns canvas units into world units for everything inside it.</summary>
    protected override float UnitSize
    {
        get
        {
            var above = Parent;
            while (above is not (null or RectNode))
            {
                above = above.Parent;
            }

            return above is null ? 1 / Canvases.UnitsPerWorldUnit : 1;
        }
    }

    private Rect ParentArea => Parent is RectNode parent ? parent.Area : new Rect(Canvases.Size / -2, Canvases.Size);

    private Vector2 AnchorPoint
    {
        get
        {
            var outer = ParentArea;
            return outer.Min + (outer.Size * Vector2.Lerp(anchorMin, anchorMax, pivot));
        }
    }

    /// <summary>Makes the rectangle cover its parent's, less a margin.</summary>
    public void Stretch(Insets margin = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(margin.Left, margin.Bottom), -new Vector2(margin.Right, margin.Top));
    }

    /// <summary>A screen point in the node's own space.</summary>
    public Vector2 FromScreen(Vector2 screenPoint) =>
        Matrix3x2.Invert(Canvases.PlaneOf(this), out var inverse)
            ? Vector2.Transform(screenPoint - (Canvases.Size / 2), inverse)
            : Vector2.Zero;

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (sizeDelta * pivot);
    }

    private void Reshape(ref Vector2 setting, Vector2 value)
    {
        Relayout(ref setting, value);
        InvalidatePose();
    }
}
