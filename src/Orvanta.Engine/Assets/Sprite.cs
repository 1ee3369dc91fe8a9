using System.Runtime.InteropServices;

namespace Orvanta.Engine;

/// <summary>A whole texture as the UI uses it, with its size on the canvas and its nine-slice border.</summary>
public sealed class Sprite(Texture texture) : Asset
{
    public const string Kind = "sprite";

    private const int HeaderBytes = 6 * sizeof(float);

    public Texture Texture => texture;

    /// <summary>In canvas units; the texture may hold more pixels than that.</summary>
    public Vector2 Size { get; init; } = new(texture.Width, texture.Height);

    /// <summary>Left, top, right and bottom, in canvas units.</summary>
    public Vector4 Border { get; init; }

    /// <summary>The form kept in bundles: size and border, then a PNG file.</summary>
    public static byte[] Pack(Vector2 size, Vector4 border, byte[] png) =>
        [.. MemoryMarshal.AsBytes<float>([size.X, size.Y, border.X, border.Y, border.Z, border.W]), .. png];

    /// <summary>The PNG file of the form kept in bundles.</summary>
    internal static byte[] PictureOf(byte[] data) => data[HeaderBytes..];

    [AssetReader(Kind)]
    private static Sprite Read(byte[] data)
    {
        var header = MemoryMarshal.Cast<byte, float>(data.AsSpan(0, HeaderBytes));
        var texture = Texture.FromImage(PictureOf(data)) ?? throw new FormatException("The picture is damaged");
        return new Sprite(texture) { Size = new Vector2(header), Border = new Vector4(header[2..]) };
    }
}
