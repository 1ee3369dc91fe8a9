using System.Text;

namespace Orvanta.Client.Foundation;

public static partial class OrvantaUtility
{
    private const byte EndRecord = 11;

    /// <summary>The stream header (root 1, header -1, version 1.0) and the start of string record 1.</summary>
    private static ReadOnlySpan<byte> TextFileHeader =>
        [0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0, 0, 0, 0, 0, 0, 0, 6, 1, 0, 0, 0];

    /// <summary>Stores one text in a file of the data folder.</summary>
    /// <exception cref="IOException">The file could not be written.</exception>
    public static void IOSaveFile(string text, string fileName)
    {
        if (!Files.WriteBytes(fileName, ObjectToByteArray(text)))
        {
            throw new IOException($"Could not write '{fileName}'.");
        }
    }

    /// <summary>Null when the file is missing or holds anything but one text.</summary>
    public static string? IOReadFile(string fileName) => ByteArrayToObject(Files.ReadBytes(fileName));

    private static byte[] ObjectToByteArray(string text)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.UTF8);
        writer.Write(TextFileHeader);
        writer.Write(text);
        writer.Write(EndRecord);
        return stream.ToArray();
    }

    private static string? ByteArrayToObject(byte[]? bytes)
    {
        if (bytes == null || !bytes.AsSpan().StartsWith(TextFileHeader))
        {
            return null;
        }

        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes[TextFileHeader.Length..]), Encoding.UTF8);
            string text = reader.ReadString();
            return reader.ReadByte() == EndRecord ? text : null;
        }
        catch (Exception failure) when (failure is IOException or FormatException)
        {
            return null;
        }
    }
}
