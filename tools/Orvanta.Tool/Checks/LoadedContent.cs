namespace Orvanta.Tool;

/// <summary>An asset of a built bundle. <paramref name="At"/> is "file:line" for one that came from markup.</summary>
internal sealed record LoadedAsset(string Bundle, string Name, EngineObject Value, string At);

/// <summary>All built content, read just as the game reads it, for the rules of the check to look at.</summary>
internal sealed class LoadedContent
{
    private readonly Dictionary<string, LoadedAsset> byAddress = new(StringComparer.OrdinalIgnoreCase);

    public LoadedContent(ContentPaths paths)
    {
        Paths = paths;
        Tables = TableSet.Load(Path.Combine(paths.Source, "table", "pack"));
        foreach (var bundle in paths.OpenAll().Where(bundle => bundle.AssetNames.Any()))
        {
            foreach (var entry in paths.ReadBundle(bundle.Name))
            {
                if (bundle.Load<EngineObject>(entry.Name) is { } value)
                {
                    byAddress[$"{bundle.Name}:{entry.Name}"] =
                        new(bundle.Name, entry.Name, value, Place(bundle, entry));
                }
            }
        }
    }

    private LoadedContent(LoadedContent other, ContentPaths paths, TableSet tables)
    {
        Paths = paths;
        Tables = tables;
        byAddress = new(other.byAddress, StringComparer.OrdinalIgnoreCase);
    }

    public ContentPaths Paths { get; }

    public TableSet Tables { get; }

    public IEnumerable<LoadedAsset> Assets => byAddress.Values;

    /// <summary>An asset by the two names that the game loads it by: its folder or pack, and its own.</summary>
    public LoadedAsset? Find(string folder, string name) =>
        byAddress.GetValueOrDefault($"{folder}:{name}") ?? byAddress.GetValueOrDefault($"{folder}/{name}:{name}");

    /// <summary>The same assets, with the sources and tables of another content folder.</summary>
    public LoadedContent WithSource(ContentPaths paths, TableSet tables) => new(this, paths, tables);

    /// <summary>The same content, with one asset put in the place of the one of its bundle and name.</summary>
    public LoadedContent With(LoadedAsset asset)
    {
        var changed = new LoadedContent(this, Paths, Tables);
        changed.byAddress[$"{asset.Bundle}:{asset.Name}"] = asset;
        return changed;
    }

    /// <summary>A fault for each need whose asset does not exist.</summary>
    public IEnumerable<string> Lacks(IEnumerable<Need> needs) =>
        from need in needs
        where Find(need.Folder, need.Name) is null
        select $"{need.By}: there is no {need.Folder}/{need.Name}";

    /// <summary>Every component of a kind in any template.</summary>
    public IEnumerable<(LoadedAsset Asset, T Component)> Components<T>()
        where T : class =>
        from asset in Assets
        from component in (asset.Value as Node)?.GetAllInChildren<T>(includeInactive: true) ?? []
        select (asset, component);

    private static string Place(Bundle bundle, BundleEntry entry) =>
        entry.Kind == BundleEntry.MarkupKind && Markup.FromBytes(entry.Data) is var markup
            ? $"{markup.File}:{markup.Line}"
            : $"{bundle.Name}:{entry.Name}";
}
