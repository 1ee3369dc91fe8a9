namespace Orvanta.Engine;

/// <summary>Lays a part of a texture (y down) over an area of a graphic (y up).</summary>
internal readonly record struct Projection(Rect Area, Rect UV)
{
    public Vector2 UVOf(Vector2 point)
    {
        var fraction = Vector2.Clamp((point - Area.Min) / Area.Size, Vector2.Zero, Vector2.One);
        return UV.Min + new Vector2(fraction.X, 1 - fraction.Y) * UV.Size;
    }

    public Rect UVOf(Rect part)
    {
        var topLeft = UVOf(new Vector2(part.Min.X, part.Max.Y));
        return new Rect(topLeft, UVOf(new Vector2(part.Max.X, part.Min.Y)) - topLeft);
    }
}
