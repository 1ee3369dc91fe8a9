/*
 * Wraps a byte array without copying it, decoding only when text is asked for.
 */
using System.Text;

namespace Orvanta.Engine;

/// <summary>A file's bytes as they are.</summary>
public sealed class TextAsset(byte[] bytes) : Asset
{
    public const string Kind = "text";

    public byte[] Bytes => bytes;

    /// <summary>
    /// Decoded anew at each read; a leading byte order mark stays in.
    /// </summary>
    public string Text => Encoding.UTF8.GetString(bytes);

    [AssetReader(Kind)]
    private static TextAsset Read(byte[] data) => new(data);
}
