/*
 * Points GL at a rectangle of a frame buffer to draw in, copy from or read back. Binding and
 * copying set the viewport and scissor too, and nothing is put back afterwards, so later drawing
 * lands in the area bound last.
 */
using Silk.NET.OpenGL;

namespace Orvanta.Desktop.Rendering;

/// <summary>A rectangle of pixels in a frame buffer, counted from its bottom left. Buffer 0 is the window.</summary>
internal readonly record struct DrawArea(uint Buffer, int X, int Y, int Width, int Height)
{
    public void Bind(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Buffer);
        gl.Viewport(X, Y, (uint)Width, (uint)Height);
        Clip(gl);
    }

    /// <summary>Keeps drawing and clearing inside this rectangle.</summary>
    public void Clip(GL gl) => gl.Scissor(X, Y, (uint)Math.Max(0, Width), (uint)Math.Max(0, Height));

    public void CopyTo(GL gl, DrawArea target, ClearBufferMask what = ClearBufferMask.ColorBufferBit)
    {
        // GL allows only the nearest filter for depth, and no change of size from a multisampled
        // buffer.
        bool scales = (Width, Height) != (target.Width, target.Height);
        target.Bind(gl);
        // Has to follow the target's Bind, which sets the read buffer as well. The scissor set
        // there limits the copy too.
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Buffer);
        gl.BlitFramebuffer(
            X, Y, X + Width, Y + Height, target.X, target.Y, target.X + target.Width, target.Y + target.Height,
            what, scales ? BlitFramebufferFilter.Linear : BlitFramebufferFilter.Nearest);
    }

    /// <summary>Reads RGBA pixels, top row first.</summary>
    public void Read(GL gl, Span<byte> rgba)
    {
        byte[] bottomUp = new byte[rgba.Length];
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Buffer);
        gl.ReadPixels(X, Y, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, bottomUp.AsSpan());
        int stride = Width * 4;
        for (int row = 0; row < Height; row++)
        {
            // GL gives the bottom row first: at a height of 3, row 0 comes from row 2.
            bottomUp.AsSpan((Height - 1 - row) * stride, stride).CopyTo(rgba[(row * stride)..]);
        }
    }
}
