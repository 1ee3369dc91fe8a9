using System.Runtime.InteropServices;

namespace Orvanta.Engine;

/// <summary>A corner of a mesh's triangles, laid out as the renderer uploads it.</summary>
/// <param name="Outline">How far, and which way, the outline's shell stands off the surface.</param>
/// <param name="UV">(0, 0) is the picture's bottom left.</param>
/// <param name="Glow">From 0, lit by the scene, to 255, at full colour whatever the light.</param>
[StructLayout(LayoutKind.Sequential, Size = 52)]
public readonly record struct MeshVertex(
    Vector3 Position, Vector3 Normal, Vector3 Outline, Vector2 UV, uint Rgba, byte Bone, byte Glow, byte Shine);

/// <summary>The run of indices that one material draws. Those with an outline come first.</summary>
public readonly record struct MeshPart(int FirstIndex, int IndexCount, int OutlinedCount);

/// <summary>Triangles that never change, clockwise when seen from outside, with one part for each material.</summary>
public sealed class Mesh : Asset
{
    public const int MaxBones = 60;

    public Mesh(MeshVertex[] vertices, int[] indices, MeshPart[] parts)
    {
        (Vertices, Indices, Parts) = (vertices, indices, parts);
        BoneBounds = new Bounds[vertices.Length == 0 ? 1 : vertices.Max(vertex => vertex.Bone) + 1];
        Array.Fill(BoneBounds, Bounds.Empty);
        foreach (var vertex in vertices)
        {
            BoneBounds[vertex.Bone] = BoneBounds[vertex.Bone].Include(vertex.Position);
        }

        Bounds = BoneBounds.Aggregate((all, bone) => all.Include(bone));
    }

    public MeshVertex[] Vertices { get; }

    public int[] Indices { get; }

    public MeshPart[] Parts { get; }

    public Bounds Bounds { get; }

    /// <summary>
    /// The same parts and bones in far fewer triangles: what casts a figure's shadow, and what is drawn of it while it
    /// stands small on the screen. Only figures have one.
    /// </summary>
    public Mesh? Coarse { get; init; }

    /// <summary>
    /// The same parts and bones in fewer triangles, drawn while the figure stands among others at the size of a town's
    /// people or a battle's ranks. Only figures have one.
    /// </summary>
    public Mesh? Middle { get; init; }

    /// <summary>The box around the vertices of each bone. Bone 0 is the renderer's own node.</summary>
    public Bounds[] BoneBounds { get; }

    protected override void OnDestroyed()
    {
        Middle?.Destroy();
        Coarse?.Destroy();
    }
}
