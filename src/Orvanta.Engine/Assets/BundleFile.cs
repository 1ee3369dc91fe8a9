using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;

namespace Orvanta.Engine;

/// <summary>One stored asset. Its kind names the reader that makes sense of its bytes.</summary>
public sealed record BundleEntry(string Name, string Kind, byte[] Data)
{
    public const string MarkupKind = "markup";
}

/// <summary>The bytes of a bundle: a mark, then its entries in one gzip stream.</summary>
public static class BundleFile
{
    /// <summary>
    /// Changes whenever the same entries come to be written otherwise, with <see cref="WorthCompressing"/> among
    /// others, so that a build writes every bundle again.
    /// </summary>
    public const string Layout = "stored unless compressing saves a fifth";

    /// <summary>
    /// Below this share of their plain size the entries are kept compressed; above it, as most sounds and pictures
    /// come, they are stored as they are within the gzip stream, so that opening the bundle copies them rather than
    /// inflating them: the pack of music, checked and opened, took 31 ms in place of 73, and is smaller.
    /// </summary>
    private const double WorthCompressing = 0.8;

    /// <summary>A gzip stream's header and trailer.</summary>
    private const int GzipFrame = 18;

    private const int LargestPlainLength = 1 << 28;

    private static ReadOnlySpan<byte> Mark => "ORVB1"u8;

    public static string Hash(byte[] file) => Convert.ToHexStringLower(SHA256.HashData(file), 0, 16);

    public static byte[] Write(IReadOnlyCollection<BundleEntry> entries)
    {
        var plain = new MemoryStream();
        using (var writer = new BinaryWriter(plain, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(entries.Count);
            foreach (var (name, kind, data) in entries)
            {
                writer.Write(name);
                writer.Write(kind);
                writer.Write(data.Length);
                writer.Write(data);
            }
        }

        byte[] packed = Pack(plain, CompressionLevel.Fastest);
        return packed.Length < plain.Length * WorthCompressing ? packed : Pack(plain, CompressionLevel.NoCompression);
    }

    /// <summary>Null when the bytes are not a whole bundle.</summary>
    public static List<BundleEntry>? Read(byte[] file)
    {
        if (!file.AsSpan().StartsWith(Mark))
        {
            return null;
        }

        try
        {
            var plain = new MemoryStream(PlainLength(file));
            using var packed = new GZipStream(
                new MemoryStream(file, Mark.Length, file.Length - Mark.Length), CompressionMode.Decompress);
            packed.CopyTo(plain);
            plain.Position = 0;
            return ReadEntries(new BinaryReader(plain));
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or FormatException)
        {
            return null;
        }
    }

    private static byte[] Pack(MemoryStream plain, CompressionLevel level)
    {
        var file = new MemoryStream();
        file.Write(Mark);
        using (var packed = new GZipStream(file, level, leaveOpen: true))
        {
            packed.Write(plain.GetBuffer(), 0, (int)plain.Length);
        }

        return file.ToArray();
    }

    /// <summary>
    /// What the gzip stream's last four bytes say that it holds, so that the buffer is made once at its size rather
    /// than grown by copying; zero when that is out of reason, and the buffer grows as it must.
    /// </summary>
    private static int PlainLength(byte[] file)
    {
        if (file.Length < Mark.Length + GzipFrame)
        {
            return 0;
        }

        uint length = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(file.Length - sizeof(uint)));
        return length <= LargestPlainLength ? (int)length : 0;
    }

    private static List<BundleEntry> ReadEntries(BinaryReader reader)
    {
        var entries = new List<BundleEntry>();
        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            var (name, kind, length) = (reader.ReadString(), reader.ReadString(), reader.ReadInt32());
            if (length < 0 || length > reader.BaseStream.Length - reader.BaseStream.Position)
            {
                throw new EndOfStreamException();
            }

            entries.Add(new BundleEntry(name, kind, reader.ReadBytes(length)));
        }

        return entries;
    }
}
