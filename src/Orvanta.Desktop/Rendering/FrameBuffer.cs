/*
 * Makes frame buffers whose colours and depth are textures, so that later passes can read what was
 * drawn. The constructor creates the buffer and binds it, and the factory methods then attach
 * textures to whatever is bound, so nothing else may be bound in between. They leave the new
 * buffer bound, and a caller in the middle of drawing must bind its own area again. Dispose
 * deletes the buffer together with its textures.
 */
using Silk.NET.OpenGL;

namespace Orvanta.Desktop.Rendering;

/// <summary>Pixels to draw into away from the window.</summary>
internal sealed unsafe class FrameBuffer : IDisposable
{
    private const uint Samples = 4;

    private readonly GL gl;

    private FrameBuffer(GL gl, int width, int height)
    {
        this.gl = gl;
        Area = new DrawArea(gl.GenFramebuffer(), 0, 0, width, height);
        Area.Bind(gl);
    }

    public DrawArea Area { get; }

    /// <summary>The colours; 0 where there are none.</summary>
    public uint Texture { get; private set; }

    /// <summary>0 where there is no depth that can be read; multisampled where the colours are.</summary>
    public uint DepthTexture { get; private set; }

    public static FrameBuffer ForColor(GL gl, int width, int height)
    {
        var buffer = new FrameBuffer(gl, width, height);
        buffer.Texture =
            buffer.AddTexture(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, PixelFormat.Rgba);
        // New texture storage holds undefined pixels, so the buffer starts out transparent. The
        // clear reaches all of it because the constructor's Bind set the scissor to the full size.
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        return buffer;
    }

    public static FrameBuffer ForColorAndDepth(GL gl, int width, int height)
    {
        var buffer = ForColor(gl, width, height);
        // Attaches to the buffer that ForColor left bound. Only the colours have been cleared; the
        // depth is still undefined.
        buffer.DepthTexture = buffer.AddTexture(
            FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, PixelFormat.DepthComponent);
        return buffer;
    }

    public static FrameBuffer ForDepth(GL gl, int size)
    {
        var buffer = new FrameBuffer(gl, size, size);
        buffer.DepthTexture = buffer.AddTexture(
            FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent16, PixelFormat.DepthComponent);
        // Without colours to draw into or read, GL 3.3 counts the buffer as complete only when
        // both are switched off. The setting belongs to this buffer and doesn't affect others.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        return buffer;
    }

    /// <summary>Colour and depth with several samples to a pixel; copying it elsewhere smooths its edges.</summary>
    public static FrameBuffer Multisampled(GL gl, int width, int height)
    {
        var buffer = new FrameBuffer(gl, width, height);
        buffer.AddColorSamples();
        buffer.AddDepthSamples();
        return buffer;
    }

    public void Dispose()
    {
        // GL ignores a texture name of 0, so this also serves buffers that lack colours or depth.
        gl.DeleteFramebuffer(Area.Buffer);
        gl.DeleteTexture(Texture);
        gl.DeleteTexture(DepthTexture);
    }

    private uint AddTexture(FramebufferAttachment role, InternalFormat format, PixelFormat channels)
    {
        uint texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)Area.Width, (uint)Area.Height, 0, channels,
            PixelType.UnsignedByte, null);
        // Only level 0 exists. With GL's default limit, a sampler that uses mipmaps would find the
        // texture incomplete and read black.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, 0);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, role, TextureTarget.Texture2D, texture, 0);
        return texture;
    }

    private void AddColorSamples() =>
        Texture = AddSamples(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);

    /// <summary>A texture rather than a render buffer, so that drawing the outlines in one pass can read it.</summary>
    private void AddDepthSamples() =>
        DepthTexture = AddSamples(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24);

    /// <summary>
    /// Colours and depth both come through here because GL wants the same sample count and fixed
    /// locations across a buffer's textures. The result must be bound as a multisample texture, not
    /// as Texture2D.
    /// </summary>
    private uint AddSamples(FramebufferAttachment role, InternalFormat format)
    {
        const TextureTarget Target = TextureTarget.Texture2DMultisample;
        uint texture = gl.GenTexture();
        gl.BindTexture(Target, texture);
        gl.TexImage2DMultisample(
            Target, Samples, format, (uint)Area.Width, (uint)Area.Height, fixedsamplelocations: true);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, role, Target, texture, 0);
        return texture;
    }
}
