/*
 * Turns a content folder into a list of assets, all within the constructor. Files under the server
 * folder are left out; those under the table folder are packed table by table, .xml and .svg files
 * are expanded as markup, and the rest are kept as raw bytes. Once the list is complete, repeated
 * names are reported and references are resolved against it. Markup errors go into a bag that the
 * parallel steps share, so one bad file does not stop the others, and a caller has to check Errors
 * afterwards.
 */
using System.Collections.Concurrent;
using Orvanta.Shared;

namespace Orvanta.Content;

/// <summary>Reads the content folder into assets, with all markup expanded and its references resolved.</summary>
public sealed class SourceTree
{
    private const string TableFolder = "table/pack";
    private const string ServerFolder = "server/";

    private readonly string folder;
    private readonly ConcurrentBag<string> errors = [];

    public SourceTree(string folder)
    {
        this.folder = folder;
        var files = ListFiles(folder).Where(file => !file.StartsWith(ServerFolder)).ToList();
        var tables = files.FindAll(file => file.StartsWith(TableFolder + "/"));
        var xml = files.FindAll(file => Path.GetExtension(file) is ".xml" or ".svg");
        Assets =
        [
            .. ReadTables(tables),
            .. ReadMarkup(xml),
            .. files.Except(tables).Except(xml).Select(file =>
                new SourceAsset(SourceAsset.FolderOf(file), NameOf(file), Shown(file)) { Bytes = ReadBytes(file) }),
        ];
        ReportRepeats();
        var references = new References(Assets, ReadMessages());
        Parallel.ForEach(Assets, asset => Attempt(() => references.Resolve(asset)));
    }

    public IReadOnlyList<SourceAsset> Assets { get; }

    public IEnumerable<string> Errors => errors;

    /// <summary>
    /// Forward slashes let the prefix tests work on Windows too, and the ordinal sort keeps the
    /// order independent of file system and culture.
    /// </summary>
    internal static List<string> ListFiles(string folder) =>
    [
        .. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'))
            .Where(file => !Path.GetFileName(file).StartsWith('.') && !file.EndsWith(".md"))
            .Order(StringComparer.Ordinal),
    ];

    private static string NameOf(string file) => Path.GetFileNameWithoutExtension(file);

    private static string Shown(string file) => $"content/{file}";

    /// <summary>
    /// An Assets root gives one asset per child, which must carry its own name; any other root is a
    /// single asset that falls back to its file's name. Both attributes are removed, so they do not
    /// stay in the asset's markup.
    /// </summary>
    private static IEnumerable<SourceAsset> Split(Markup root, string file)
    {
        bool isFamily = root.Name == "Assets";
        foreach (var markup in isFamily ? root.Children : [root])
        {
            markup.Attributes.Remove("asset", out string? name);
            markup.Attributes.Remove("asset-folder", out string? otherFolder);
            name ??= isFamily ? throw markup.Error("each child of <Assets> needs asset=\"name\"") : NameOf(file);
            yield return new SourceAsset(otherFolder ?? SourceAsset.FolderOf(file), name, Shown(file))
            {
                Markup = markup,
            };
        }
    }

    private byte[] ReadBytes(string file) => File.ReadAllBytes(Path.Combine(folder, file));

    private string ReadText(string file) => File.ReadAllText(Path.Combine(folder, file));

    /// <summary>
    /// The third path segment names the table: table/pack/Quest.csv and table/pack/Quest/a.csv both
    /// go into the table Quest.
    /// </summary>
    private IEnumerable<SourceAsset> ReadTables(List<string> files) =>
        from file in files
        group KeyValuePair.Create(Shown(file), ReadText(file)) by NameOf(file.Split('/')[2]) into table
        select new SourceAsset(TableFolder, table.Key, Shown($"{TableFolder}/{table.Key}.csv"))
        {
            Bytes = new TextFolder([.. table]).ToBytes(),
        };

    private IEnumerable<SourceAsset> ReadMarkup(List<string> files)
    {
        // Each thread writes only its own slot, which keeps the file order; a file that fails to
        // parse leaves null.
        var roots = new Markup?[files.Count];
        Parallel.For(0, files.Count, i => Attempt(() => roots[i] = Markup.Parse(ReadText(files[i]), Shown(files[i]))));

        var library = new Library();
        // The library is filled before any expansion starts, because a file may use definitions
        // from one later in the list.
        foreach (var root in roots.OfType<Markup>())
        {
            Attempt(() => library.Add(root));
        }

        var assets = new SourceAsset[]?[files.Count];
        Parallel.For(0, files.Count, i =>
        {
            if (roots[i] is { } root && !Library.IsShared(root) && !NameOf(files[i]).EndsWith(".part"))
            {
                // Split is lazy, so the list is built inside Attempt to catch its errors too; a
                // failure leaves the slot null and the file gives no assets.
                Attempt(() =>
                    assets[i] = [.. new Expander(library, files[i]).Expand(root).SelectMany(m => Split(m, files[i]))]);
            }
        });
        return assets.SelectMany(ofFile => ofFile ?? []);
    }

    private Dictionary<int, string> ReadMessages()
    {
        try
        {
            var files = TableFile.ReadAll(Path.Combine(folder, TableFolder), Entity_Message.ASSET_NAME);
            return Table.Parse<Entity_Message>(files).param.ToDictionary(row => row.id, row => row.message);
        }
        catch (TableFormatException exception)
        {
            errors.Add(exception.Message);
            return [];
        }
        catch (IOException)
        {
            return [];
        }
    }

    private void ReportRepeats()
    {
        // Names that differ only in case clash within a bundle. Only the first two of a group are
        // reported.
        foreach (var same in Assets.GroupBy(asset => (asset.Bundle, asset.Name.ToLowerInvariant())))
        {
            if (same.ToList() is [var first, var second, ..])
            {
                errors.Add(
                    $"{second.File}:{second.Markup?.Line ?? 1}: '{second.Name}' is already made by {first.File}");
            }
        }
    }

    private void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (MarkupException exception)
        {
            errors.Add(exception.Message);
        }
    }
}
