namespace Orvanta.Engine;

/// <summary>
/// Adds one drawable's triangles to the frame, faded by the groups and clipped by the masks above it.
/// </summary>
public sealed class UIPainter
{
    internal UIDrawList List { get; } = new();

    /// <summary>Window pixels to one canvas unit.</summary>
    internal float PixelsPerUnit { get; set; } = 1;

    internal DrawState State { get; set; }

    /// <summary>
    /// Draws a quad whose corners are world positions: bottom left, top left, top right, bottom right.
    /// </summary>
    /// <param name="uvMin">The texture point at the top left corner.</param>
    public void Quad(
        Texture? texture, UIBlend blend, Vector3 a, Vector3 b, Vector3 c, Vector3 d,
        Vector2 uvMin, Vector2 uvMax, Color color)
    {
        var rgba = (color * State.Tint).ToRgba32();
        ReadOnlySpan<UIVertex> corners =
        [
            new(Canvases.WorldToCanvas(a), new Vector2(uvMin.X, uvMax.Y), rgba),
            new(Canvases.WorldToCanvas(b), uvMin, rgba),
            new(Canvases.WorldToCanvas(c), new Vector2(uvMax.X, uvMin.Y), rgba),
            new(Canvases.WorldToCanvas(d), uvMax, rgba),
        ];
        List.Add(corners, [0, 1, 2, 0, 2, 3], texture, blend, State.ClipMin, State.ClipMax);
    }

    /// <summary>Moves a canvas point to the nearest corner of a window pixel.</summary>
    internal Vector2 Snap(Vector2 point)
    {
        var origin = Canvases.Size / 2;
        return Vector2.Round((point + origin) * PixelsPerUnit) / PixelsPerUnit - origin;
    }
}
