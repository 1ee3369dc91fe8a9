namespace Orvanta.Engine;

/// <summary>Shapes that follow a line drawn by the artist.</summary>
internal static class DrawnSurfaces
{
    /// <summary>
    /// Gives an outline in the xy plane depth along z. A bevel of (width, depth) slopes both sides towards the rim.
    /// Null if the outline crosses itself.
    /// </summary>
    public static Surface? Extrude(IReadOnlyList<Vector2> outline, float depth, Vector2 bevel)
    {
        Vector2[] rim = Polygon.Normalized(outline);
        if (rim.Length < 3 || Polygon.Triangulate(rim) is not { } triangles)
        {
            return null;
        }

        Vector2[] cap = Polygon.Inset(rim, bevel.X);
        float outer = depth / 2;
        float inner = MathF.Max(0, outer - bevel.Y);
        (Vector2[] Points, float Z)[] loops = [(cap, -outer), (rim, -inner), (rim, inner), (cap, outer)];
        var surface = new Surface();
        surface.AddGrid(rim.Length, 3, (column, row) => new(loops[row].Points[column % rim.Length], loops[row].Z));

        int Point(int index, float z) => surface.AddPoint(new Vector3(cap[index], z));
        foreach ((int a, int b, int c) in Polygon.Triangulate(cap) ?? triangles)
        {
            surface.AddTriangle(Point(a, outer), Point(b, outer), Point(c, outer), piece: -1);
            surface.AddTriangle(Point(c, -outer), Point(b, -outer), Point(a, -outer), piece: -2);
        }

        return surface.MeasureUpwards();
    }

    /// <summary>
    /// A tube along a path, with closed ends. Its section is squashed by <paramref name="flatten"/> towards
    /// <paramref name="facing"/>, a direction that is carried along the path without twisting.
    /// </summary>
    public static Surface Tube(Vector3[] path, Func<float, float> radiusAt, Sweep sweep, float flatten, Vector3 facing)
    {
        int last = path.Length - 1;
        var frames = new (Vector3 Side, Vector3 Front)[path.Length];
        for (int i = 0; i <= last; i++)
        {
            Vector3 tangent = SurfaceNormals.Unit(path[Math.Min(i + 1, last)] - path[Math.Max(i - 1, 0)]);
            facing = Perpendicular(tangent, facing);
            float radius = MathF.Max(0, radiusAt((float)i / last));
            frames[i] = (Vector3.Cross(tangent, facing) * radius, facing * radius * flatten);
        }

        var surface = new Surface();
        surface.AddGrid(sweep.Segments, last + 2, (column, row) =>
        {
            int i = Math.Clamp(row - 1, 0, last);
            Vector3 around = i == row - 1 ? sweep.Direction(column) : Vector3.Zero;
            return path[i] + frames[i].Side * around.X + frames[i].Front * around.Z;
        });

        // The two rows that close the ends take up no length.
        for (int i = 0; i < surface.Along.Count; i++)
        {
            surface.Along[i] = Math.Clamp((surface.Along[i] * (last + 2) - 1) / last, 0, 1);
        }

        return surface;
    }

    /// <summary>
    /// Samples a smooth curve through the points, in <paramref name="steps"/> steps between each two.
    /// </summary>
    public static Vector3[] Smoothed(IReadOnlyList<Vector3> points, int steps, bool closed)
    {
        int spans = closed ? points.Count : points.Count - 1;
        int count = spans * steps + (closed ? 0 : 1);
        return [.. Enumerable.Range(0, count).Select(i => Sample(points, (float)i / steps, closed))];
    }

    /// <summary>The point of that curve at a fractional index.</summary>
    public static Vector3 Sample(IReadOnlyList<Vector3> points, float index, bool closed)
    {
        int last = points.Count - 1;
        Vector3 At(int i) => closed ? points[(i + points.Count) % points.Count] : points[Math.Clamp(i, 0, last)];
        Vector3 Slope(int i) => (At(i + 1) - At(i - 1)) / (closed || (i > 0 && i < last) ? 2 : 1);

        int span = (int)index;
        float t = index - span;
        return Vector3.Lerp(At(span), At(span + 1), t * t * (3 - 2 * t))
            + Slope(span) * (t * (1 - t) * (1 - t))
            - Slope(span + 1) * (t * t * (1 - t));
    }

    /// <summary>The unit direction square to <paramref name="axis"/> that is nearest to the wanted one.</summary>
    public static Vector3 Perpendicular(Vector3 axis, Vector3 wanted)
    {
        Vector3 square = wanted - axis * Vector3.Dot(wanted, axis);
        if (square.LengthSquared() < 1e-4f)
        {
            return Perpendicular(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ);
        }

        return Vector3.Normalize(square);
    }
}
