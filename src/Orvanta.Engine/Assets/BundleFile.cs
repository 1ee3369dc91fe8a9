using System.IO.Compression;
using System.Security.Cryptography;
using Microsoft.Win32.SafeHandles;

namespace Orvanta.Engine;

/// <summary>
/// One stored asset. Its kind names the reader that makes sense of its bytes, which an entry of a bundle file on disk
/// reads from there each time they are asked for, so that an open bundle holds only the assets that were loaded.
/// </summary>
public sealed class BundleEntry
{
    public const string MarkupKind = "markup";

    private readonly byte[]? data;
    private readonly Func<byte[]>? read;

    public BundleEntry(string name, string kind, byte[] data) => (Name, Kind, this.data) = (name, kind, data);

    private BundleEntry(string name, string kind, Func<byte[]> read) => (Name, Kind, this.read) = (name, kind, read);

    public string Name { get; }

    public string Kind { get; }

    /// <summary>A fresh array for an entry on disk; InvalidDataException when the file no longer holds it.</summary>
    public byte[] Data => data ?? read!();

    /// <summary>Whether the bytes are read from the bundle's file each time, rather than held.</summary>
    internal bool IsOnDisk => read is not null;

    internal static BundleEntry OnDisk(string name, string kind, Func<byte[]> read) => new(name, kind, read);
}

/// <summary>
/// The bytes of a bundle: a mark, the length of the index that follows it, the index, and then each entry's bytes,
/// deflated on their own where that makes them smaller. An entry can so be read without the rest. Files of the
/// first layout, a mark and then every entry in one gzip stream, are still read.
/// </summary>
public static class BundleFile
{
    /// <summary>Changes whenever what <see cref="Write"/> makes of the same entries does.</summary>
    public const string Layout = "ORVB2";

    private static ReadOnlySpan<byte> Mark => "ORVB2"u8;

    private static ReadOnlySpan<byte> FirstMark => "ORVB1"u8;

    /// <summary>Smaller entries are left as they are: deflating them gains next to nothing.</summary>
    private const int SmallestToDeflate = 64;

    public static string Hash(byte[] file) => Convert.ToHexStringLower(SHA256.HashData(file), 0, 16);

    public static byte[] Write(IReadOnlyCollection<BundleEntry> entries)
    {
        var stored = entries.Select(entry => Store(entry.Data)).ToList();
        var index = new MemoryStream();
        using (var writer = new BinaryWriter(index, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(entries.Count);
            foreach (var (entry, (bytes, deflated)) in entries.Zip(stored))
            {
                writer.Write(entry.Name);
                writer.Write(entry.Kind);
                writer.Write(deflated);
                writer.Write(entry.Data.Length);
                writer.Write(bytes.Length);
            }
        }

        var file = new MemoryStream();
        file.Write(Mark);
        file.Write(BitConverter.GetBytes((int)index.Length));
        index.WriteTo(file);
        stored.ForEach(entry => file.Write(entry.Bytes));
        return file.ToArray();
    }

    /// <summary>Null when the bytes are not a whole bundle.</summary>
    public static List<BundleEntry>? Read(byte[] file)
    {
        if (file.AsSpan().StartsWith(FirstMark))
        {
            return ReadFirstLayout(file);
        }

        var index = ReadIndex(file.Length, (offset, span) => file.AsSpan((int)offset, span.Length).CopyTo(span));
        try
        {
            return index?.Select(entry => new BundleEntry(entry.Name, entry.Kind, entry.Unpack(
                file.AsSpan((int)entry.Offset, entry.StoredLength).ToArray()))).ToList();
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// The entries of a bundle file on disk, which read their bytes from it when asked; null when the file is not a
    /// whole bundle, or is not the one with the hash given. The entries keep the handle, or it is closed here.
    /// </summary>
    internal static List<BundleEntry>? Open(SafeFileHandle file, string? hash)
    {
        List<BundleEntry>? entries = null;
        bool keep = false;
        try
        {
            long length = RandomAccess.GetLength(file);
            if (hash is not null && HashOf(file, length) != hash)
            {
                return null;
            }

            var mark = new byte[FirstMark.Length];
            if (length < mark.Length || RandomAccess.Read(file, mark, 0) != mark.Length)
            {
                return null;
            }

            if (mark.AsSpan().SequenceEqual(FirstMark))
            {
                var whole = new byte[length];
                return entries = RandomAccess.Read(file, whole, 0) == length ? ReadFirstLayout(whole) : null;
            }

            var index = ReadIndex(length, (offset, span) => ReadExactly(file, span, offset));
            keep = index is not null;
            return entries = index?.Select(entry => BundleEntry.OnDisk(entry.Name, entry.Kind, () =>
            {
                var stored = new byte[entry.StoredLength];
                ReadExactly(file, stored, entry.Offset);
                return entry.Unpack(stored);
            })).ToList();
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            return null;
        }
        finally
        {
            if (!keep || entries is null)
            {
                file.Dispose();
            }
        }
    }

    private static (byte[] Bytes, bool Deflated) Store(byte[] data)
    {
        if (data.Length < SmallestToDeflate)
        {
            return (data, false);
        }

        var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            deflate.Write(data);
        }

        return packed.Length < data.Length ? (packed.ToArray(), true) : (data, false);
    }

    private static string HashOf(SafeFileHandle file, long length)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var buffer = new byte[1 << 16];
        for (long offset = 0; offset < length;)
        {
            int read = RandomAccess.Read(file, buffer, offset);
            if (read <= 0)
            {
                throw new EndOfStreamException();
            }

            hash.AppendData(buffer, 0, read);
            offset += read;
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset(), 0, 16);
    }

    private static void ReadExactly(SafeFileHandle file, Span<byte> span, long offset)
    {
        while (span.Length > 0)
        {
            int read = RandomAccess.Read(file, span, offset);
            if (read <= 0)
            {
                throw new InvalidDataException("The bundle file ends before its entry does");
            }

            span = span[read..];
            offset += read;
        }
    }

    /// <summary>Null unless the file starts with the mark and a whole index that fits in it.</summary>
    private static List<IndexEntry>? ReadIndex(long length, ReadAt readAt)
    {
        int head = Mark.Length + sizeof(int);
        if (length < head)
        {
            return null;
        }

        var start = new byte[head];
        readAt(0, start);
        int indexLength = BitConverter.ToInt32(start, Mark.Length);
        if (!start.AsSpan().StartsWith(Mark) || indexLength < 0 || indexLength > length - head)
        {
            return null;
        }

        var bytes = new byte[indexLength];
        readAt(head, bytes);
        try
        {
            var reader = new BinaryReader(new MemoryStream(bytes));
            var entries = new List<IndexEntry>();
            long offset = head + indexLength;
            for (int left = reader.ReadInt32(); left > 0; left--)
            {
                var entry = new IndexEntry(reader.ReadString(), reader.ReadString(), reader.ReadBoolean(), offset,
                    reader.ReadInt32(), reader.ReadInt32());
                if (entry.Length < 0 || entry.StoredLength < 0 || entry.StoredLength > length - offset ||
                    (!entry.Deflated && entry.Length != entry.StoredLength))
                {
                    return null;
                }

                entries.Add(entry);
                offset += entry.StoredLength;
            }

            return offset == length ? entries : null;
        }
        catch (Exception exception) when (exception is IOException or FormatException)
        {
            return null;
        }
    }

    private static List<BundleEntry>? ReadFirstLayout(byte[] file)
    {
        try
        {
            var plain = new MemoryStream();
            using var packed = new GZipStream(
                new MemoryStream(file, FirstMark.Length, file.Length - FirstMark.Length), CompressionMode.Decompress);
            packed.CopyTo(plain);
            plain.Position = 0;
            return ReadFirstEntries(new BinaryReader(plain));
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or FormatException)
        {
            return null;
        }
    }

    private static List<BundleEntry> ReadFirstEntries(BinaryReader reader)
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

    private delegate void ReadAt(long offset, Span<byte> span);

    private sealed record IndexEntry(
        string Name, string Kind, bool Deflated, long Offset, int Length, int StoredLength)
    {
        /// <summary>InvalidDataException when the stored bytes do not unpack to the entry's length.</summary>
        public byte[] Unpack(byte[] stored)
        {
            if (!Deflated)
            {
                return stored;
            }

            var plain = new byte[Length];
            try
            {
                using var deflate = new DeflateStream(new MemoryStream(stored), CompressionMode.Decompress);
                deflate.ReadExactly(plain);
                if (deflate.ReadByte() >= 0)
                {
                    throw new InvalidDataException("An entry of the bundle unpacks to more than its length");
                }
            }
            catch (EndOfStreamException)
            {
                throw new InvalidDataException("An entry of the bundle unpacks to less than its length");
            }

            return plain;
        }
    }
}
