/*
 * Keeps a number within a range and mirrors it in a fill amount and a handle's anchors. Pointer
 * presses and drags become a normalized position, which passes through the Value setter like other
 * changes, so rounding, clamping, redrawing and Changed happen in one place. Set the range before
 * a Value outside the old one: 5 set under the default maximum of 1 is stored as 1.
 */
namespace Orvanta.Engine;

/// <summary>A value in a range, shown from left to right. Without interaction it is a progress bar.</summary>
public class Slider : Control, IDragHandler
{
    private float current;

    [Authored]
    public bool WholeNumbers { get; set; }

    [Authored("min")]
    public float MinValue
    {
        get;
        set
        {
            field = value;
            Value = current;
        }
    }

    [Authored("max")]
    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Value = current;
        }
    } = 1;

    /// <summary>Kept within the range. A change raises <see cref="Changed"/>, whoever makes it.</summary>
    [Authored]
    public float Value
    {
        get => current;
        set
        {
            float before = current;
            float wanted = WholeNumbers ? MathF.Round(value) : value;
            // Clamping follows rounding, so a fractional bound wins: with a maximum of 2.5, 2.6
            // rounds to 3 and ends at 2.5. NaN, or a maximum below the minimum, gives MinValue.
            current = wanted > MinValue ? Math.Min(wanted, Math.Max(MinValue, MaxValue)) : MinValue;
            // Needed even when the value stays: 5 fills half of 0 to 10 but a quarter of 0 to 20.
            ShowValue();
            if (current != before)
            {
                Changed.Raise(current);
            }
        }
    }

    [Authored]
    public Image? Fill { get; set; }

    /// <summary>Its anchor runs along the width of its parent.</summary>
    [Authored]
    public RectNode? Handle { get; set; }

    [Authored("change")]
    public Signal<float> Changed { get; } = new();

    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (current - MinValue) / (MaxValue - MinValue) : 0;
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    public bool AcceptsDrag(PointerEvent e) => IsInteractable;

    public void OnDrag(PointerEvent e)
    {
        var track = Handle?.Parent as RectNode ?? RectNode;
        if (IsInteractable)
        {
            NormalizedValue = (track.FromScreen(e.Position).X - track.Area.X) / track.Width;
        }
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        OnDrag(e);
    }

    private void ShowValue()
    {
        Fill?.FillAmount = NormalizedValue;
        Handle?.AnchorMin = Handle.AnchorMin with { X = NormalizedValue };
        Handle?.AnchorMax = Handle.AnchorMax with { X = NormalizedValue };
    }
}
