namespace Orvanta.Engine;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing, so that including anything gives that thing's own bounds.</summary>
    public static readonly Bounds Empty = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public bool IsEmpty => Min.X > Max.X;

    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => IsEmpty ? Vector3.Zero : Max - Min;

    public Vector3 Extents => Size / 2;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public static Bounds Of(IEnumerable<Vector3> points) => points.Aggregate(Empty, (all, point) => all.Include(point));

    public Bounds Include(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Include(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>One of the eight corners, 0 to 7.</summary>
    public Vector3 Corner(int index) =>
        new((index & 1) == 0 ? Min.X : Max.X, (index & 2) == 0 ? Min.Y : Max.Y, (index & 4) == 0 ? Min.Z : Max.Z);

    /// <summary>The smallest axis-aligned box around this one after it has been moved, turned and scaled.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        if (IsEmpty)
        {
            return this;
        }

        Vector3 center = Vector3.Transform(Center, matrix);
        Vector3 extents = Extents;
        Vector3 reach = Vector3.Abs(new Vector3(matrix.M11, matrix.M12, matrix.M13)) * extents.X
            + Vector3.Abs(new Vector3(matrix.M21, matrix.M22, matrix.M23)) * extents.Y
            + Vector3.Abs(new Vector3(matrix.M31, matrix.M32, matrix.M33)) * extents.Z;
        return new Bounds(center - reach, center + reach);
    }

    /// <summary>
    /// Finds where a ray enters the box, in lengths of its direction. A ray that starts inside never enters.
    /// </summary>
    public bool Intersects(Ray ray, out float distance, out Vector3 normal)
    {
        distance = float.NegativeInfinity;
        normal = Vector3.Zero;
        float exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float origin = ray.Origin[axis];
            float direction = ray.Direction[axis];
            if (direction == 0)
            {
                if (origin < Min[axis] || origin > Max[axis])
                {
                    return false;
                }

                continue;
            }

            float toMin = (Min[axis] - origin) / direction;
            float toMax = (Max[axis] - origin) / direction;
            exit = MathF.Min(exit, MathF.Max(toMin, toMax));
            if (MathF.Min(toMin, toMax) > distance)
            {
                distance = MathF.Min(toMin, toMax);
                normal = Vector3.Zero;
                normal[axis] = -MathF.Sign(direction);
            }
        }

        return distance >= 0 && distance <= exit;
    }
}
