namespace Orvanta.Engine;

/// <summary>Moves a child that is larger than itself by drag, fling and wheel.</summary>
public partial class ScrollView : UIComponent
{
    private const float Tolerance = 0.01f;

    private (Vector2 Scroll, Vector2 Overflow)? reported;

    /// <summary>A direct child of the view.</summary>
    [Authored]
    public RectNode Content { get; set; } = null!;

    [Authored]
    public bool Horizontal { get; set; }

    [Authored]
    public bool Vertical { get; set; } = true;

    [Authored]
    public Scrollbar? Scrollbar { get; set; }

    /// <summary>
    /// Raised with the normalized position, late in each frame in which the content has moved or resized.
    /// </summary>
    [Authored("change")]
    public Signal<Vector2> Changed { get; } = new();

    /// <summary>(0, 0) shows the content's bottom left and (1, 1) its top right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(Axis.Horizontal);
        set => SetNormalized(Axis.Horizontal, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(Axis.Vertical);
        set => SetNormalized(Axis.Vertical, value);
    }

    /// <summary>By how much the content is larger than the view.</summary>
    public Vector2 Overflow => Vector2.Max(ContentSize - RectNode.Size, Vector2.Zero);

    /// <summary>One on each axis along which the player can scroll, zero on the other.</summary>
    private Vector2 FreeAxes => new(
        Horizontal && Overflow.X > Tolerance ? 1 : 0, Vertical && Overflow.Y > Tolerance ? 1 : 0);

    private Vector2 ContentSize => Content.Size * Content.LocalScale.AsVector2();

    /// <summary>From the content's bottom left to the view's: within bounds from zero to the overflow.</summary>
    private Vector2 Scroll
    {
        get => RectNode.Area.Min - Content.LocalPosition.AsVector2() + (Content.Pivot * (RectNode.Size + Overflow));
        set => Content.AnchoredPosition += Scroll - value;
    }

    protected override void OnLateFrame()
    {
        Layouts.Flush();
        Glide(Time.RealDelta);
        var now = (Scroll, Overflow);
        if (now != reported)
        {
            reported = now;
            Scrollbar?.Show(this);
            Changed.Raise(NormalizedPosition);
        }
    }

    private float GetNormalized(Axis axis)
    {
        SettleLayout();
        var (scroll, overflow) = (Scroll[(int)axis], Overflow[(int)axis]);
        return overflow > Tolerance ? scroll / overflow : scroll > Tolerance ? 1 : 0;
    }

    private void SetNormalized(Axis axis, float value)
    {
        SettleLayout();
        var scroll = Scroll;
        float wanted = value * Overflow[(int)axis];
        if (Math.Abs(wanted - scroll[(int)axis]) > Tolerance)
        {
            Scroll = scroll.WithElement((int)axis, wanted);
            Velocity = Velocity.WithElement((int)axis, 0);
        }
    }

    /// <summary>
    /// A list is often filled and positioned in one go, before the frame's layout and even while hidden.
    /// </summary>
    private void SettleLayout()
    {
        if (Node.ActiveInHierarchy)
        {
            Layouts.Flush();
        }
        else
        {
            Layouts.Rebuild(RectNode);
        }
    }
}
