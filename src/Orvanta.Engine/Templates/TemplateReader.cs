/*
 * Turns a Markup tree into nodes or another asset, gathering faults so that one read can report
 * several. Read makes a fresh reader and attempts the root; ReadNode creates a node, places it,
 * applies its attributes and then recurses into its children through ReadChild. Steps queued with
 * Later run after that walk, so they can refer to nodes further on in the markup. The checks for
 * leftovers run last, and only if nothing has failed. The error, deferred, built and script
 * collections belong to one read and are shared by its steps.
 */
namespace Orvanta.Engine;

/// <summary>Builds a dormant node tree, or another asset, from markup. docs/content.md describes the format.</summary>
public sealed partial class TemplateReader
{
    private readonly List<string> errors = [];
    private readonly List<(Markup At, Action Step)> deferred = [];
    private readonly List<(Markup At, Component Component)> built = [];
    /// <summary>
    /// Script types still to be added, by element. Make takes the one it uses out of this same
    /// list, so that ReadNode adds just the rest; handing out copies would add that component
    /// twice.
    /// </summary>
    private readonly Dictionary<Markup, List<Type>> scripts = [];

    private TemplateReader()
    {
    }

    /// <summary>Reads a template from XML that needs no expanding.</summary>
    public static Node Parse(string xml) => (Node)Read(Markup.Parse(xml));

    /// <exception cref="InvalidDataException">With one line for each fault in the markup.</exception>
    public static EngineObject Read(Markup markup)
    {
        var reader = new TemplateReader();
        object? result = null;
        reader.Attempt(markup, () => result = Catalog.FindAssetReader(markup.Name) is { } read
            ? Catalog.Call(read, markup, reader)
            : reader.ReadNode(markup, null));
        // Indexed because a step may itself call Later, and a list that grows during a foreach
        // makes it throw.
        for (int i = 0; i < reader.deferred.Count; i++)
        {
            reader.Attempt(reader.deferred[i].At, reader.deferred[i].Step);
        }

        // An element that failed midway can leave attributes unread, so these checks would bury
        // the real fault under misleading ones.
        if (reader.errors.Count == 0)
        {
            reader.ReportUnread(markup);
            reader.ReportUnfilled();
        }

        return reader.errors.Count == 0
            ? (EngineObject)result!
            : throw new InvalidDataException(string.Join('\n', reader.errors.Distinct()));
    }

    /// <summary>Reads an element and everything inside it.</summary>
    public Node ReadNode(Markup markup, Node? parent)
    {
        // When an element's reader passes a child to ReadNode itself, this flag keeps the parent's
        // loop below from reading that child again.
        markup.IsConsumed = true;
        var made = Create(markup);
        var node = made.Node;
        List<object> targets = [.. node.Components, node, .. made.Parts];
        // Must follow Create, where Make may have claimed one of these types as the main
        // component.
        foreach (var type in ScriptsOf(markup))
        {
            targets.Add(node.Add((Component)Activator.CreateInstance(type)!));
        }

        built.AddRange(node.Components.Select(component => (markup, component)));
        Place(markup, node, parent);
        if (markup["id"] is { } ids)
        {
            Later(markup, () => Array.ForEach(Values.Words(ids), id => FillId(id, made)));
        }

        Apply(markup, node, targets);
        // Comes before the children are read: they inherit the layer in Place, and a recursive
        // call afterwards would overwrite a child's different one.
        if (node.Layer != 0)
        {
            node.SetLayerRecursively(node.Layer);
        }

        foreach (var child in markup.Children.Where(child => !child.IsConsumed))
        {
            // A child that fails is recorded here, and its siblings are still read.
            Attempt(child, () => ReadChild(child, made, targets));
        }

        return node;
    }

    /// <summary>
    /// Makes an element's main component: a <typeparamref name="T"/>, or the subclass in its "script".
    /// </summary>
    public T Make<T>(Markup markup)
        where T : Component, new() => (T)Make(markup, typeof(T));

    /// <summary>Sets an element's unread attributes on the authored members of any object.</summary>
    public T Fill<T>(T target, Markup markup)
        where T : notnull
    {
        Apply(markup, null, [target]);
        return target;
    }

    /// <summary>Runs a step once the whole tree exists. Its failure is reported at the given element.</summary>
    public void Later(Markup at, Action step) => deferred.Add((at, step));

    private static Type ComponentType(string name) =>
        Catalog.FindType(name) is { } type && type.IsSubclassOf(typeof(Component))
            ? type
            : throw new FormatException($"there is no element or component called '{name}'");

    private static void Place(Markup markup, Node node, Node? parent)
    {
        string? id = Values.Words(markup.Attributes.GetValueOrDefault("id", "")).FirstOrDefault();
        // Falls back to the first id without its marks, then to the element's name: id "^title[2]
        // big" with no name gives "title".
        node.Name = markup["name"] ?? id?.Trim('.', '^').Split('[')[0] ?? markup.Name;
        if (parent is not null)
        {
            node.Layer = node.Layer == 0 ? parent.Layer : node.Layer;
            node.SetParent(parent);
        }
    }

    private TemplateNode Create(Markup markup)
    {
        if (Catalog.FindElement(markup.Name) is { } read)
        {
            object made = Catalog.Call(read, markup, this);
            return made as TemplateNode ?? (Node)made;
        }

        var node = new Node();
        if (markup.Name is not ("Node" or "Scene"))
        {
            node.Add(Make(markup, ComponentType(markup.Name)));
        }

        return node;
    }

    private Component Make(Markup markup, Type type)
    {
        var named = ScriptsOf(markup);
        var usual = markup["default-script"] is { } name ? ComponentType(name) : type;
        // Takes the first listed script that fits the type, else the default script, else the type
        // itself. If "A B" is listed and only B fits, B is made here and A stays in the list for
        // ReadNode.
        type = named.Find(type.IsAssignableFrom) ?? usual;
        named.Remove(type);
        return (Component)Activator.CreateInstance(type)!;
    }

    private List<Type> ScriptsOf(Markup markup)
    {
        if (!scripts.TryGetValue(markup, out var types))
        {
            scripts[markup] = types = [.. Values.Words(markup["script"] ?? "").Select(ComponentType)];
        }

        return types;
    }

    private void ReadChild(Markup child, TemplateNode parent, List<object> targets)
    {
        switch (child.Name)
        {
            case "Add":
                AddComponent(child, parent.Node, targets);
                break;
            case "Animate":
                ControllerReader.Animate(parent.Node, child, this);
                break;
            case "Set":
                SetRecord(child, parent.Node, targets);
                break;
            default:
                // Nested elements go under Content if the parent has one, whereas the cases above
                // act on the parent's node itself.
                ReadNode(child, parent.Content ?? parent.Node);
                break;
        }
    }

    private void AddComponent(Markup markup, Node node, List<object> targets)
    {
        var component = node.Add((Component)Activator.CreateInstance(ComponentType(markup.Require<string>("type")))!);
        built.Add((markup, component));
        // The list is shared with the siblings still to be read, so a Set after this Add is handed
        // the new component, and one before it is not.
        targets.Add(component);
        Apply(markup, node, [component]);
        markup.Children.ForEach(child => SetRecord(child, node, [component]));
    }

    private void Attempt(Markup at, Action step)
    {
        try
        {
            step();
        }
        catch (MarkupException exception)
        {
            errors.Add(exception.Message);
        }
        catch (Exception exception)
        {
            // A FormatException counts as a mistake in the markup and gives its message alone;
            // other exceptions keep their type and stack trace. Both are tied to the element here,
            // while a MarkupException is used as it stands.
            errors.Add(at.Error(exception is FormatException ? exception.Message : exception.ToString()).Message);
        }
    }

    private void ReportUnread(Markup root) => errors.AddRange(
        from markup in root.DescendantsAndSelf()
        from attribute in markup.Unread()
        select markup.Error($"<{markup.Name}> has no attribute '{attribute}'").Message);
}
