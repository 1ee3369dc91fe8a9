namespace Orvanta.Engine;

/// <summary>The live scene graph: its roots, the current scene and what is waiting to be destroyed.</summary>
public static class World
{
    private static readonly Queue<EngineObject> Doomed = new();
    private static readonly HashSet<Node> Kept = [];

    /// <summary>Raised with the scene's name once its components have been created.</summary>
    public static event Action<string>? SceneLoaded;

    public static IReadOnlyList<Node> Roots => RootList;

    public static string SceneName { get; private set; } = "";

    internal static List<Node> RootList { get; } = [];

    /// <summary>Lets the tree that holds a node outlive scene loads.</summary>
    public static void KeepAcrossScenes(Node node) => Kept.Add(node);

    /// <summary>
    /// Makes a copy of a template's children the roots of the scene. Unless additive, the earlier scene is destroyed
    /// first. Components on the template's own root stay together on a root of the scene's name.
    /// </summary>
    public static void LoadScene(Node template, bool additive = false)
    {
        if (!additive)
        {
            Kept.RemoveWhere(node => node.IsDestroyed);
            RootList.FindAll(root => !Kept.Any(node => node.Root == root)).ForEach(root => root.DestroyNow());
            SceneName = template.Name;
        }

        // Everything is activated at once, so that one root's hooks can find the others.
        var scene = template.CloneDormant();
        scene.SetParent(null);
        foreach (var child in scene.Children.ToList())
        {
            if (child.Parent == scene)
            {
                child.SetParent(null);
            }
        }

        SceneLoaded?.Invoke(template.Name);
    }

    /// <summary>The first node of that name anywhere in the world. The name may go on as a path.</summary>
    public static Node? Find(string path, bool includeInactive = false)
    {
        string[] parts = path.TrimStart('/').Split('/', 2);
        return AllNodes(includeInactive)
            .Where(node => node.Name == parts[0])
            .Select(node => parts.Length == 1 ? node : node.Find(parts[1]))
            .FirstOrDefault(node => node is not null && (includeInactive || node.ActiveInHierarchy));
    }

    public static Node? FindWithTag(string tag) => AllNodes().FirstOrDefault(node => node.Tag == tag);

    public static T? Find<T>(bool includeInactive = false)
        where T : class => RootList
            .Where(root => includeInactive || root.Active)
            .Select(root => root.GetInChildren<T>(includeInactive))
            .FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => [.. AllNodes(includeInactive).SelectMany(node => node.Components).OfType<T>()];

    public static IEnumerable<Node> AllNodes(bool includeInactive = false) =>
        RootList.Where(root => includeInactive || root.Active).SelectMany(root => root.Subtree(includeInactive));

    internal static void DestroyLater(EngineObject target) => Doomed.Enqueue(target);

    internal static void FlushDestroyed()
    {
        while (Doomed.TryDequeue(out var target))
        {
            (target as Node)?.DestroyNow();
            (target as Component)?.DestroyNow();
        }
    }

    internal static void Reset()
    {
        while (RootList is [.., var root])
        {
            root.DestroyNow();
        }

        Doomed.Clear();
        Kept.Clear();
        SceneName = "";
        SceneLoaded = null;
    }
}
