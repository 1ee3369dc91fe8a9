namespace Orvanta.Client.Foundation;

/// <summary>Hands out copies of templates and takes them back for reuse. Its pools end with the scene.</summary>
public sealed class PoolManager : Component
{
    private static PoolManager? current;

    private readonly Dictionary<Node, PoolController> PoolCache = [];
    private readonly Dictionary<Node, PoolController> InstanceCache = [];

    public static PoolManager Instance => current.IsAlive()
        ? current
        : current = World.Find<PoolManager>() ?? Node.Create("::Pool Manager::").Add<PoolManager>();

    public static T? DoInstantiate<T>(Node template)
        where T : class => DoInstantiate<T>(template, Vector3.Zero, Quaternion.Identity, null);

    public static T? DoInstantiate<T>(Node template, Node? parent, bool keepWorldPosition = false)
        where T : class => Instance.CreateInstance<T>(template, parent, keepWorldPosition);

    public static T? DoInstantiate<T>(Node template, Vector3 position, Quaternion rotation, Node? parent)
        where T : class => Instance.CreateInstance<T>(template, position, rotation, parent);

    public static void DoDestroy(Node? copy) => Instance.DestroyInstance(copy);

    /// <summary>Null when the idle copy whose turn it was has been destroyed.</summary>
    public T? CreateInstance<T>(Node template, Node? parent, bool keepWorldPosition)
        where T : class
    {
        PoolController pool = GetPool(template, parent);
        return HandOut<T>(pool.GetPooled(parent, keepWorldPosition), pool);
    }

    public T? CreateInstance<T>(Node template, Vector3 position, Quaternion rotation, Node? parent)
        where T : class
    {
        PoolController pool = GetPool(template, parent);
        return HandOut<T>(pool.GetPooled(position, rotation, parent), pool);
    }

    /// <summary>A pool lives under the parent of the first request, and is made anew if that parent has gone.</summary>
    public PoolController GetPool(Node template, Node? parent)
    {
        if (PoolCache.TryGetValue(template, out PoolController? pool) && pool.IsAlive())
        {
            return pool;
        }

        var home = Node.Create($"{template.Name}_Pool", parent ?? template.Parent);
        return PoolCache[template] = home.Add(new PoolController { Template = template });
    }

    public void DestroyInstance(Node? copy)
    {
        if (!copy.IsAlive())
        {
            return;
        }

        if (InstanceCache.TryGetValue(copy, out PoolController? pool) && pool.IsAlive())
        {
            pool.Recycle(copy);
            return;
        }

        Log.Info($"::Pool Manager:: --> Destroyed non-pooled object '{copy.Name}'!!");
        copy.Destroy();
    }

    /// <summary>The static reference would otherwise keep the scene's templates and copies until the next scene asks.</summary>
    protected override void OnDestroyed()
    {
        PoolCache.Clear();
        InstanceCache.Clear();
        if (current == this)
        {
            current = null;
        }
    }

    private T? HandOut<T>(Node? copy, PoolController pool)
        where T : class
    {
        if (copy == null)
        {
            return null;
        }

        InstanceCache[copy] = pool;
        return copy as T ?? copy.Get<T>();
    }
}
