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

    /// <summary>Marks what the points' hull covers of the view, cut off at the near plane.</summary>
    private void Mark(ReadOnlySpan<Vector3> points)
    {
        Span<Vector4> clips = stackalloc Vector4[points.Length];
        int inFront = 0;
        for (int i = 0; i < points.Length; i++)
        {
            clips[i] = Vector4.Transform(points[i], viewProjection);
            inFront += clips[i].Z >= 0 ? 1 : 0;
        }

        (var min, var max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var clip in clips)
        {
            if (clip.Z >= 0)
            {
                Include(clip, ref min, ref max);
            }
        }

        if (inFront > 0 && inFront < clips.Length)
        {
            IncludeCrossings(clips, ref min, ref max);
        }

        if (min.X <= max.X)
        {
            Mark(min - new Vector2(Margin), max + new Vector2(Margin));
        }
    }

    /// <summary>
    /// Where the hull crosses the near plane, which lies at a depth of 0 in clip space: what reaches behind the camera
    /// is bounded on the screen there. Every pair of points includes every edge.
    /// </summary>
    private static void IncludeCrossings(ReadOnlySpan<Vector4> clips, ref Vector2 min, ref Vector2 max)
    {
        for (int i = 0; i < clips.Length; i++)
        {
            for (int j = i + 1; j < clips.Length; j++)
            {
                if ((clips[i].Z >= 0) != (clips[j].Z >= 0))
                {
                    Include(Vector4.Lerp(clips[i], clips[j], clips[i].Z / (clips[i].Z - clips[j].Z)), ref min, ref max);
                }
            }
        }
    }

    private static void Include(Vector4 clip, ref Vector2 min, ref Vector2 max)
    {
        var seen = clip.AsVector2() / clip.W / 2 + new Vector2(0.5f);
        (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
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
