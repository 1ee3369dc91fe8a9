namespace Orvanta.Engine;

/// <summary>A shape that has been moved to its place in a model and is ready to be baked.</summary>
internal sealed class PlacedShape
{
    /// <summary>A decal leaves out faces that are turned further from the front than this.</summary>
    private const float DecalFacing = 0.15f;

    private readonly Surface surface;
    private readonly ShapeStyle style;
    private readonly ShapePainter painter;
    private readonly SurfaceNormals normals;
    private readonly float creaseCosine;
    private readonly byte[] bones;

    public PlacedShape(Markup markup, ShapeStyle style, Matrix4x4 toModel, byte[] bones, ShapeDetail detail)
    {
        // Seeded by its place, a shape keeps its looks when others are added, and matches its mirror image.
        var place = Vector3.Round(toModel.Translation * 100);
        int seed = markup.Get("seed", (int)MathF.Abs(place.X) * 7919 + (int)place.Y * 104729 + (int)place.Z);
        detail = KeepsItsLooks(markup, style) ? ShapeDetail.Full : detail.Scaled(LargestScale(toModel));
        var reader = new ShapeReader(markup, seed, detail);
        (this.style, this.bones) = (style, bones);
        surface = reader.Read(style.TwoSided);
        IsCoarsened = reader.IsCoarsened;
        painter = new ShapePainter(surface, style, seed);
        normals = new SurfaceNormals(surface.Transform(toModel));
        creaseCosine = MathF.Cos(float.DegreesToRadians(MathF.Max(1, style.Crease ?? reader.DefaultCrease)));
    }

    /// <summary>Whether it has fewer faces than authored.</summary>
    public bool IsCoarsened { get; }

    /// <param name="asDecal">Adds only the front, unpainted, to carry a picture over the shape itself.</param>
    public void AddTo(MeshBuilder mesh, int slot, bool asDecal)
    {
        mesh.Begin(slot, style.Outline > 0 && !asDecal, surface.Bounds);
        Span<MeshVertex> corners = stackalloc MeshVertex[4];
        for (int index = 0; index < surface.Faces.Count; index++)
        {
            var face = surface.Faces[index];
            if (normals.OfFace(index) == Vector3.Zero || (asDecal && normals.OfFace(index).Z < DecalFacing))
            {
                continue;
            }

            for (int corner = 0; corner < face.Count; corner++)
            {
                var color = asDecal ? Color.White : painter.ColorAt(face, face[corner]);
                corners[corner] = Vertex(index, face[corner], color);
            }

            mesh.AddFace(corners[..face.Count]);
        }
    }

    /// <summary>
    /// Stripes follow the faces, and noise moves each point by its number: with fewer faces either would look
    /// different, not just coarser. A shape that carries a picture, such as an eye or a face, is looked at most.
    /// </summary>
    private static bool KeepsItsLooks(Markup markup, ShapeStyle style) =>
        style.Bands > 0 || markup.Has("noise") || style.Picture is not null || markup.Has("decal");

    private static float LargestScale(Matrix4x4 matrix)
    {
        float Along(Vector3 axis) => Vector3.TransformNormal(axis, matrix).Length();
        return MathF.Max(Along(Vector3.UnitX), MathF.Max(Along(Vector3.UnitY), Along(Vector3.UnitZ)));
    }

    private static byte ToByte(float share) => (byte)(Math.Clamp(share, 0, 1) * byte.MaxValue);

    private MeshVertex Vertex(int face, int point, Color color) => new(
        surface.Points[point],
        normals.OfCorner(face, point, creaseCosine),
        style.Outline > 0 ? normals.OfPoint(point) * style.Outline : Vector3.Zero,
        painter.PictureAt(point, surface.Points[point], normals.OfFace(face)),
        color.ToRgba32(),
        bones.Length == 0 ? default : bones[Math.Min((int)(surface.Along[point] * bones.Length), bones.Length - 1)],
        ToByte(style.Glow),
        ToByte(style.Shine));
}
