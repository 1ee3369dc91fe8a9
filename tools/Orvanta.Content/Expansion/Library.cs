/*
 * Collects what Expander looks up while it expands a file. Add puts the items of a shared root
 * into Globals or the styles, and keeps other roots under their file names. Constants are worked
 * out as they are added, so one can use only those added before it, and files must be added before
 * they are included.
 */
namespace Orvanta.Content;

/// <summary>What every file can use: constants, definitions, styles, and other files by name.</summary>
internal sealed class Library
{
    /// <summary>
    /// An empty element name marks a style that fits any element.
    /// </summary>
    private readonly Dictionary<(string Name, string Element), Definition> styles = [];
    private readonly Dictionary<string, List<Definition>> files = new(StringComparer.OrdinalIgnoreCase);

    public Scope Globals { get; } = new();

    /// <summary>Whether a file only offers things to others and is no asset itself.</summary>
    public static bool IsShared(Markup root) => root.Name == "Library";

    public void Add(Markup root)
    {
        if (IsShared(root))
        {
            root.Children.ForEach(AddShared);
            return;
        }

        // Cut at the first dot, so 'menu.ui.xml' is found as 'menu'. Files in different folders
        // may share a name, hence the lists.
        string name = Path.GetFileName(root.File).Split('.')[0];
        files.TryAdd(name, []);
        files[name].Add(new Definition("", root, [root], Globals));
    }

    public Definition? FindStyle(string name, string element) =>
        styles.GetValueOrDefault((name, element)) ?? styles.GetValueOrDefault((name, ""));

    /// <summary>A file by its name without extension, after as much of its folder as tells it from others.</summary>
    public Definition FindFile(string source)
    {
        // The leading slash makes folder names match whole: 'ui/menu' fits 'content/ui/menu.xml',
        // but 'i/menu' does not.
        var found = files.GetValueOrDefault(Path.GetFileName(source), [])
            .FindAll(file => file.Head.File.Contains($"/{source}.", StringComparison.OrdinalIgnoreCase));
        return found switch
        {
            [var only] => only,
            [] => throw new FormatException($"there is nothing called '{source}' to include"),
            _ => throw new FormatException($"'{source}' may be {string.Join(" or ", found.Select(f => f.Head.File))}"),
        };
    }

    private void AddShared(Markup item)
    {
        string name = item.Attributes.GetValueOrDefault("name", "");
        var definition = new Definition(name, item, item.Children, Globals);
        // TryAdd fails on a taken name, so no library can replace another's item. A style without
        // 'for' is stored once, under the empty element.
        bool added = item.Name switch
        {
            "Define" => Globals.Definitions.TryAdd(name, definition),
            "Style" => Values.Words(item.Attributes.GetValueOrDefault("for", "")).DefaultIfEmpty("")
                .All(element => styles.TryAdd((name, element), definition)),
            "Let" => item.Attributes.All(pair => AddConstant(item, pair.Key, pair.Value)),
            _ => throw item.Error("a <Library> holds only <Define>, <Style> and <Let>"),
        };
        if (!added)
        {
            throw item.Error($"this <{item.Name}> repeats a name that a library has already defined");
        }
    }

    private bool AddConstant(Markup item, string name, string text)
    {
        try
        {
            // A fresh generator with a fixed seed keeps a constant's value the same, whatever was
            // read before it.
            return Globals.Variables.TryAdd(name, Expression.Interpolate(text, Globals, new Random(0)));
        }
        catch (FormatException exception)
        {
            throw item.Error(exception.Message);
        }
    }
}
