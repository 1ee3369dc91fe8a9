namespace Orvanta.Engine;

/// <summary>Changes that apply to a shape of any kind.</summary>
internal static class SurfaceEdits
{
    /// <summary>Scales x and z more and more towards the top, where they reach the given factors.</summary>
    public static void Taper(this Surface surface, Vector2 top)
    {
        Bounds bounds = surface.Bounds;
        surface.Move(point =>
        {
            Vector2 scale = Vector2.Lerp(Vector2.One, top, (point.Y - bounds.Min.Y) / MathF.Max(bounds.Size.Y, 1e-6f));
            return point * new Vector3(scale.X, 1, scale.Y);
        });
    }

    /// <summary>Curls the shape towards +z from its foot upwards, until its top has turned by the angle.</summary>
    public static void Bend(this Surface surface, float degrees)
    {
        Bounds bounds = surface.Bounds;
        if (degrees == 0 || bounds.Size.Y == 0)
        {
            return;
        }

        float radius = bounds.Size.Y / float.DegreesToRadians(degrees);
        surface.Move(point =>
        {
            (float sin, float cos) = MathF.SinCos((point.Y - bounds.Min.Y) / radius);
            return new Vector3(point.X, bounds.Min.Y + (radius - point.Z) * sin, radius - (radius - point.Z) * cos);
        });
    }

    /// <summary>Moves each point at random, by up to the given distance on each axis.</summary>
    public static void Roughen(this Surface surface, Vector3 distance, int seed)
    {
        for (int i = 0; i < surface.Points.Count; i++)
        {
            surface.Points[i] += Noise.Offset(seed, i) * distance;
        }
    }

    /// <summary>
    /// Gives an open sheet a back, <paramref name="thickness"/> behind it, and a rim that joins them.
    /// </summary>
    public static void AddBack(this Surface surface, float thickness)
    {
        var normals = new SurfaceNormals(surface);
        int count = surface.Points.Count;
        for (int i = 0; i < count; i++)
        {
            surface.Points.Add(surface.Points[i] - normals.OfPoint(i) * thickness);
            surface.Along.Add(surface.Along[i]);
        }

        Face[] front = [.. surface.Faces];
        surface.Faces.AddRange(front.Select(face => face.Shifted(count).Reversed()));
        if (thickness == 0)
        {
            return;
        }

        HashSet<(int From, int To)> edges =
        [
            .. from face in front
               from corner in Enumerable.Range(0, face.Count)
               select (face[corner], face[(corner + 1) % face.Count]),
        ];
        foreach ((int from, int to) in edges.Where(edge => !edges.Contains((edge.To, edge.From))))
        {
            surface.AddQuad(to, from, from + count, to + count);
        }
    }
}
