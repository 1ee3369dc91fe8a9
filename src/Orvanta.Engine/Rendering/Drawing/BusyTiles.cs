namespace Orvanta.Engine;

/// <summary>What may differ from the scenery in a tile.</summary>
[Flags]
public enum TileUse : byte
{
    Nothing = 0,

    /// <summary>Something that moves, or is seen through, shows in the tile.</summary>
    Things = 1,

    /// <summary>The shadow of something that moves falls in the tile.</summary>
    Shadows = 2,

    ThingsAndShadows = Things | Shadows,
}

/// <summary>The tiles of a camera's view in which something other than scenery may show, or cast its shadow.</summary>
public sealed class BusyTiles
{
    public const int Columns = 80;
    public const int Rows = 45;

    /// <summary>Room for an outline, as a share of the view.</summary>
    private const float Margin = 0.005f;

    /// <summary>Where each row's sweep begins and ends in height, margin included, as a share of the view.</summary>
    private static readonly float[] RowLows = [.. Enumerable.Range(0, Rows).Select(row => (float)row / Rows - Margin)];
    private static readonly float[] RowHighs =
        [.. Enumerable.Range(0, Rows).Select(row => (float)(row + 1) / Rows + Margin)];

    private readonly TileUse[] tiles = new TileUse[Columns * Rows];

    /// <summary>How far the outline being marked reaches to either side in each row.</summary>
    private readonly float[] rowLefts = new float[Rows];
    private readonly float[] rowRights = new float[Rows];

    /// <summary>The poses marked so far with the present use: each part of a figure shares its figure's pose.</summary>
    private readonly HashSet<Matrix4x4[]> marked = new(ReferenceEqualityComparer.Instance);
    private Matrix4x4 viewProjection;
    private Lighting lighting;
    private TileUse marking;

    /// <summary>From the left; row 0 is the bottom.</summary>
    public ReadOnlySpan<TileUse> Row(int row) => tiles.AsSpan(row * Columns, Columns);

    public void Find(CameraPass pass)
    {
        Array.Clear(tiles);
        viewProjection = pass.ViewProjection;
        lighting = pass.Lighting;
        Begin(TileUse.Things);
        MarkMeshes(pass.Solids);
        MarkMeshes(pass.SeeThrough);
        for (var quads = pass.QuadVertices; !quads.IsEmpty; quads = quads[4..])
        {
            Mark([quads[0].Position, quads[1].Position, quads[2].Position, quads[3].Position]);
        }

        Begin(TileUse.Shadows);
        foreach (ref readonly var caster in pass.MovingCasters)
        {
            MarkBones(caster, withShadow: true);
        }
    }

    private void Begin(TileUse use)
    {
        marking = use;
        marked.Clear();
    }

    private void MarkMeshes(ReadOnlySpan<DrawItem> items)
    {
        foreach (ref readonly var item in items)
        {
            if (item.Mesh is { IsScenery: false } draw)
            {
                MarkBones(draw, withShadow: false);
            }
        }
    }

    /// <summary>Marks the box around each bone or, given the light, what its shadow passes through.</summary>
    private void MarkBones(in MeshDraw draw, bool withShadow)
    {
        if (!marked.Add(draw.Pose))
        {
            return;
        }

        Span<Vector3> points = stackalloc Vector3[withShadow ? 16 : 8];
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
                if (withShadow)
                {
                    points[corner + 8] = lighting.ShadowEnd(points[corner]);
                }
            }

            Mark(points);
        }
    }

    /// <summary>Marks what the points' outline covers of the view, cut off at the near plane.</summary>
    private void Mark(ReadOnlySpan<Vector3> points)
    {
        Span<Vector4> clips = stackalloc Vector4[points.Length];
        int inFront = 0;
        for (int i = 0; i < points.Length; i++)
        {
            clips[i] = Vector4.Transform(points[i], viewProjection);
            inFront += clips[i].Z >= 0 ? 1 : 0;
        }

        if (inFront == 0)
        {
            return;
        }

        int behind = points.Length - inFront;
        Span<Vector2> seen = stackalloc Vector2[inFront + (inFront * behind)];
        int count = 0;
        foreach (var clip in clips)
        {
            if (clip.Z >= 0)
            {
                seen[count++] = OnScreen(clip);
            }
        }

        if (behind > 0)
        {
            count += Crossings(clips, seen[count..]);
        }

        MarkHull(seen[..count]);
    }

    /// <summary>
    /// Where the points' outline crosses the near plane, which lies at a depth of 0 in clip space: what reaches behind
    /// the camera is bounded on the screen there. Every pair of points includes every edge.
    /// </summary>
    /// <returns>How many crossings there are.</returns>
    private static int Crossings(ReadOnlySpan<Vector4> clips, Span<Vector2> seen)
    {
        int count = 0;
        for (int i = 0; i < clips.Length; i++)
        {
            for (int j = i + 1; j < clips.Length; j++)
            {
                if ((clips[i].Z >= 0) != (clips[j].Z >= 0))
                {
                    seen[count++] = OnScreen(Vector4.Lerp(clips[i], clips[j], clips[i].Z / (clips[i].Z - clips[j].Z)));
                }
            }
        }

        return count;
    }

    private static Vector2 OnScreen(Vector4 clip) => clip.AsVector2() / clip.W / 2 + new Vector2(0.5f);

    /// <summary>
    /// Marks the tiles under the outline that wraps the points, row by row. A box seen at a slant, or a shadow that
    /// falls across the view, covers much less than the rectangle around it.
    /// </summary>
    private void MarkHull(Span<Vector2> points)
    {
        Span<Vector2> room = stackalloc Vector2[points.Length * 2];
        ReadOnlySpan<Vector2> hull = room[..Hull(points, room)];
        (float bottom, float top) = (float.MaxValue, float.MinValue);
        foreach (var corner in hull)
        {
            (bottom, top) = (MathF.Min(bottom, corner.Y), MathF.Max(top, corner.Y));
        }

        int firstRow = Math.Max(0, (int)MathF.Floor((bottom - Margin) * Rows));
        int endRow = Math.Min(Rows, (int)MathF.Ceiling((top + Margin) * Rows));
        if (firstRow >= endRow)
        {
            return;
        }

        rowLefts.AsSpan(firstRow, endRow - firstRow).Fill(float.MaxValue);
        rowRights.AsSpan(firstRow, endRow - firstRow).Fill(float.MinValue);
        for (int i = 0; i < hull.Length; i++)
        {
            Across(hull[i], hull[(i + 1) % hull.Length], firstRow, endRow);
        }

        for (int row = firstRow; row < endRow; row++)
        {
            if (rowLefts[row] <= rowRights[row])
            {
                Fill(row, row + 1, rowLefts[row] - Margin, rowRights[row] + Margin);
            }
        }
    }

    /// <summary>Puts the corners of the convex outline around the points in turn. It reorders the points.</summary>
    /// <returns>How many corners there are.</returns>
    private static int Hull(Span<Vector2> points, Span<Vector2> hull)
    {
        SortLeftToRight(points);
        if (points.Length < 3)
        {
            points.CopyTo(hull);
            return points.Length;
        }

        int count = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            int start = count;
            for (int i = 0; i < points.Length; i++)
            {
                var point = points[pass == 0 ? i : points.Length - 1 - i];
                while (count >= start + 2 && Cross(hull[count - 2], hull[count - 1], point) <= 0)
                {
                    count--;
                }

                hull[count++] = point;
            }

            count--;
        }

        return Math.Max(1, count);
    }

    /// <summary>By x, then by y. There are a few dozen points at most, so a plain insertion sort does best.</summary>
    private static void SortLeftToRight(Span<Vector2> points)
    {
        for (int i = 1; i < points.Length; i++)
        {
            var point = points[i];
            int j = i;
            for (; j > 0 && IsLeftOf(point, points[j - 1]); j--)
            {
                points[j] = points[j - 1];
            }

            points[j] = point;
        }
    }

    private static bool IsLeftOf(Vector2 a, Vector2 b) => a.X < b.X || (a.X == b.X && a.Y < b.Y);

    private static float Cross(Vector2 origin, Vector2 a, Vector2 b) =>
        (a.X - origin.X) * (b.Y - origin.Y) - (a.Y - origin.Y) * (b.X - origin.X);

    /// <summary>
    /// Widens the reach of each row that an edge of the outline passes, with a margin of height above and below. It
    /// looks at a row more on either side of the edge's own, and tells exactly there whether the edge reaches each.
    /// </summary>
    private void Across(Vector2 a, Vector2 b, int firstRow, int endRow)
    {
        (float lowest, float highest) = (MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y));
        int from = Math.Max(firstRow, (int)MathF.Floor((lowest - Margin) * Rows) - 1);
        int end = Math.Min(endRow, (int)MathF.Ceiling((highest + Margin) * Rows) + 1);
        float rise = b.Y - a.Y;
        for (int row = from; row < end; row++)
        {
            var (low, high) = (RowLows[row], RowHighs[row]);
            if (highest < low || lowest > high)
            {
                continue;
            }

            float x1 = float.Lerp(a.X, b.X, rise == 0 ? 0 : Math.Clamp((low - a.Y) / rise, 0, 1));
            float x2 = float.Lerp(a.X, b.X, rise == 0 ? 1 : Math.Clamp((high - a.Y) / rise, 0, 1));
            rowLefts[row] = MathF.Min(rowLefts[row], MathF.Min(x1, x2));
            rowRights[row] = MathF.Max(rowRights[row], MathF.Max(x1, x2));
        }
    }

    /// <summary>Marks whole rows, from one share of the view's width to another.</summary>
    private void Fill(int firstRow, int endRow, float left, float right)
    {
        int first = Math.Clamp((int)MathF.Floor(left * Columns), 0, Columns);
        int end = Math.Clamp((int)MathF.Ceiling(right * Columns), 0, Columns);
        for (int row = firstRow; row < endRow && first < end; row++)
        {
            foreach (ref var tile in tiles.AsSpan(row * Columns + first, end - first))
            {
                tile |= marking;
            }
        }
    }
}
