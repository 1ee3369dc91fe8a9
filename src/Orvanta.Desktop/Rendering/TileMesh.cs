using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Quads that cover a view's busy tiles, with corners from 0 to 1: first those with moving things and no moving shadow,
/// then those with both, then those with only a moving shadow, and last those with nothing of either.
/// </summary>
internal sealed class TileMesh(GL gl) : IDisposable
{
    private readonly BusyTiles tiles = new();
    private readonly GpuMesh mesh = new(gl, [2], 0);
    private readonly List<Vector2> corners = [];
    private readonly List<int> indices = [];
    private int firstWithShadows;
    private int firstOfShadowsAlone;
    private int firstIdle;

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
        firstIdle = indices.Count;
        AddRuns(TileUse.Nothing);
        mesh.Upload<Vector2>(
            CollectionsMarshal.AsSpan(corners), CollectionsMarshal.AsSpan(indices), BufferUsageARB.StreamDraw);
    }

    /// <summary>The tiles in which moving things show, with or without a moving shadow.</summary>
    public void DrawWithThings() => mesh.Draw(0, firstOfShadowsAlone);

    public void DrawUnshadowed() => mesh.Draw(0, firstWithShadows);

    public void DrawShadowedThings() => mesh.Draw(firstWithShadows, firstOfShadowsAlone - firstWithShadows);

    public void DrawShadowsAlone() => mesh.Draw(firstOfShadowsAlone, firstIdle - firstOfShadowsAlone);

    /// <summary>The tiles in which only scenery shows.</summary>
    public void DrawIdle() => mesh.Draw(firstIdle, indices.Count - firstIdle);

    private void AddRuns(TileUse use)
    {
        var tileSize = Vector2.One / new Vector2(BusyTiles.Columns, BusyTiles.Rows);
        for (int row = 0; row < BusyTiles.Rows; row++)
        {
            TileRuns.Add(tiles.Row(row), use, row, tileSize, corners, indices);
        }
    }

    public void Dispose() => mesh.Dispose();
}
