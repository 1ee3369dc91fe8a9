using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using System.Xml.Linq;

namespace Orvanta.Content;

/// <summary>The faults that a build found and the bundles that it wrote.</summary>
/// <param name="Errors">Each as "file:line: cause". With any, no bundle was written.</param>
/// <param name="Written">The bundles that changed.</param>
public sealed record BuildResult(IReadOnlyList<string> Errors, IReadOnlyList<string> Written);

/// <summary>Turns the content folder into hashed bundles and their manifest, redoing only what has changed.</summary>
public sealed class ContentBuild(ContentPaths paths)
{
    // The first that accepts a source imports it.
    private readonly IImporter[] importers =
    [
        new SvgImporter(),
        new SoundImporter(),
        new ScriptImporter(paths.SigningKey),

        new PlainImporter(BundleEntry.MarkupKind, source => source.Markup is not null),
        new PlainImporter(TextFolder.Kind, source => source.File.EndsWith(".csv")),
        new PlainImporter(TextAsset.Kind, _ => true),
    ];

    private const string BuildSettingsFile = "builtin/DefaultRes/ScriptableObjects/BuildSettings.xml";
    private const string DefaultRelease = "1.0";

    private readonly ConcurrentBag<string> errors = [];

    private string StatePath => Path.Combine(paths.Output, "state.json");

    /// <summary>Builds the project's own content and prints any errors.</summary>
    public static bool RunAndReport(ContentPaths paths)
    {
        var result = new ContentBuild(paths).Run();
        foreach (string error in result.Errors)
        {
            Console.Error.WriteLine(error);
        }

        return result.Errors.Count == 0;
    }

    public BuildResult Run()
    {
        using var turn = WaitForTurn();
        var before = ReadState();
        string stamp = Stamp();
        if (before.Stamp == stamp)
        {
            return new BuildResult([], []);
        }

        var tree = new SourceTree(paths.Source);
        var entries = new BundleEntry?[tree.Assets.Count];
        Parallel.For(0, entries.Length, i => entries[i] = Import(tree.Assets[i]));
        DrawServerPictures();
        if (tree.Errors.Concat(errors).Distinct().Order().ToList() is [_, ..] found)
        {
            return new BuildResult(found, []);
        }

        var bundles = WriteBundles(tree.Assets.Zip(entries.OfType<BundleEntry>()), before);
        var after = WriteManifest(tree, new State(stamp, bundles), before);
        WriteFile(StatePath, JsonSerializer.SerializeToUtf8Bytes(after));
        return new BuildResult([], [.. after.Bundles.Except(before.Bundles).Select(pair => pair.Key).Order()]);
    }

    /// <summary>
    /// The server's own pictures, such as the mall's banners, are served as they stand rather than in a bundle: each
    /// SVG of the server's picture folder is drawn as a PNG of the same name.
    /// </summary>
    private void DrawServerPictures()
    {
        string source = Path.Combine(paths.Source, ContentPaths.ServerPictureFolder);
        if (!Directory.Exists(source))
        {
            return;
        }

        foreach (string file in Directory.EnumerateFiles(source, "*.svg"))
        {
            string picture = Path.ChangeExtension(Path.GetFileName(file), ".png");
            try
            {
                var root = Markup.Parse(File.ReadAllText(file), $"content/{Path.GetRelativePath(paths.Source, file)}");
                WriteFile(Path.Combine(paths.ServerPictures, picture), SvgImporter.Draw(root));
            }
            catch (MarkupException exception)
            {
                errors.Add(exception.Message);
            }
        }
    }

    private static string HashOf(IEnumerable<string> parts) =>
        BundleFile.Hash(Encoding.UTF8.GetBytes(string.Join('\n', parts)));

    // Where an element stands in its file does not change what an importer makes of it.
    private static string Essence(Markup markup) => HashOf(markup.DescendantsAndSelf().Select(element =>
        $"{element.Name} {element.Children.Count} {element.Text} {string.Concat(element.Attributes)}"));

    private static void WriteFile(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temporary = $"{path}.{Environment.CurrentManagedThreadId}.tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Several copies of the game may start at once from one working copy.</summary>
    private FileStream WaitForTurn()
    {
        Directory.CreateDirectory(paths.Output);
        for (var deadline = DateTime.UtcNow.AddMinutes(10); ; Thread.Sleep(100))
        {
            try
            {
                return new FileStream(
                    Path.Combine(paths.Output, "lock"), FileMode.Create, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
            }
        }
    }

    private State ReadState()
    {
        try
        {
            return JsonSerializer.Deserialize<State>(File.ReadAllBytes(StatePath)) ?? new State("", []);
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
            return new State("", []);
        }
    }

    private string Stamp() => HashOf(
        SourceTree.ListFiles(paths.Source)
            .Select(file => new FileInfo(Path.Combine(paths.Source, file)))
            .Select(info => $"{info.FullName} {info.Length} {info.LastWriteTimeUtc.Ticks}")
            .Concat(importers.Select(importer => importer.Version ?? ""))
            .Append($"{typeof(ContentBuild).Module.ModuleVersionId}"));

    private BundleEntry? Import(SourceAsset source)
    {
        var importer = importers.First(candidate => candidate.Accepts(source));
        try
        {
            return new BundleEntry(
                source.Name,
                importer.Kind,
                importer.Version is null ? importer.Import(source) : ImportCached(importer, source));
        }
        catch (Exception exception)
        {
            errors.Add(exception is MarkupException
                ? exception.Message
                : $"{source.File}:{source.Markup?.Line ?? 1}: {exception.Message}");
            return null;
        }
    }

    private byte[] ImportCached(IImporter importer, SourceAsset source)
    {
        string input = source.Markup is { } markup ? Essence(markup) : BundleFile.Hash(source.Bytes);
        string path =
            Path.Combine(paths.Output, "imported", HashOf([importer.Kind, importer.Version!, source.Name, input]));
        if (File.Exists(path))
        {
            return File.ReadAllBytes(path);
        }

        byte[] data = importer.Import(source);
        WriteFile(path, data);
        return data;
    }

    private Dictionary<string, Built> WriteBundles(
        IEnumerable<(SourceAsset Source, BundleEntry Entry)> assets, State before)
    {
        var bundles = assets.ToLookup(asset => asset.Source.Bundle, asset => asset.Entry);
        foreach (string gone in before.Bundles.Keys.Where(name => !bundles.Contains(name)))
        {
            File.Delete(paths.FileOf(gone));
        }

        return bundles.AsParallel().ToDictionary(bundle => bundle.Key, bundle =>
        {
            string input = HashOf(bundle.Select(entry => $"{entry.Name} {entry.Kind} {BundleFile.Hash(entry.Data)}")
                .Prepend(BundleFile.Layout));
            if (before.Bundles.GetValueOrDefault(bundle.Key) is { } old && old.Input == input)
            {
                return old;
            }

            byte[] file = BundleFile.Write([.. bundle]);
            WriteFile(paths.FileOf(bundle.Key), file);
            return new Built(input, BundleFile.Hash(file), file.Length);
        });
    }

    /// <summary>Writes the manifest and the resource version, which moves on only when the manifest changes.</summary>
    private State WriteManifest(SourceTree tree, State state, State before)
    {
        var direct = tree.Assets.ToLookup(asset => asset.Bundle, asset => asset.References);
        var infos = new SortedDictionary<string, BundleInfo>(StringComparer.Ordinal);
        foreach (var (name, built) in state.Bundles.Where(pair => pair.Key != Bundle.BuiltInName))
        {
            List<string> needed = [name];
            for (int i = 0; i < needed.Count; i++)
            {
                needed.AddRange([.. direct[needed[i]].SelectMany(names => names).Except(needed).Order()]);
            }

            infos[name] = new BundleInfo(built.Hash, built.Size, [.. needed.Skip(1)]);
        }

        byte[] file = BundleFile.Write([new BundleManifest(infos).ToEntry()]);
        WriteFile(paths.FileOf(BundleManifest.PlatformFolder), file);

        // Players see the resource version as the game's, so it counts the game's revisions of content.
        string manifest = BundleFile.Hash(file);
        int revision = manifest == before.Manifest ? before.Revision : before.Revision + 1;
        WriteFile(Path.Combine(paths.Bundles, "version.txt"), Encoding.UTF8.GetBytes($"{Release()}.{revision}"));
        return state with { Manifest = manifest, Revision = revision };
    }

    /// <summary>The first two numbers of the application's version, such as "1.0".</summary>
    private string Release()
    {
        string file = Path.Combine(paths.Source, BuildSettingsFile);
        string? version = File.Exists(file) ? XDocument.Load(file).Root?.Attribute("Version")?.Value : null;
        return version?.Split('.') is [var major, var minor, ..] ? $"{major}.{minor}" : DefaultRelease;
    }

    private sealed record Built(string Input, string Hash, int Size);

    /// <param name="Manifest">The hash of the last manifest, whose revision the next one counts on from.</param>
    private sealed record State(
        string Stamp, Dictionary<string, Built> Bundles, string? Manifest = null, int Revision = 0);
}
