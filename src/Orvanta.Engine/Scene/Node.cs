namespace Orvanta.Engine;

/// <summary>
/// A place in the scene graph, for 3D and UI alike. A node made with <c>new</c> is dormant, as a loaded template is:
/// none of its components run until it joins the <see cref="World"/>. <see cref="Create"/> makes a live one.
/// </summary>
public partial class Node : EngineObject
{
    private readonly List<Node> children = [];
    private bool active = true;

    [Authored]
    public string Name { get; set; } = "";

    [Authored]
    public string Tag { get; set; } = "";

    [Authored]
    public int Layer { get; set; }

    /// <summary>The node's own switch. Setting it runs the hooks of the whole subtree inside the call.</summary>
    [Authored]
    public bool Active
    {
        get => active;
        set
        {
            if (active != value)
            {
                active = value;
                RefreshActivity();
            }
        }
    }

    /// <summary>Whether the node is in the world with its own switch and those of all its ancestors on.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public Node? Parent { get; private set; }

    public Node Root => Parent?.Root ?? this;

    public IReadOnlyList<Node> Children => children;

    /// <summary>The same list, for walks of a whole tree each frame, which an interface's calls slow.</summary>
    internal List<Node> ChildList => children;

    /// <summary>The names from the root down to this node, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among its parent's children; later ones draw on top. Setting it clamps.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { } parent)
            {
                parent.children.Remove(this);
                parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
                parent.OnChildrenChanged();
            }
        }
    }

    internal bool IsWorldRoot { get; private set; }

    public static Node Create(string name, Node? parent = null) => Create<Node>(name, parent);

    public static T Create<T>(string name, Node? parent = null)
        where T : Node, new()
    {
        var node = new T { Name = name, Layer = parent?.Layer ?? 0 };
        node.SetParent(parent);
        return node;
    }

    public void SetActive(bool value) => Active = value;

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    public void SetLayerRecursively(int layer)
    {
        foreach (var node in Subtree())
        {
            node.Layer = layer;
        }
    }

    /// <summary>Moves the node to the end of a parent's children, or makes it a root of the world.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = false)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed || parent is { IsDestroyed: true }, this);
        if (parent is null ? IsWorldRoot : parent == Parent)
        {
            return;
        }

        if (parent?.IsWithin(this) == true)
        {
            throw new ArgumentException($"'{Path}' cannot become its own descendant", nameof(parent));
        }

        var pose = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        Detach();
        Attach(parent);
        if (keepWorldPose)
        {
            (Position, Rotation, WorldScale) = pose;
        }

        RefreshActivity();
    }

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Destroys the subtree at the end of the frame.</summary>
    public void Destroy() => World.DestroyLater(this);

    public void Destroy(float afterSeconds) => Tasks.After(afterSeconds, Destroy);

    public void DestroyChildren() => children.ForEach(World.DestroyLater);

    public void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        Active = false;
        var doomed = Subtree();
        foreach (var component in doomed.SelectMany(node => node.components).ToList())
        {
            component.Finish();
        }

        Detach();
        doomed.ForEach(node => node.IsDestroyed = true);
    }

    public override string ToString() => Path;

    /// <summary>Called on a node after it has been given another parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>Called when a child has come, gone or changed places.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary>Called when <see cref="ActiveInHierarchy"/> has changed, before any component hears of it.</summary>
    protected virtual void OnActivityChanged()
    {
    }

    private void Attach(Node? parent)
    {
        Parent = parent;
        shapeCount++;
        IsWorldRoot = parent is null;
        (parent?.children ?? World.RootList).Add(this);
        InvalidatePose();
        OnParentChanged();
        parent?.OnChildrenChanged();
    }

    private void Detach()
    {
        if (IsWorldRoot)
        {
            World.RootList.Remove(this);
        }

        Parent?.children.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
        shapeCount++;
        IsWorldRoot = false;
    }

    // All flags change before any hook runs, so that a hook sees the whole subtree in its new state.
    private void RefreshActivity()
    {
        bool wanted = active && (Parent?.ActiveInHierarchy ?? IsWorldRoot);
        if (wanted == ActiveInHierarchy)
        {
            return;
        }

        var affected = new List<Component>();
        SpreadActivity(wanted, affected);
        affected.ForEach(component => component.Refresh());
    }

    private void SpreadActivity(bool value, List<Component> affected)
    {
        ActiveInHierarchy = value;
        OnActivityChanged();
        affected.AddRange(components);
        foreach (var child in children)
        {
            if (child.active)
            {
                child.SpreadActivity(value, affected);
            }
        }
    }
}
