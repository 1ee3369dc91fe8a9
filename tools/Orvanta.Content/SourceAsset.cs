namespace Orvanta.Content;

/// <summary>One asset as it stands in the content folder: expanded markup, or a file's bytes.</summary>
/// <param name="Folder">Its folder below the content folder, without the parts that only keep things tidy.</param>
/// <param name="File">The path to show in errors.</param>
public sealed record SourceAsset(string Folder, string Name, string File)
{
    /// <summary>Null for a file that is not XML.</summary>
    public Markup? Markup { get; init; }

    public byte[] Bytes { get; init; } = [];

    /// <summary>The other bundles that it refers to.</summary>
    public HashSet<string> References { get; } = [];

    /// <summary>A folder whose name ends in "pack" is one bundle; elsewhere each asset is its own.</summary>
    public string Bundle => (IsShared(Folder) ? Folder : $"{Folder}/{Name}").ToLowerInvariant();

    public static string FolderOf(string relativePath)
    {
        var kept = new List<string>();
        foreach (string part in relativePath.Split('/')[..^1].Where(part => !part.StartsWith('_')))
        {
            kept.Add(part);
            if (IsShared(part))
            {
                break;
            }
        }

        return string.Join('/', kept);
    }

    private static bool IsShared(string folder) => folder == Engine.Bundle.BuiltInName || folder.EndsWith("pack");
}
