using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Orvanta.Desktop.Rendering;

/// <summary>Quads that cover a view's busy tiles, with corners from 0 to 1.</summary>
internal sealed class TileMesh(GL gl)
{
    private readonly BusyTiles tiles = new();
    private readonly GpuMesh mesh = new(gl, [2], 0);
    private readonly List<Vector2> corners = [];
    private readonly List<int> indices = [];

    public void Cover(CameraPass pass)
    {
        tiles.Find(pass);
        corners.Clear();
        indices.Clear();
        for (int row = 0; row < BusyTiles.Rows; row++)
        {
            AddRuns(row);
        }

        mesh.Upload<Vector2>(
            CollectionsMarshal.AsSpan(corners), CollectionsMarshal.AsSpan(indices), BufferUsageARB.StreamDraw);
    }

    public void Draw() => mesh.Draw(0, indices.Count);

    private static Vector2 Corner(int column, int row) =>
        new Vector2(column, row) / new Vector2(BusyTiles.Columns, BusyTiles.Rows);

    private void AddRuns(int row)
    {
        var line = tiles.Row(row);
        foreach (var run in line.Split(false))
        {
            (int left, int right) = (run.Start.Value, run.End.Value);
            if (right > left)
            {
                int first = corners.Count;
                indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
                corners.AddRange(Corner(left, row), Corner(right, row), Corner(right, row + 1), Corner(left, row + 1));
            }
        }
    }
}
