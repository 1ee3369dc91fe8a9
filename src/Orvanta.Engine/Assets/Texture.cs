using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvanta.Engine;

/// <summary>
/// A picture: RGBA bytes with premultiplied alpha, top row first. One read from a file is decoded only when its pixels
/// are first wanted, which a run without a window never does, and keeps its file, or a way to read it again from its
/// bundle, so that a renderer that has its own copy can let go of the decoded pixels (<see cref="ReleasePixels"/>). A
/// picture of coverage keeps one byte a pixel, how much of it a shape covers, and shows as white at that opacity: a
/// quarter of the memory for shapes that are coloured where they are drawn, such as glyphs.
/// </summary>
public class Texture : Asset
{
    private static readonly ConditionalWeakTable<Texture, object?> Uncollected = [];

    private Func<byte[]>? source;
    private byte[]? pixels;
    private bool? isOpaque;
    private (int Start, int End)? changedRows;

    public Texture(int width, int height)
        : this(width, height, isCoverage: false)
    {
    }

    /// <param name="isCoverage">One byte a pixel, shown as white at that opacity, in place of four.</param>
    public Texture(int width, int height, bool isCoverage)
    {
        (Width, Height, IsCoverage) = (width, height, isCoverage);
        Uncollected.Add(this, null);
    }

    /// <summary>How many textures have not been collected yet; for finding leaks.</summary>
    public static int LiveCount => Uncollected.Count();

    /// <summary>The textures that have not been collected yet, to tell which of them a leak is made of.</summary>
    public static IEnumerable<Texture> Live => Uncollected.Select(static pair => pair.Key);

    public int Width { get; protected set; }

    public int Height { get; protected set; }

    public bool IsCoverage { get; }

    public int BytesPerPixel => IsCoverage ? 1 : 4;

    /// <summary>Goes up whenever the pixels change, so that a renderer knows to upload them again.</summary>
    public int Version { get; private set; }

    public byte[] Pixels => pixels ??= source is null ? new byte[Width * Height * BytesPerPixel] : Decode(source);

    /// <summary>True only of a picture that has never changed and lets nothing through.</summary>
    public virtual bool IsOpaque => Version == 0 && (isOpaque ??= !HasClearPixel());

    private SKImageInfo Format =>
        new(Width, Height, IsCoverage ? SKColorType.Alpha8 : SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>Reads a PNG or JPEG file; null when the bytes are no picture, or an absurdly large one.</summary>
    public static Texture? FromImage(byte[] file)
    {
        const int MaxSide = 8192;
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        return codec?.Info is { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } info
            ? new Texture(info.Width, info.Height) { source = () => file }
            : null;
    }

    public void MarkChanged() => MarkChanged(0, Height);

    public void MarkChanged(int firstRow, int rowCount)
    {
        // The pixels are no longer the file's, so they can no longer be let go of and decoded again.
        _ = Pixels;
        source = null;
        Version++;
        changedRows = changedRows is var (start, end)
            ? (Math.Min(start, firstRow), Math.Max(end, firstRow + rowCount))
            : (firstRow, firstRow + rowCount);
    }

    /// <summary>The rows that have changed since the last call, so that a renderer need upload no others.</summary>
    public (int Start, int End) TakeChangedRows()
    {
        var rows = changedRows ?? (0, 0);
        changedRows = null;
        return rows;
    }

    /// <summary>
    /// Lets go of the decoded pixels of a picture read from a file that has never changed, for when a renderer has a
    /// copy of its own; they are decoded again should they be wanted after all. Any other picture keeps them.
    /// </summary>
    public void ReleasePixels()
    {
        if (pixels is null || source is null || Version != 0)
        {
            return;
        }

        isOpaque ??= !HasClearPixel();
        pixels = null;
    }

    public byte[] EncodePng()
    {
        using var image = SKImage.FromPixelCopy(Format, Pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Whether the decoded pixels are held now; for finding what holds memory.</summary>
    internal bool HoldsPixels => pixels is not null;

    private bool HasClearPixel()
    {
        // A picture asked before it is drawn, such as an icon scrolled out of sight, need not keep its pixels for it.
        var seen = pixels ?? (source is null ? Pixels : Decode(source));
        return IsCoverage
            ? seen.AsSpan().ContainsAnyExcept(byte.MaxValue)
            : MemoryMarshal.Cast<byte, uint>(seen).ContainsAnyExceptInRange(0xFF000000, 0xFFFFFFFF);
    }

    /// <summary>
    /// Lets go of the file of a picture read from a bundle on disk, which reads it from there again should the pixels
    /// be decoded once more.
    /// </summary>
    internal void ReadFileFrom(Func<byte[]> read)
    {
        if (source is not null && Version == 0)
        {
            source = read;
        }
    }

    private unsafe byte[] Decode(Func<byte[]> read)
    {
        byte[] decoded = new byte[Width * Height * 4];
        byte[] encoded;
        try
        {
            encoded = read();
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            Log.Error($"The picture {Name} could not be read again: {exception.Message}");
            return decoded;
        }

        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        fixed (byte* target = decoded)
        {
            codec?.GetPixels(Format, (nint)target);
        }

        return decoded;
    }
}
