using Silk.NET.OpenGL;

namespace Orvanta.Desktop.Rendering;

/// <summary>Pixels to draw into away from the window.</summary>
internal sealed unsafe class FrameBuffer : IDisposable
{
    private const uint Samples = 4;

    private readonly GL gl;
    private readonly List<uint> renderBuffers = [];

    private FrameBuffer(GL gl, int width, int height)
    {
        this.gl = gl;
        Area = new DrawArea(gl.GenFramebuffer(), 0, 0, width, height);
        Area.Bind(gl);
    }

    public DrawArea Area { get; }

    /// <summary>0 for a buffer that cannot be read as a texture.</summary>
    public uint Texture { get; private set; }

    public static FrameBuffer ForColor(GL gl, int width, int height)
    {
        var buffer = new FrameBuffer(gl, width, height);
        buffer.AddTexture(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, PixelFormat.Rgba);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        return buffer;
    }

    public static FrameBuffer ForDepth(GL gl, int size)
    {
        var buffer = new FrameBuffer(gl, size, size);
        buffer.AddTexture(
            FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent16, PixelFormat.DepthComponent);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        return buffer;
    }

    /// <summary>Colour and depth with several samples to a pixel; copying it elsewhere smooths its edges.</summary>
    public static FrameBuffer Multisampled(GL gl, int width, int height)
    {
        var buffer = new FrameBuffer(gl, width, height);
        buffer.AddSamples(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
        buffer.AddSamples(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24);
        return buffer;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Area.Buffer);
        gl.DeleteTexture(Texture);
        renderBuffers.ForEach(gl.DeleteRenderbuffer);
    }

    private void AddTexture(FramebufferAttachment role, InternalFormat format, PixelFormat channels)
    {
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)Area.Width, (uint)Area.Height, 0, channels,
            PixelType.UnsignedByte, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, 0);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, role, TextureTarget.Texture2D, Texture, 0);
    }

    private void AddSamples(FramebufferAttachment role, InternalFormat format)
    {
        const RenderbufferTarget Target = RenderbufferTarget.Renderbuffer;
        renderBuffers.Add(gl.GenRenderbuffer());
        gl.BindRenderbuffer(Target, renderBuffers[^1]);
        gl.RenderbufferStorageMultisample(Target, Samples, format, (uint)Area.Width, (uint)Area.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, role, Target, renderBuffers[^1]);
    }
}
