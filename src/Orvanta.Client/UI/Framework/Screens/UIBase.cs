/*
 * Keeps one live view per type T: whichever comes first, OnCreated or a read of instance, fills
 * the shared field, and a later copy destroys itself.
 */
namespace Orvanta.Client.UI;

/// <summary>A view of which a scene holds one. Unlike a manager, it is never made on demand.</summary>
public abstract class UIBase<T> : Component
    where T : UIBase<T>
{
    private static T? _instance;

    /// <summary>
    /// Null when the search finds nothing; the next read then searches again.
    /// </summary>
    public static T? instance => _instance.IsAlive() ? _instance : _instance = Find();

    protected override void OnCreated()
    {
        if (!_instance.IsAlive())
        {
            // The cast holds only if a subclass passes itself as T.
            _instance = (T)this;
        }
        else if (_instance != this)
        {
            Log.Warning("Deplicated instance will be destroyed: " + Node.Name);
            Node.DestroyNow();
        }
    }

    private static T? Find()
    {
        List<T> found = World.FindAll<T>();
        if (found.Count > 1)
        {
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! "
                + "Reopening the scene might fix it.");
        }

        return found.FirstOrDefault();
    }
}
