/*
 * Works out colours and picture coordinates for PlacedShape, corner by corner. Points and bounds
 * are copied on construction, so the painter has to be built before the surface is placed; the
 * placed point and normal are passed in afterwards. ColorAt uses Share to turn a place into a
 * position along the gradient, then blends the colours there or picks a stripe.
 */
namespace Orvanta.Engine;

/// <summary>Gives the colour and the picture coordinates of any place on one shape.</summary>
/// <remarks>It keeps the shape's points as they were before it was placed, so gradients turn with the shape.</remarks>
internal sealed class ShapePainter(Surface surface, ShapeStyle style, int seed)
{
    private readonly Vector3[] points = [.. surface.Points];
    private readonly Bounds bounds = surface.Bounds;
    private readonly float brightness = 1 + style.Jitter * Noise.Value(seed, -3);

    public Color ColorAt(Face face, int point)
    {
        var color = style.Bands > 0 ? BandColor(face) : Blend(Share(points[point], surface.Along[point]));
        return color.Shade(brightness * (1 + style.Mottle * Noise.Value(seed, face.Piece, -1)));
    }

    /// <param name="placed">The point in the model's space.</param>
    public Vector2 PictureAt(int point, Vector3 placed, Vector3 faceNormal)
    {
        // Seen from the front, which is +z, the x axis runs to the left.
        if (style.Picture is var (area, fromModel))
        {
            placed = Vector3.Transform(placed, fromModel);
            return new Vector2(area.Max.X - placed.X, placed.Y - area.Y) / area.Size;
        }

        if (style.Tile > 0)
        {
            // The largest part of the normal picks the plane to tile in; a tie with Y goes to x
            // and z.
            var lean = Vector3.Abs(faceNormal);
            return (lean.Y >= MathF.Max(lean.X, lean.Z) ? new Vector2(placed.X, placed.Z)
                : new Vector2(lean.X > lean.Z ? placed.Z : placed.X, placed.Y)) / style.Tile;
        }

        var share = WithinBounds(points[point]);
        return bounds.Size.Y == 0 ? new Vector2(share.X, share.Z) : new Vector2(1 - share.X, share.Y);
    }

    private Color Blend(float share)
    {
        var colors = style.Colors;
        // With three colours a share of 0.75 gives place 1.5, halfway from the second to the
        // third. A share of 1 gives place 2, where Min keeps the next index in range.
        float place = Math.Clamp(share, 0, 1) * (colors.Length - 1);
        return Color.Lerp(colors[(int)place], colors[Math.Min((int)place + 1, colors.Length - 1)], place % 1);
    }

    private Color BandColor(Face face)
    {
        var center = Vector3.Zero;
        float along = 0;
        for (int corner = 0; corner < face.Count; corner++)
        {
            center += points[face[corner]] / face.Count;
            along += surface.Along[face[corner]] / face.Count;
        }

        // The face's centre decides for all its corners, which keeps stripes hard. A share of 1
        // with 4 bands gives 4, clamped to 3.
        int band = Math.Clamp((int)(Share(center, along) * style.Bands), 0, style.Bands - 1);
        return style.Colors[band % style.Colors.Length];
    }

    /// <summary>
    /// Out is 0 on the upright axis but about 1.41 at the corners of the bounds, so callers clamp.
    /// Around is 0 at +z and 0.25 at +x.
    /// </summary>
    private float Share(Vector3 point, float along) => style.Gradient switch
    {
        GradientAxis.X => WithinBounds(point).X,
        GradientAxis.Y => WithinBounds(point).Y,
        GradientAxis.Z => WithinBounds(point).Z,
        GradientAxis.Out => ((WithinBounds(point) * 2 - Vector3.One) with { Y = 0 }).Length(),
        GradientAxis.Around => (MathF.Atan2(point.X, point.Z) / MathF.Tau + 1) % 1,
        _ => along,
    };

    /// <summary>
    /// The floor avoids dividing by zero along a flat axis, where the share is then 0.
    /// </summary>
    private Vector3 WithinBounds(Vector3 point) => (point - bounds.Min) / Vector3.Max(bounds.Size, new Vector3(1e-6f));
}
