namespace Orvanta.Engine.Tests;

/// <summary>
/// One shape baked alone into a model, set off from the origin: there a hole, or a face turned inside out, changes the
/// volume that its triangles enclose.
/// </summary>
internal static class ShapeFixture
{
    public static Mesh Bake(string shape, string modelAttributes = "") => TemplateReader
        .Parse($"<Model {modelAttributes}><Group pos='3 5 7'>{shape}</Group></Model>")
        .Require<MeshRenderer>().Mesh!;

    public static double Volume(Mesh mesh) => mesh.Indices.Select(index => mesh.Vertices[index].Position).Chunk(3)
        .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6);
}
