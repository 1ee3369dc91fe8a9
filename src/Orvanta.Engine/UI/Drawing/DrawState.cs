namespace Orvanta.Engine;

/// <summary>
/// What a node inherits from those above it, for drawing and for hits. Distances are in canvas units.
/// </summary>
internal struct DrawState
{
    /// <summary>The node's plane as seen on the canvas.</summary>
    public Matrix3x2 ToCanvas;

    public Vector2 ClipMin;
    public Vector2 ClipMax;
    public float Alpha;
    public float Brightness;

    /// <summary>Moves the picture up without moving what takes the taps.</summary>
    public float Lift;

    public bool BlocksTaps;
    public bool OutOfBlurs;
    public bool CanvasTakesTaps;
    public SortingLayer Layer;
    public int Order;

    public readonly Color Tint => new(Brightness, Brightness, Brightness, Alpha);

    /// <summary>The upright box on the canvas around a rectangle of the node.</summary>
    public readonly (Vector2 Min, Vector2 Max) Enclose(Rect local)
    {
        var (flat, half) = (ToCanvas, Vector2.Abs(local.Size) / 2);
        var center = Vector2.Transform(local.Center, flat);
        var reach = Vector2.Abs(flat.X) * half.X + Vector2.Abs(flat.Y) * half.Y;
        return (center - reach, center + reach);
    }

    public readonly bool IsClipped(Vector2 min, Vector2 max) =>
        Vector2.LessThanAny(max, ClipMin) || Vector2.GreaterThanAny(min, ClipMax)
        || Vector2.LessThanOrEqualAny(ClipMax, ClipMin);

    /// <summary>Whether a rectangle of the drawable's own space reaches, unclipped, over the whole screen.</summary>
    public readonly bool Covers(Rect area)
    {
        // Half a unit is allowed for rounding.
        var half = Canvases.Size / 2 - new Vector2(0.5f);
        return Vector2.LessThanAll(ClipMin, -half) && Vector2.GreaterThanAll(ClipMax, half)
            && Matrix3x2.Invert(ToCanvas, out var toLocal)
            && area.Contains(Vector2.Transform(half, toLocal))
            && area.Contains(Vector2.Transform(-half, toLocal))
            && area.Contains(Vector2.Transform(half with { X = -half.X }, toLocal))
            && area.Contains(Vector2.Transform(half with { Y = -half.Y }, toLocal));
    }
}
