namespace Orvanta.Engine;

/// <summary>What may differ from the scenery in a tile. Each includes those before it.</summary>
public enum TileUse : byte
{
    Nothing,
    Things,
    Shadows,
}

/// <summary>The tiles of a camera's view in which something other than scenery may show, or cast its shadow.</summary>
public sealed class BusyTiles
{
    public const int Columns = 80;
    public const int Rows = 45;

    /// <summary>Room for an outline, as a share of the view.</summary>
    private const float Margin = 0.005f;

    private readonly TileUse[] tiles = new TileUse[Columns * Rows];
    private Matrix4x4 viewProjection;
    private TileUse marking;

    /// <summary>From the left; row 0 is the bottom.</summary>
    public ReadOnlySpan<TileUse> Row(int row) => tiles.AsSpan(row * Columns, Columns);

    public void Find(CameraPass pass)
    {
        Array.Clear(tiles);
        viewProjection = pass.ViewProjection;
        marking = TileUse.Things;
        MarkMeshes(pass.Solids);
        MarkMeshes(pass.SeeThrough);
        for (var quads = pass.QuadVertices; !quads.IsEmpty; quads = quads[4..])
        {
            Mark([quads[0].Position, quads[1].Position, quads[2].Position, quads[3].Position]);
        }

        marking = TileUse.Shadows;
        foreach (ref readonly var caster in pass.MovingCasters)
        {
            MarkBones(caster, shadowIn: pass.Lighting);
        }
    }

    private void MarkMeshes(ReadOnlySpan<DrawItem> items)
    {
        foreach (ref readonly var item in items)
        {
            if (item.Mesh is { IsScenery: false } draw)
            {
                MarkBones(draw, shadowIn: null);
            }
        }
    }

    /// <summary>Marks the box around each bone or, given the light, what its shadow passes through.</summary>
    private void MarkBones(in MeshDraw draw, Lighting? shadowIn)
    {
        Span<Vector3> points = stackalloc Vector3[shadowIn is null ? 8 : 16];
        for (int bone = 0; bone < draw.Pose.Length; bone++)
        {
            var box = draw.Mesh.BoneBounds[bone];
            if (box.IsEmpty)
            {
                continue;
            }

            for (int corner = 0; corner < 8; corner++)
            {
                points[corner] = Vector3.Transform(box.Corner(corner), draw.Pose[bone]);
                if (shadowIn is { } light)
                {
                    points[corner + 8] = light.ShadowEnd(points[corner]);
                }
            }

            Mark(points);
        }
    }

    private void Mark(ReadOnlySpan<Vector3> points)
    {
        (var min, var max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        int behind = 0;
        foreach (var point in points)
        {
            var clip = Vector4.Transform(point, viewProjection);
            behind += clip.W <= 0 ? 1 : 0;
            var seen = clip.AsVector2() / clip.W / 2 + new Vector2(0.5f);
            (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
        }

        if (behind == 0)
        {
            Mark(min - new Vector2(Margin), max + new Vector2(Margin));
        }
        else if (behind < points.Length)
        {
            // What reaches behind the camera has no bounds on the screen.
            Mark(Vector2.Zero, Vector2.One);
        }
    }

    private void Mark(Vector2 min, Vector2 max)
    {
        var grid = new Vector2(Columns, Rows);
        (min, max) = (Vector2.Clamp(min * grid, Vector2.Zero, grid), Vector2.Clamp(max * grid, Vector2.Zero, grid));
        int width = (int)MathF.Ceiling(max.X) - (int)min.X;
        for (int row = (int)min.Y; row < max.Y; row++)
        {
            tiles.AsSpan(row * Columns + (int)min.X, width).Fill(marking);
        }
    }
}
