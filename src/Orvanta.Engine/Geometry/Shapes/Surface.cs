namespace Orvanta.Engine;

/// <summary>The bare form of one shape: points, and the faces that share them.</summary>
internal sealed class Surface
{
    private const float WeldsPerUnit = 20000;

    private readonly Dictionary<(int, int, int), int> indexByPlace = [];

    public List<Vector3> Points { get; } = [];

    /// <summary>For each point, how far along the shape it lies: 0 at the start or foot, 1 at the end or top.</summary>
    public List<float> Along { get; } = [];

    public List<Face> Faces { get; } = [];

    public Bounds Bounds => Bounds.Of(Points);

    /// <summary>Adds a point, or finds the one already there, which closes seams and poles.</summary>
    public int AddPoint(Vector3 point, float along = 0)
    {
        Vector3 place = Vector3.Round(point * WeldsPerUnit);
        var key = ((int)place.X, (int)place.Y, (int)place.Z);
        if (indexByPlace.TryAdd(key, Points.Count))
        {
            Points.Add(point);
            Along.Add(along);
        }

        return indexByPlace[key];
    }

    public void AddTriangle(int a, int b, int c, int? piece = null)
    {
        if (a != b && b != c && c != a)
        {
            Faces.Add(new Face(a, b, c, c, piece ?? Faces.Count));
        }
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        if (a == b || b == c)
        {
            AddTriangle(a, c, d);
        }
        else if (c == d || d == a)
        {
            AddTriangle(a, b, c);
        }
        else
        {
            Faces.Add(new Face(a, b, c, d, Faces.Count));
        }
    }

    /// <summary>Adds a sheet of quads. Seen from outside, columns run to the left and rows run up.</summary>
    public void AddGrid(int columns, int rows, Func<int, int, Vector3> pointAt)
    {
        int[,] grid = new int[columns + 1, rows + 1];
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column <= columns; column++)
            {
                grid[column, row] = AddPoint(pointAt(column, row), (float)row / rows);
                if (row > 0 && column > 0)
                {
                    AddQuad(grid[column - 1, row - 1], grid[column, row - 1], grid[column, row], grid[column - 1, row]);
                }
            }
        }
    }

    /// <summary>The face's outward direction, as long as twice its area.</summary>
    public Vector3 AreaNormal(Face face) =>
        Vector3.Cross(Points[face.C] - Points[face.A], Points[face.D] - Points[face.B]);

    public Vector3 Center(Face face)
    {
        Vector3 sum = Points[face.A] + Points[face.B] + Points[face.C];
        return face.Count == 3 ? sum / 3 : (sum + Points[face.D]) / 4;
    }

    public Surface Move(Func<Vector3, Vector3> move)
    {
        for (int i = 0; i < Points.Count; i++)
        {
            Points[i] = move(Points[i]);
        }

        return this;
    }

    public Surface Transform(Matrix4x4 matrix)
    {
        Move(point => Vector3.Transform(point, matrix));
        return matrix.GetDeterminant() < 0 ? Reverse(_ => true) : this;
    }

    /// <summary>Turns the chosen faces inside out.</summary>
    public Surface Reverse(Func<Face, bool> isChosen)
    {
        for (int i = 0; i < Faces.Count; i++)
        {
            if (isChosen(Faces[i]))
            {
                Faces[i] = Faces[i].Reversed();
            }
        }

        return this;
    }

    /// <summary>Makes <see cref="Along"/> run from the lowest point to the highest.</summary>
    public Surface MeasureUpwards()
    {
        Bounds bounds = Bounds;
        for (int i = 0; i < Points.Count; i++)
        {
            Along[i] = bounds.Size.Y > 0 ? (Points[i].Y - bounds.Min.Y) / bounds.Size.Y : 0;
        }

        return this;
    }
}
