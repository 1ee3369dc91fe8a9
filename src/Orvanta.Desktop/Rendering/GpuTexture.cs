using Silk.NET.OpenGL;
using Texture = Orvanta.Engine.Texture;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// A texture's pixels on the device, sent again whenever they have changed. A picture that never changes lets go of
/// its own copy of them once they are sent.
/// </summary>
internal sealed class GpuTexture(GL gl, Texture source) : IDisposable
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    private readonly uint handle = gl.GenTexture();
    private int? uploadedVersion;

    public void Bind()
    {
        gl.BindTexture(Target, handle);
        if (uploadedVersion == source.Version)
        {
            return;
        }

        bool isUpdate = uploadedVersion > 0;
        uploadedVersion = source.Version;
        var (start, end) = source.TakeChangedRows();
        if (isUpdate)
        {
            gl.TexSubImage2D<byte>(Target, 0, 0, start, (uint)source.Width, (uint)(end - start),
                PixelFormat.Rgba, PixelType.UnsignedByte, source.Pixels.AsSpan(start * source.Width * 4));
            return;
        }

        gl.TexImage2D<byte>(Target, 0, InternalFormat.Rgba8, (uint)source.Width, (uint)source.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, source.Pixels);

        // One that changes, such as the glyph atlas, is drawn at its own size and needs no smaller copies.
        bool isFixed = source.Version == 0;
        gl.TexParameter(Target, TextureParameterName.TextureMaxLevel, isFixed ? 1000 : 0);
        if (isFixed)
        {
            gl.GenerateMipmap(Target);

            // GL has its own copy now; were this one dropped unused, the file is decoded again.
            source.ReleasePixels();
        }
    }

    public void Dispose() => gl.DeleteTexture(handle);
}
