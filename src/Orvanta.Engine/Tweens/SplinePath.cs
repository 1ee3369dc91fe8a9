/*
 * Turns a share of a path's length into a point on it. The constructor samples the curve at even
 * parameter steps and sums the straight distances between samples; PointAt looks its distance up
 * in that table and evaluates the spline at the fractional sample found. It needs at least one
 * point, and the array is kept rather than copied, so changing it later would put the table out of
 * step.
 */
namespace Orvanta.Engine;

/// <summary>A Catmull-Rom spline through points, measured so that it can be followed at an even speed.</summary>
internal sealed class SplinePath
{
    private const int SamplesPerSpan = 10;

    private readonly Vector3[] points;
    private readonly float[] distances;

    public SplinePath(Vector3[] points)
    {
        this.points = points;
        // Three points make 2 spans and 21 entries, both ends included; a single point leaves one
        // entry of 0.
        distances = new float[(points.Length - 1) * SamplesPerSpan + 1];
        for (var i = 1; i < distances.Length; i++)
        {
            distances[i] = distances[i - 1] + Vector3.Distance(AtSample(i - 1), AtSample(i));
        }
    }

    /// <summary>The point after a share of the path's length.</summary>
    public Vector3 PointAt(float share)
    {
        var distance = Math.Max(share, 0) * distances[^1];
        for (var i = 1; i < distances.Length; i++)
        {
            // The strict comparison skips stretches of no length, such as repeated points, so the
            // division below never has a zero divisor.
            if (distance < distances[i])
            {
                return AtSample(i - 1 + (distance - distances[i - 1]) / (distances[i] - distances[i - 1]));
            }
        }

        // Reached at a share of 1 or more, so an ease that overshoots stops at the last point.
        return points[^1];
    }

    private Vector3 AtSample(float sample)
    {
        // Sample 25 gives span 2 and t 0.5.
        var span = (int)(sample / SamplesPerSpan);
        var t = sample / SamplesPerSpan - span;
        var (a, b, c, d) = (Point(span - 1), Point(span), Point(span + 1), Point(span + 2));
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    /// <summary>
    /// Repeats the end points as the neighbours that the first and last spans lack.
    /// </summary>
    private Vector3 Point(int index) => points[Math.Clamp(index, 0, points.Length - 1)];
}
