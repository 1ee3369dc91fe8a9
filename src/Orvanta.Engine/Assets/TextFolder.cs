using System.Text.Json;

namespace Orvanta.Engine;

/// <summary>Several text files that make one asset, as the files of a table do.</summary>
public sealed class TextFolder(IReadOnlyList<KeyValuePair<string, string>> files) : Asset
{
    public const string Kind = "folder";

    /// <summary>Each file's name and text, ordered by name.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Files => files;

    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(files);

    [AssetReader(Kind)]
    private static TextFolder Read(byte[] data) =>
        new(JsonSerializer.Deserialize<List<KeyValuePair<string, string>>>(data) ?? []);
}
