/*
 * Loads, finds, opens and unloads screens, which live as children of the UI root's node.
 */
namespace Orvanta.Client;

/// <summary>The base of every screen.</summary>
public abstract partial class UICanvasBase : Component
{
    /// <summary>
    /// Destroys the children of the UI root, whether or not they are screens.
    /// </summary>
    public static void UnloadAllUI() => OrvantaUIRoot.instance.Node.DestroyChildren();

    protected Group uiCanvasGroup => Node.GetOrAdd<Group>();

    /// <summary>
    /// The new screen is made inactive before the callback gets it, so the caller has to open it.
    /// Without a template the callback is not invoked.
    /// </summary>
    public static Routine Load<T>(string uiName, Action<T> callback)
        where T : UICanvasBase => ResourceManager.instance.StartLoad<Node>("ui", uiName, (_, _, template) =>
        {
            if (template?.Instantiate(OrvantaUIRoot.instance.Node) is { } screen)
            {
                screen.Active = false;
                callback(screen.Require<T>());
            }
        });

    /// <summary>
    /// Inactive screens count too, so one that is loaded but not yet opened is found.
    /// </summary>
    public static T? GetUI<T>()
        where T : UICanvasBase => World.Find<T>(includeInactive: true);

    public static UICanvasBase? GetCurrentUI() => null;

    public static void SetupSafeArea()
    {
    }

    public virtual Routine StartOpen()
    {
        yield break;
    }

    public virtual void Open() => Node.Active = true;

    public void Unload() => Node.Destroy();
}
