using System.Runtime.InteropServices;

namespace Orvanta.Engine;

/// <summary>One part of a mesh, with its material.</summary>
/// <param name="Pose">From the mesh's space to the world, for each bone.</param>
/// <param name="IsStill">Not a figure, and neither it nor any of its bones has moved of late.</param>
public readonly record struct MeshDraw(
    Mesh Mesh, MeshPart Part, Material Material, Matrix4x4[] Pose, Bounds Bounds, bool IsFigure, bool IsStill)
{
    /// <summary>Whether its picture is worth keeping from frame to frame. A texture might scroll or change.</summary>
    public bool IsScenery { get; } = IsStill
        && Material is { Blend: BlendMode.Opaque, Opacity: >= 1, MainTexture: null };
}

/// <summary>A run of <see cref="CameraPass.QuadVertices"/>, four to a quad: unlit, and seen from both sides.</summary>
public readonly record struct QuadDraw(Texture? Texture, BlendMode Blend, int FirstVertex, int VertexCount);

/// <summary>
/// A corner of a quad in the world. UV (0, 0) is the texture's top left; the colour is not premultiplied.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct QuadVertex(Vector3 Position, Vector2 UV, uint Rgba);

/// <summary>A mesh or else a run of quads, with what decides its turn.</summary>
public readonly record struct DrawItem(
    MeshDraw? Mesh, QuadDraw Quads, (int Queue, int Order, float Distance, int Sequence) Turn);

/// <summary>Asks for a blurred copy of the screen.</summary>
public readonly record struct BlurRequest(RenderTexture Output, float Strength, bool ShowsOnScreen);
