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
    private static ReadOnlySpan<byte> Mark => "ORVB1"u8;

    public static string Hash(byte[] file) => Convert.ToHexStringLower(SHA256.HashData(file), 0, 16);

    public static byte[] Write(IReadOnlyCollection<BundleEntry> entries)
    {
        var file = new MemoryStream();
        file.Write(Mark);
        using (var writer = new BinaryWriter(new GZipStream(file, CompressionLevel.Fastest)))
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

        return file.ToArray();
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
            var plain = new MemoryStream();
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
