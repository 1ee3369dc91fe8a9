namespace Orvanta.Engine;

/// <summary>Shapes made by turning a profile of (radius, height) points about the y axis.</summary>
internal static class RoundSurfaces
{
    /// <summary>A profile that runs upwards faces outwards.</summary>
    public static Surface Lathe(IReadOnlyList<Vector2> profile, Sweep sweep)
    {
        var surface = new Surface();
        surface.AddGrid(
            sweep.Segments,
            profile.Count - 1,
            (column, row) => sweep.Direction(column) * profile[row].X + Vector3.UnitY * profile[row].Y);
        return surface.MeasureUpwards();
    }

    /// <summary>The band of a sphere between two latitudes (-90 is the bottom, 90 the top).</summary>
    public static Surface Sphere(float radius, Vector2 latitudes, int rings, Sweep sweep) =>
        Lathe([.. Arc(Vector2.Zero, radius, latitudes.X, latitudes.Y, rings)], sweep);

    /// <summary>Two half spheres whose centres are <paramref name="length"/> apart.</summary>
    public static Surface Capsule(float bottomRadius, float topRadius, float length, int rings, Sweep sweep)
    {
        var end = new Vector2(0, length / 2);
        return Lathe([.. Arc(-end, bottomRadius, -90, 0, rings), .. Arc(end, topRadius, 0, 90, rings)], sweep);
    }

    public static Surface Cylinder(float bottomRadius, float topRadius, float height, int rings, bool caps, Sweep sweep)
    {
        var bottom = new Vector2(bottomRadius, -height / 2);
        var top = new Vector2(topRadius, height / 2);
        Vector2[] wall = [.. Enumerable.Range(0, rings + 1).Select(i => Vector2.Lerp(bottom, top, (float)i / rings))];
        return Lathe(caps ? [bottom with { X = 0 }, .. wall, top with { X = 0 }] : wall, sweep);
    }

    public static Surface Torus(float radius, float tubeRadius, int rings, Sweep sweep)
    {
        Vector2[] ring = [.. Arc(new Vector2(radius, 0), tubeRadius, -180, 180, rings)];
        ring[^1] = ring[0];
        return Lathe(ring, sweep);
    }

    /// <summary>A flat disc or ring that faces up.</summary>
    public static Surface Disc(float radius, float innerRadius, int rings, Sweep sweep)
    {
        Vector2 Ring(int index) => new(float.Lerp(radius, innerRadius, (float)index / rings), 0);
        return Lathe([.. Enumerable.Range(0, rings + 1).Select(Ring)], sweep);
    }

    private static IEnumerable<Vector2> Arc(Vector2 center, float radius, float from, float to, int steps)
    {
        for (int step = 0; step <= steps; step++)
        {
            (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(float.Lerp(from, to, (float)step / steps)));
            yield return center + new Vector2(cos, sin) * radius;
        }
    }
}
