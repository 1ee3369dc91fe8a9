/*
 * Keeps a triangle mesh in a vertex and an index buffer, with a vertex array that remembers how to
 * read them. The constructor fixes the layout, Upload fills the buffers, and Draw needs an Upload
 * before it. The vertex type uploaded must match that layout byte for byte, as nothing here checks
 * it.
 */
using Silk.NET.OpenGL;

namespace Orvanta.Desktop.Rendering;

/// <summary>Vertices and indices on the device.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly GL gl;
    private readonly uint layout;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;

    /// <param name="floats">The number of floats in each leading attribute of a vertex.</param>
    /// <param name="byteQuads">The number of four-byte attributes that follow them.</param>
    public GpuMesh(GL gl, ReadOnlySpan<int> floats, int byteQuads)
    {
        this.gl = gl;
        (layout, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // The vertex array remembers this binding, so Upload and Draw get the index buffer back by
        // binding the layout alone.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        uint stride = (uint)(floats.ToArray().Sum() + byteQuads) * 4;
        int offset = 0;
        for (int i = 0; i < floats.Length + byteQuads; i++)
        {
            bool isFloat = i < floats.Length;
            var type = isFloat ? VertexAttribPointerType.Float : VertexAttribPointerType.UnsignedByte;
            gl.EnableVertexAttribArray((uint)i);
            // Bytes are normalized, so 255 reaches the shader as 1. The call also ties the
            // attribute to the vertex buffer bound above.
            gl.VertexAttribPointer((uint)i, isFloat ? floats[i] : 4, type, !isFloat, stride, (void*)offset);
            offset += isFloat ? floats[i] * 4 : 4;
        }
    }

    public static GpuMesh Of(GL gl, Mesh mesh)
    {
        // Eleven floats and two byte quads make (11 + 2) * 4 = 52 bytes a vertex, with attributes
        // at 0, 12, 24, 36, 44 and 48.
        var copy = new GpuMesh(gl, [3, 3, 3, 2], 2);
        copy.Upload<MeshVertex>(mesh.Vertices, mesh.Indices, BufferUsageARB.StaticDraw);
        return copy;
    }

    public void Upload<T>(ReadOnlySpan<T> vertices, ReadOnlySpan<int> indices, BufferUsageARB usage)
        where T : unmanaged
    {
        // Comes first, or the indices would go into the buffer of whichever layout was bound
        // before.
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
    }

    public void Draw(int firstIndex, int count)
    {
        gl.BindVertexArray(layout);
        // GL takes the start in bytes: index 6 lies at byte 24. The count is of indices, three to
        // a triangle.
        gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(firstIndex * 4));
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }
}
