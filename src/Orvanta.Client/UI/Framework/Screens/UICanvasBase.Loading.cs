namespace Orvanta.Client.UI;

public abstract partial class UICanvasBase
{
    public const string ASSETBUNDLE_NAME = "ui";

    private const string RootTag = "UIRoot";

    private static readonly List<UICanvasBase> listLoadedUI = [];
    private static Node? uiRoot;

    /// <summary>Makes a screen from its template. The callback gets it listed, inactive and unopened.</summary>
    public static Routine Load<T>(string assetName, Action<T>? callback)
        where T : UICanvasBase
    {
        Node root = FindRoot();
        yield return Wait.For(ResourceManager.instance.StartLoad<Node>(ASSETBUNDLE_NAME, assetName, (_, _, template) =>
        {
            if (template is not null)
            {
                Deliver(Create<T>(template, assetName, root), callback);
            }
        }));
    }

    /// <summary>
    /// Opens the loaded screen of this type that is staying, or loads one. A screen that only hides when it closes is
    /// opened again, never loaded beside itself: a second copy would leave the hidden first one to whatever looks a
    /// screen up by its type. One that is closing to unload is let go, and a new one comes.
    /// </summary>
    public static Routine LoadOrReuse<T>(string assetName, Action<T> open)
        where T : UICanvasBase
    {
        if (listLoadedUI.Find(static screen => screen.GetType() == typeof(T) && !screen.isLeaving) is T present)
        {
            open(present);
            yield break;
        }

        yield return Wait.For(Load(assetName, open));
    }

    public static void LoadDetached<T>(string assetName, Action<T>? callback)
        where T : UICanvasBase => Tasks.Run(Load(assetName, callback));

    /// <summary>Loads a pop-up, and ends once it has reported its end, has gone or has failed to load.</summary>
    /// <param name="open">Gets the screen and what it is to call when it is done.</param>
    public static Routine ShowUntilDone<T>(string assetName, Action<T, Action> open)
        where T : UICanvasBase
    {
        T? popUp = null;
        bool isDone = false;
        yield return Wait.For(Load<T>(assetName, screen => open(popUp = screen, () => isDone = true)));
        yield return Wait.Until(() => isDone || !popUp.IsAlive());
    }

    /// <summary>The first loaded screen of exactly this type.</summary>
    public static T? GetUI<T>()
        where T : UICanvasBase => (T?)listLoadedUI.Find(static screen => screen.GetType() == typeof(T));

    /// <summary>The screen loaded last, whether it shows or not.</summary>
    public static UICanvasBase? GetCurrentUI()
    {
        if (listLoadedUI.Count == 0)
        {
            Log.Error("GetCurrentUI: No CurrentUI");
        }

        return listLoadedUI.LastOrDefault();
    }

    public static List<UICanvasBase> LoadedUIs() => listLoadedUI;

    public static void UnloadAllUI()
    {
        listLoadedUI.ForEach(static screen => screen.Unload());
        listLoadedUI.Clear();
    }

    private static T Create<T>(Node template, string assetName, Node root)
        where T : UICanvasBase
    {
        Node node = template.CloneDormant();
        node.Name = assetName;
        node.Active = false;
        node.SetParent(root);

        // Being active for a moment is what runs the creation hooks.
        node.Active = true;
        node.Active = false;
        T screen = node.Require<T>();
        screen.uiName = assetName;
        listLoadedUI.Add(screen);
        return screen;
    }

    private static void Deliver<T>(T screen, Action<T>? callback)
    {
        if (callback.IsAlive())
        {
            callback(screen);
        }
        else
        {
            Log.Error("UICanvasBase: callback is destroyed: callback=" + callback);
        }
    }

    private static Node FindRoot()
    {
        if (!uiRoot.IsAlive())
        {
            uiRoot = World.FindWithTag(RootTag) ?? CreateTemporaryRoot();
            World.KeepAcrossScenes(uiRoot);
        }

        return uiRoot;
    }

    private static RectNode CreateTemporaryRoot()
    {
        Log.Error("場景中需要有手動調整的UIRoot, 先自動產生暫代的");
        var root = Node.Create<RectNode>("_tmp_UIRoot");
        root.Tag = RootTag;
        root.Stretch();
        root.Add<Canvas>();
        return root;
    }
}
