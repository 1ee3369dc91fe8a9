using Orvanta.Client.UI;

namespace Orvanta.Tool;

/// <summary>
/// A screen's template carries its class's name and lives in the content folder of the class's feature, so that one
/// name leads from a screen to its code and back. A template's feature folder is `_` and the name, in lower case, of
/// one of the folders that hold its class under the client's UI.
/// </summary>
internal sealed class TemplateNameRule : IContentRule
{
    private const string UiFolder = "ui";

    public IEnumerable<string> Check(LoadedContent content)
    {
        var code = Path.Combine(ProjectFolders.Root, "src", "Orvanta.Client", "UI");
        foreach (var asset in content.Assets)
        {
            if (TemplateFile(asset) is not { } file || ScriptOf(asset) is not { } name)
            {
                continue;
            }

            if (Path.GetFileNameWithoutExtension(file) != name)
            {
                yield return $"{asset.At}: the template of {name} must be called {name}.xml";
            }

            if (FeatureFolders(code, name) is { Count: > 0 } features
                && !features.Contains(Path.GetFileName(Path.GetDirectoryName(file)!)))
            {
                yield return $"{asset.At}: {name} belongs in content/ui/{string.Join(" or ", features)}";
            }
        }
    }

    /// <summary>
    /// The markup file of a template that is a whole file of the screens' folder; a file of many assets names each.
    /// </summary>
    private static string? TemplateFile(LoadedAsset asset)
    {
        int line = asset.At.LastIndexOf(':');
        string file = line < 0 ? "" : asset.At[..line].Replace('\\', '/');
        bool whole = Path.GetFileNameWithoutExtension(file).Equals(asset.Name, StringComparison.OrdinalIgnoreCase);
        return whole && asset.Bundle.StartsWith(UiFolder + "/", StringComparison.Ordinal)
            && file.Split('/').Contains(UiFolder)
            ? file
            : null;
    }

    /// <summary>
    /// The class of a screen (its canvas script), or of a template that is no canvas (a camera, a panel) its first
    /// script: a canvas's other components come with its element and style.
    /// </summary>
    private static string? ScriptOf(LoadedAsset asset)
    {
        if (asset.Value is not Node root)
        {
            return null;
        }

        var game = typeof(UICanvasBase).Assembly;
        var scripts = root.Components.Where(component => component.GetType().Assembly == game).ToList();
        var script = root.Get<Canvas>() is not null ? scripts.OfType<UICanvasBase>().FirstOrDefault()
            : scripts.FirstOrDefault();
        return script?.GetType().Name;
    }

    /// <summary>"_feature" for each folder that holds the class's file, from the UI folder down.</summary>
    private static List<string> FeatureFolders(string code, string name)
    {
        var source = Directory.EnumerateFiles(code, name + ".cs", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(code, name + ".*.cs", SearchOption.AllDirectories))
            .FirstOrDefault();
        return source is null
            ? []
            : [.. Path.GetRelativePath(code, Path.GetDirectoryName(source)!).Split(Path.DirectorySeparatorChar)
                .Where(folder => folder != ".")
                .Select(folder => "_" + folder.ToLowerInvariant())];
    }
}
