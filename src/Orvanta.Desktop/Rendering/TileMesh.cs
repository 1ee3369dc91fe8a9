using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Quads that cover a view's busy tiles, with corners from 0 to 1: first those with moving things and no moving shadow,
/// then those with both, then those with only a moving shadow.
/// </summary>
internal sealed class TileMesh(GL gl)
{
    private readonly BusyTiles tiles = new();
    private readonly GpuMesh mesh = new(gl, [2], 0);
    private readonly List<Vector2> corners = [];
    private readonly List<int> indices = [];
    private int firstWithShadows;
    private int firstOfShadowsAlone;

    public void Cover(CameraPass pass)
    {
        tiles.Find(pass);
        corners.Clear();
        indices.Clear();
        AddRuns(TileUse.Things);
        firstWithShadows = indices.Count;
        AddRuns(TileUse.ThingsAndShadows);
        firstOfShadowsAlone = indices.Count;
        AddRuns(TileUse.Shadows);
        mesh.Upload<Vector2>(
            CollectionsMarshal.AsSpan(corners), CollectionsMarshal.AsSpan(indices), BufferUsageARB.StreamDraw);
    }

    /// <summary>The tiles in which moving things show, with or without a moving shadow.</summary>
    public void DrawWithThings() => mesh.Draw(0, firstOfShadowsAlone);

    public void DrawUnshadowed() => mesh.Draw(0, firstWithShadows);

    public void DrawShadowedThings() => mesh.Draw(firstWithShadows, firstOfShadowsAlone - firstWithShadows);

    public void DrawShadowsAlone() => mesh.Draw(firstOfShadowsAlone, indices.Count - firstOfShadowsAlone);

    private static Vector2 Corner(int column, int row) =>
        new Vector2(column, row) / new Vector2(BusyTiles.Columns, BusyTiles.Rows);

    private void AddRuns(TileUse use)
    {
        for (int row = 0; row < BusyTiles.Rows; row++)
        {
            var line = tiles.Row(row);
            for (int right = 0; line[right..].IndexOf(use) is >= 0 and var gap;)
            {
                int left = right + gap;
                right = line[left..].IndexOfAnyExcept(use) is >= 0 and var length ? left + length : line.Length;
                int first = corners.Count;
                indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
                corners.AddRange(Corner(left, row), Corner(right, row), Corner(right, row + 1), Corner(left, row + 1));
            }
        }
    }
}
