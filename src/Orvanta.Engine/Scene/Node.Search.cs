namespace Orvanta.Engine;

public partial class Node
{
    private readonly List<Component> components = [];

    /// <summary>
    /// Moves on whenever a node changes parents or a component comes or goes anywhere: a search of the tree made at one
    /// count holds for as long as it stands.
    /// </summary>
    private static int shapeCount;

    public IReadOnlyList<Component> Components => components;

    internal List<Component> ComponentList => components;

    /// <summary>
    /// The first canvas among the components, as <see cref="Get{T}"/> would find it: the walk of the canvases asks
    /// it of every node, every frame, and finding it among the components cost a read of each of them.
    /// </summary>
    internal Canvas? Canvas { get; private set; }

    /// <summary>Adds a component. On an active node it is created and activated inside the call.</summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.Node = this;
        components.Add(component);
        shapeCount++;
        Canvas ??= component as Canvas;
        component.Refresh();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first component of a class or interface on this node.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>A component that the template is known to have.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}");

    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>
    /// The same, for a component that asks every frame: the answer is kept in its slot until the tree changes shape.
    /// </summary>
    internal T? GetInParents<T>(ref KeptSearch<T> kept)
        where T : class
    {
        if (!kept.IsKnown || kept.ShapeCount != shapeCount)
        {
            kept = new KeptSearch<T>(GetInParents<T>(), shapeCount, IsKnown: true);
        }

        return kept.Found;
    }

    /// <summary>The first such component on this node or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = Get<T>();
        for (int i = 0; found is null && i < children.Count; i++)
        {
            found = includeInactive || children[i].active ? children[i].GetInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => [.. Subtree(includeInactive).SelectMany(node => node.components).OfType<T>()];

    /// <summary>The node at a path of child names such as "arm/hand", active or not.</summary>
    public Node? Find(string path)
    {
        Node? node = this;
        foreach (string name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node?.children.Find(child => child.Name == name);
        }

        return node;
    }

    /// <summary>The first node of that name at any depth below this one, active or not.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.FindDeep(name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>This node and those below it, depth first.</summary>
    public List<Node> Subtree(bool includeInactive = true)
    {
        var nodes = new List<Node>();
        Collect(nodes, includeInactive);
        return nodes;
    }

    /// <summary>
    /// Makes a live deep copy of a template or of a live subtree, keeping its local pose. Authored members are
    /// copied: references within the subtree move to the copy and others stay.
    /// </summary>
    public Node Instantiate(Node? parent = null)
    {
        var copy = CloneDormant();
        copy.Name += "(Clone)";
        copy.SetParent(parent);
        return copy;
    }

    public Node Instantiate(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        var copy = CloneDormant();
        copy.Name += "(Clone)";
        copy.LocalPosition = parent?.ToLocal(position) ?? position;
        copy.LocalRotation = parent is null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation;
        copy.SetParent(parent);
        return copy;
    }

    /// <summary>A deep copy under the same name that does not run until it is given a live parent.</summary>
    public Node CloneDormant() => Cloner.Clone(this);

    internal void Remove(Component component)
    {
        components.Remove(component);
        shapeCount++;
        if (component == Canvas)
        {
            Canvas = Get<Canvas>();
        }
    }

    private void Collect(List<Node> nodes, bool includeInactive)
    {
        nodes.Add(this);
        foreach (var child in children)
        {
            if (includeInactive || child.active)
            {
                child.Collect(nodes, includeInactive);
            }
        }
    }
}
