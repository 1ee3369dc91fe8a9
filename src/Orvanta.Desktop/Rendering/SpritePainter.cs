using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Orvanta.Engine.Texture;

namespace Orvanta.Desktop.Rendering;

/// <summary>Draws unlit, coloured triangles: the interface, and the quads of effects in the world.</summary>
internal sealed class SpritePainter(GlResources resources) : IDisposable
{
    private static readonly Matrix4x4 CanvasToClip =
        Matrix4x4.CreateScale(new Vector3(new Vector2(2) / Graphics.ScreenSize, 1));

    private readonly GpuMesh canvas = new(resources.Gl, [2, 2], 1);
    private readonly GpuMesh quads = new(resources.Gl, [3, 2], 1);
    private readonly List<int> quadIndices = [];

    public void UploadQuads(ReadOnlySpan<QuadVertex> vertices)
    {
        for (int first = quadIndices.Count / 6 * 4; first < vertices.Length; first += 4)
        {
            quadIndices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
        }

        var indices = CollectionsMarshal.AsSpan(quadIndices)[..(vertices.Length / 4 * 6)];
        quads.Upload(vertices, indices, BufferUsageARB.StreamDraw);
    }

    public void DrawQuads(in QuadDraw draw, in SceneView view)
    {
        resources.SetState(testsDepth: true, blends: true);
        Use(draw.Texture, draw.Blend == BlendMode.Additive, isGrey: false, view.ViewProjection);
        quads.Draw(draw.FirstVertex / 4 * 6, draw.VertexCount / 4 * 6);
    }

    public void DrawInterface(UIDrawList list, DrawArea screen)
    {
        screen.Bind(resources.Gl);
        resources.SetState(blends: true);
        UploadInterface(list.Vertices, list.Indices);
        foreach (var batch in list.Batches)
        {
            DrawBatch(batch, screen);
        }
    }

    /// <summary>Sends an interface's triangles, to draw batches of them with <see cref="DrawBatch"/>.</summary>
    public void UploadInterface(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices) =>
        canvas.Upload(vertices, indices, BufferUsageARB.StreamDraw);

    /// <summary>Draws a batch of the triangles last uploaded into the area that is bound, in the state set.</summary>
    public void DrawBatch(in UIBatch batch, DrawArea area)
    {
        ToPixels(batch.ClipMin, batch.ClipMax, area).Clip(resources.Gl);
        Use(batch.Texture, batch.Blend == UIBlend.Additive, batch.Blend == UIBlend.Grey, CanvasToClip);
        canvas.Draw(batch.FirstIndex, batch.IndexCount);
    }

    /// <summary>The pixels of an area that a rectangle in canvas units covers, rounded as a clip is.</summary>
    public static DrawArea ToPixels(Vector2 min, Vector2 max, DrawArea screen)
    {
        var size = new Vector2(screen.Width, screen.Height);
        Vector2 Pixel(Vector2 point) =>
            Vector2.Round(Vector2.Clamp(point / Graphics.ScreenSize * size + size / 2, Vector2.Zero, size));
        (min, max) = (Pixel(min), Pixel(max));
        return new DrawArea(
            screen.Buffer, screen.X + (int)min.X, screen.Y + (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    private void Use(Texture? texture, bool isAdditive, bool isGrey, in Matrix4x4 viewProjection)
    {
        var features = (texture is null ? ShaderFeatures.None : ShaderFeatures.Textured)
            | (isGrey ? ShaderFeatures.Effects : ShaderFeatures.None);
        var shader = resources.Shaders.Use("sprite", features);
        shader.Set("uViewProjection", viewProjection);
        shader.Set("uCover", isAdditive ? 0f : 1f);
        if (texture is not null)
        {
            // What GL has drawn starts with its bottom row.
            shader.Set("uUvPlacement", texture is RenderTexture ? new Vector4(1, -1, 0, 1) : new Vector4(1, 1, 0, 0));
            resources.Bind(texture);
        }
    }

    public void Dispose()
    {
        canvas.Dispose();
        quads.Dispose();
    }
}
