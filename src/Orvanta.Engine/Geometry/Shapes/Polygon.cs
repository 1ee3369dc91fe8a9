namespace Orvanta.Engine;

/// <summary>Operations on a closed outline in the plane that does not cross itself.</summary>
internal static class Polygon
{
    /// <summary>A sharp tip is inset by at most this many times the distance.</summary>
    private const float MitreLimit = 3;

    /// <summary>The outline without repeated points, running anticlockwise.</summary>
    public static Vector2[] Normalized(IReadOnlyList<Vector2> outline)
    {
        Vector2[] points =
            [.. outline.Where((point, i) => Vector2.Distance(point, outline[(i + 1) % outline.Count]) > 1e-5f)];
        if (points.Select((point, i) => Cross(point, points[(i + 1) % points.Length])).Sum() < 0)
        {
            Array.Reverse(points);
        }

        return points;
    }

    /// <summary>Moves every edge of an anticlockwise outline inwards.</summary>
    public static Vector2[] Inset(Vector2[] points, float distance) =>
    [
        .. points.Select((point, i) =>
        {
            Vector2 before = Inward(points[(i + points.Length - 1) % points.Length], point);
            Vector2 after = Inward(point, points[(i + 1) % points.Length]);
            float spread = MathF.Max(1 + Vector2.Dot(before, after), 2 / (MitreLimit * MitreLimit));
            return point + (before + after) / spread * distance;
        }),
    ];

    /// <summary>Cuts an anticlockwise outline into triangles by clipping ears. Null if it crosses itself.</summary>
    public static List<(int A, int B, int C)>? Triangulate(Vector2[] points)
    {
        List<(int, int, int)> triangles = [];
        List<int> left = [.. Enumerable.Range(0, points.Length)];
        int at = 0;
        int misses = 0;
        while (left.Count >= 3)
        {
            at %= left.Count;
            (int a, int b, int c) = (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);
            if (IsEar(points, left, points[a], points[b], points[c]))
            {
                triangles.Add((a, b, c));
                left.RemoveAt(at);
                misses = 0;
            }
            else if (++misses > left.Count)
            {
                return null;
            }

            at++;
        }

        return triangles;
    }

    private static bool IsEar(Vector2[] points, List<int> left, Vector2 a, Vector2 b, Vector2 c)
    {
        const float Tolerance = 1e-9f;
        float turn = Cross(b - a, c - b);
        if (turn <= Tolerance)
        {
            return turn >= -Tolerance;
        }

        return !left.Select(i => points[i]).Any(p => p != a && p != b && p != c
            && Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0);
    }

    private static Vector2 Inward(Vector2 from, Vector2 to) => Vector2.Normalize(new(from.Y - to.Y, to.X - from.X));

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
