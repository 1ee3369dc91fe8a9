namespace Orvanta.Engine;

/// <summary>Boxes and faceted balls, centred on the origin.</summary>
internal static class SolidSurfaces
{
    private static readonly int[] Signs = [-1, 1];

    public static Surface Box(Vector3 size, float bevel)
    {
        var surface = new Surface();
        Vector3 half = Vector3.Abs(size) / 2;
        bevel = MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));

        // A bevel splits each corner in three, one point on each of its sides. Without one they weld back into
        // one, and the edge and corner faces vanish.
        int Point(int side, int axis, int first, int second, int third)
        {
            Vector3 sign = default;
            (sign[axis], sign[(axis + 1) % 3], sign[(axis + 2) % 3]) = (first, second, third);
            Vector3 reach = half - new Vector3(bevel);
            reach[(axis + side) % 3] += bevel;
            return surface.AddPoint(sign * reach);
        }

        foreach (int s in Signs)
        {
            for (int axis = 0; axis < 3; axis++)
            {
                surface.AddQuad(
                    Point(0, axis, s, -1, -1), Point(0, axis, s, 1, -1),
                    Point(0, axis, s, 1, 1), Point(0, axis, s, -1, 1));
                foreach (int t in Signs)
                {
                    surface.AddQuad(
                        Point(0, axis, s, t, -1), Point(0, axis, s, t, 1),
                        Point(1, axis, s, t, 1), Point(1, axis, s, t, -1));
                }
            }

            foreach (int t in Signs)
            {
                foreach (int u in Signs)
                {
                    surface.AddTriangle(Point(0, 0, s, t, u), Point(1, 0, s, t, u), Point(2, 0, s, t, u));
                }
            }
        }

        return FaceOutwards(surface);
    }

    /// <summary>A ball of 20 triangles, each split into <paramref name="detail"/> squared smaller ones.</summary>
    public static Surface Ball(float radius, int detail)
    {
        var surface = new Surface();
        var ring = new Sweep(10);

        // Ten points zigzag about the equator; each makes a triangle with its two followers, and one with a pole.
        Vector3 Zigzag(int i) => ring.Direction(i % 10) + Vector3.UnitY * (i % 2 == 0 ? 0.5f : -0.5f);
        for (int i = 0; i < 10; i++)
        {
            Vector3 pole = Vector3.UnitY * MathF.CopySign(Zigzag(i).Length(), Zigzag(i).Y);
            AddSplitTriangle(surface, Zigzag(i), Zigzag(i + 1), Zigzag(i + 2), detail);
            AddSplitTriangle(surface, Zigzag(i), pole, Zigzag(i + 2), detail);
        }

        return FaceOutwards(surface.Move(point => Vector3.Normalize(point) * radius));
    }

    private static void AddSplitTriangle(Surface surface, Vector3 a, Vector3 b, Vector3 c, int splits)
    {
        int Point(int i, int j) => surface.AddPoint((a * (splits - i - j) + b * i + c * j) / splits);
        for (int i = 0; i < splits; i++)
        {
            for (int j = 0; i + j < splits; j++)
            {
                surface.AddTriangle(Point(i, j), Point(i + 1, j), Point(i, j + 1));
                if (i + j + 1 < splits)
                {
                    surface.AddTriangle(Point(i + 1, j), Point(i + 1, j + 1), Point(i, j + 1));
                }
            }
        }
    }

    private static Surface FaceOutwards(Surface convex) =>
        convex.Reverse(face => Vector3.Dot(convex.AreaNormal(face), convex.Center(face)) < 0).MeasureUpwards();
}
