namespace Orvanta.Client.Foundation;

/// <summary>Base of the managers: one live instance per type, found in the world or made on first use.</summary>
public abstract class TSingleton<T> : Component
    where T : TSingleton<T>, new()
{
    private static T? _instance;

    public static T instance => _instance.IsAlive() ? _instance : FindOrCreate();

    /// <summary>False for a duplicate, which has destroyed itself by the end of <see cref="OnCreated"/>.</summary>
    protected bool IsInstance => ReferenceEquals(_instance, this);

    protected virtual bool OutlivesScene => true;

    protected override void OnCreated()
    {
        if (_instance.IsAlive() && !IsInstance)
        {
            Log.Warning("Deplicated instance will be destroyed: " + Node.Name);
            Node.DestroyNow();
            return;
        }

        _instance = (T)this;
        if (OutlivesScene)
        {
            World.KeepAcrossScenes(Node);
        }
    }

    private static T FindOrCreate()
    {
        List<T> found = World.FindAll<T>();
        if (found.Count == 0)
        {
            _instance = Node.Create(typeof(T).Name).Add<T>();
            Log.Info($"[Singleton] Created '{_instance.Node.Name}' for {typeof(T).Name}, kept across scene loads.");
            return _instance;
        }

        _instance = found[0];
        if (found.Count > 1)
        {
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! "
                + "Reopening the scene might fix it.");
        }
        else
        {
            Log.Info("[Singleton] Using instance already created: " + _instance.Node.Name);
        }

        return _instance;
    }
}
