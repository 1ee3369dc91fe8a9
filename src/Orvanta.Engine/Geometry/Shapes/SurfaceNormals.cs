namespace Orvanta.Engine;

/// <summary>Works out which way a surface faces at its points and at the corners of its faces.</summary>
internal sealed class SurfaceNormals
{
    private readonly Vector3[] areaNormals;
    private readonly Vector3[] faceNormals;
    private readonly List<int>[] facesByPoint;

    public SurfaceNormals(Surface surface)
    {
        areaNormals = [.. surface.Faces.Select(surface.AreaNormal)];
        faceNormals = [.. areaNormals.Select(Unit)];
        facesByPoint = [.. surface.Points.Select(_ => new List<int>(4))];
        for (int face = 0; face < surface.Faces.Count; face++)
        {
            for (int corner = 0; corner < surface.Faces[face].Count; corner++)
            {
                facesByPoint[surface.Faces[face][corner]].Add(face);
            }
        }
    }

    /// <summary>The vector at length 1, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Unit(Vector3 vector) =>
        vector.LengthSquared() > 1e-24f ? Vector3.Normalize(vector) : Vector3.Zero;

    public Vector3 OfFace(int face) => faceNormals[face];

    /// <summary>One direction for all faces at a point, so that a shell pushed out along it does not split.</summary>
    public Vector3 OfPoint(int point)
    {
        Vector3 sum = Vector3.Zero;
        foreach (int face in facesByPoint[point])
        {
            sum += faceNormals[face];
        }

        return Unit(sum);
    }

    /// <summary>The normal for lighting: blended with the neighbours that meet the face gently enough.</summary>
    public Vector3 OfCorner(int face, int point, float creaseCosine)
    {
        Vector3 sum = Vector3.Zero;
        foreach (int other in facesByPoint[point])
        {
            if (other == face || Vector3.Dot(faceNormals[face], faceNormals[other]) > creaseCosine)
            {
                sum += areaNormals[other];
            }
        }

        return Unit(sum);
    }
}
