namespace Orvanta.Engine;

/// <summary>
/// Builds a rounded rectangle from contours at different insets. Edges fade out over one pixel, which smooths them
/// without multisampling. Each side has a point at its middle, where a three-colour shade turns.
/// </summary>
internal readonly struct RoundedRect(UIMesh mesh, Rect area, float radius, Projection? picture = null)
{
    private readonly int steps = Math.Clamp(
        (int)(MathF.Sqrt(Math.Min(radius, Math.Min(area.Size.X, area.Size.Y) / 2) * mesh.PixelsPerUnit) * 1.1f), 1, 24);

    private int PointCount => 4 * (steps + 2);

    private float HalfPixel => 0.5f / mesh.PixelsPerUnit;

    /// <summary>Paints everything further in than the inset.</summary>
    /// <param name="smooth">False saves the fading edge where a rim will cover it.</param>
    public void Fill(float inset, Shade shade, bool smooth = true)
    {
        var edge = Contour(inset + HalfPixel, shade, 1);
        var center = mesh.VertexCount;
        Add(area.Center, shade, 1);
        for (var i = 0; i < PointCount; i++)
        {
            mesh.AddTriangle(center, edge + i, edge + (i + 1) % PointCount);
        }

        if (smooth)
        {
            Join(edge, Contour(inset - HalfPixel, shade, 0));
        }
    }

    /// <summary>Paints a line of this width inward from the inset.</summary>
    public void Stroke(float inset, float width, Shade shade)
    {
        // A line thinner than a pixel is drawn one pixel wide and that much fainter.
        var opacity = Math.Min(1, width * mesh.PixelsPerUnit);
        width = Math.Max(width, HalfPixel * 2);
        var outer = Contour(inset + HalfPixel, shade, opacity);
        var inner = Contour(inset + width - HalfPixel, shade, opacity);
        Join(Contour(inset - HalfPixel, shade, 0), outer);
        Join(outer, inner);
        Join(inner, Contour(inset + width + HalfPixel, shade, 0));
    }

    /// <summary>
    /// Paints a band that fades outward. The middle is left out: it would be covered, and pixels are dear.
    /// </summary>
    public void Glow(float inset, float reach, Color color)
    {
        ReadOnlySpan<float> falloff = [1, 0.55f, 0.22f, 0.06f, 0];
        var previous = Contour(inset, color, 1);
        for (var i = 1; i < falloff.Length; i++)
        {
            var next = Contour(inset - (inset + reach) * i / (falloff.Length - 1), color, falloff[i]);
            Join(previous, next);
            previous = next;
        }
    }

    private int Contour(float inset, Shade shade, float opacity)
    {
        var first = mesh.VertexCount;
        var half = Vector2.Max(area.Size / 2 - new Vector2(inset), Vector2.Zero);
        var corner = Math.Clamp(radius - inset, 0, Math.Min(half.X, half.Y));
        ReadOnlySpan<Vector2> sides = [new(1, 0), new(0, 1), new(-1, 0), new(0, -1), new(1, 0)];
        for (var side = 0; side < 4; side++)
        {
            var (from, to) = (sides[side], sides[side + 1]);
            var hub = area.Center + (from + to) * (half - new Vector2(corner));
            Add(area.Center + from * half, shade, opacity);
            for (var step = 0; step <= steps; step++)
            {
                var (sin, cos) = MathF.SinCos(MathF.PI / 2 * step / steps);
                Add(hub + (from * cos + to * sin) * corner, shade, opacity);
            }
        }

        return first;
    }

    private void Add(Vector2 point, Shade shade, float opacity)
    {
        var fraction = (point - area.Min) / area.Size;
        var color = shade.At(shade.Across ? fraction.X : 1 - fraction.Y);
        mesh.Add(point, picture?.UVOf(point) ?? GlyphAtlas.WhiteUV, color with { A = color.A * opacity });
    }

    private void Join(int first, int second)
    {
        for (var i = 0; i < PointCount; i++)
        {
            var next = (i + 1) % PointCount;
            mesh.AddTriangle(first + i, second + i, second + next);
            mesh.AddTriangle(first + i, second + next, first + next);
        }
    }
}
