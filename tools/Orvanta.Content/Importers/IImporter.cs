namespace Orvanta.Content;

/// <summary>Turns a source into the bytes that the engine reads. It is called from several threads at once.</summary>
public interface IImporter
{
    /// <summary>The name of the engine's <see cref="AssetReaderAttribute"/> for the result.</summary>
    string Kind { get; }

    /// <summary>
    /// Results are cached under the source and this text, so change it when the importer's output changes. Null for an
    /// importer that is quicker than the cache.
    /// </summary>
    string? Version { get; }

    bool Accepts(SourceAsset source);

    /// <exception cref="MarkupException">For a fault in the source.</exception>
    byte[] Import(SourceAsset source);
}
