using System.Runtime.InteropServices;

namespace Orvanta.Engine;

/// <summary>
/// A graphic's triangles in its own space, with a copy as last placed on the canvas that a still frame reuses.
/// </summary>
public sealed class UIMesh
{
    private readonly List<(Vector2 Position, Vector2 UV, Color Color)> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<UIVertex> placed = [];
    private (Matrix3x2 Matrix, Color Tint) placement;

    /// <summary>Starts as the glyph atlas, which plain shapes use through <see cref="AddPlain"/>.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Window pixels to one unit of the graphic's space.</summary>
    public float PixelsPerUnit { get; private set; }

    public int VertexCount => vertices.Count;

    /// <summary>Moves on whenever the placed triangles change.</summary>
    internal int Version { get; private set; }

    internal ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public void Add(Vector2 position, Vector2 uv, Color color) => vertices.Add((position, uv, color));

    public void AddTriangle(int a, int b, int c) => indices.AddRange([a, b, c]);

    /// <param name="uv">Its least corner is the picture's top left.</param>
    public void AddQuad(Rect area, Rect uv, Color top, Color bottom)
    {
        var first = VertexCount;
        Add(area.Min, new Vector2(uv.Min.X, uv.Max.Y), bottom);
        Add(new Vector2(area.Min.X, area.Max.Y), uv.Min, top);
        Add(area.Max, new Vector2(uv.Max.X, uv.Min.Y), top);
        Add(new Vector2(area.Max.X, area.Min.Y), uv.Max, bottom);
        indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
    }

    public void AddPlainQuad(Rect area, Color color) =>
        AddQuad(area, new Rect(GlyphAtlas.WhiteUV, Vector2.Zero), color, color);

    internal void Begin(float pixelsPerUnit)
    {
        vertices.Clear();
        indices.Clear();
        placed.Clear();
        Version++;
        Texture = GlyphAtlas.Texture;
        PixelsPerUnit = pixelsPerUnit;
    }

    internal ReadOnlySpan<UIVertex> Place(Matrix3x2 matrix, Color tint)
    {
        if (placed.Count == 0 || placement != (matrix, tint))
        {
            placement = (matrix, tint);
            Version++;
            // Moving graphics are placed again in every frame, so this writes into the list's array directly.
            var from = CollectionsMarshal.AsSpan(vertices);
            CollectionsMarshal.SetCount(placed, from.Length);
            var to = CollectionsMarshal.AsSpan(placed);
            bool isUntinted = tint == Color.White;
            for (int i = 0; i < from.Length; i++)
            {
                ref readonly var vertex = ref from[i];
                var color = isUntinted ? vertex.Color : vertex.Color * tint;
                to[i] = new UIVertex(Vector2.Transform(vertex.Position, matrix), vertex.UV, color.ToRgba32());
            }
        }

        return CollectionsMarshal.AsSpan(placed);
    }
}
