/*
 * Passes sources through without conversion: parsed markup is written out by ToBytes, and anything
 * else keeps its bytes.
 */
namespace Orvanta.Content;

/// <summary>Stores a source as it stands.</summary>
internal sealed class PlainImporter(string kind, Func<SourceAsset, bool> accepts) : IImporter
{
    public string Kind => kind;

    public string? Version => null;

    public bool Accepts(SourceAsset source) => accepts(source);

    public byte[] Import(SourceAsset source) => source.Markup?.ToBytes() ?? source.Bytes;
}
