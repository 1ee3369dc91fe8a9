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
        var channels = source.IsCoverage ? PixelFormat.Red : PixelFormat.Rgba;

        // Rows of coverage need not fill whole words.
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, source.IsCoverage ? 1 : 4);
        if (isUpdate)
        {
            gl.TexSubImage2D<byte>(Target, 0, 0, start, (uint)source.Width, (uint)(end - start),
                channels, PixelType.UnsignedByte, source.Pixels.AsSpan(start * source.Width * source.BytesPerPixel));
            return;
        }

        gl.TexImage2D<byte>(Target, 0, source.IsCoverage ? InternalFormat.R8 : InternalFormat.Rgba8,
            (uint)source.Width, (uint)source.Height, 0, channels, PixelType.UnsignedByte, source.Pixels);
        if (source.IsCoverage)
        {
            // Premultiplied white at the opacity of the coverage, as the shaders expect of any picture.
            ReadOnlySpan<int> white = [(int)GLEnum.Red, (int)GLEnum.Red, (int)GLEnum.Red, (int)GLEnum.Red];
            gl.TexParameter(Target, TextureParameterName.TextureSwizzleRgba, white);
        }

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
