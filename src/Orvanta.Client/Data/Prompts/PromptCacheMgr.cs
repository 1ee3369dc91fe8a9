namespace Orvanta.Client.Data;

/// <summary>
/// Keeps the attention flags across restarts and draws their marks. Others write a flag with
/// <see cref="SetPrompt"/> and ask for a mark with <see cref="UpdatePromptMark"/>.
/// </summary>
public sealed partial class PromptCacheMgr : Component
{
    public const string PROMPT_CACHE_KEY = "PROMPT_CACHE";

    // Behind every screen, so that marks over the town never show through a window.
    private const int SortingOrder = -7;

    private static PromptCacheMgr? instance;

    private PromptDefine? cache;

    private static IPromptHost? host;

    /// <summary>The interface's root, which sets itself here when it is made; marks made before it have no parent.</summary>
    public static IPromptHost? Host
    {
        get => host?.Node.IsAlive() == true ? host : null;
        set => host = value;
    }

    public static PromptCacheMgr Instance =>
        instance.IsAlive() ? instance : instance = World.Find<PromptCacheMgr>() ?? Create();

    /// <summary>The flags. They start afresh once deleting the account has cleared the preferences.</summary>
    public PromptDefine Cache
    {
        get
        {
            if (cache is null || !CacheExist)
            {
                cache = GetCache() ?? PromptDefine.Fresh();
                Save(cache);
            }

            return cache;
        }
    }

    public bool CacheExist => Prefs.Has(PROMPT_CACHE_KEY);

    /// <summary>The saved flags; null when there are none or they cannot be read.</summary>
    public PromptDefine? GetCache() => Json.Read<PromptDefine>(Prefs.GetString(PROMPT_CACHE_KEY));

    public void SaveCache() => Save(Cache);

    /// <param name="key">The flag.</param>
    /// <param name="active">Whether something is waiting.</param>
    /// <param name="parameter">Its page, tab, item uid or NPC id, for the flags that have one.</param>
    public void SetPrompt(PromptSet key, bool active, object? parameter = null)
    {
        Cache.Set(key, active, parameter);
        SaveCache();
    }

    protected override void OnCreated() => Tasks.Run(LoadTemplates(), owner: this);

    protected override void OnActivated() => World.SceneLoaded += OnSceneLoaded;

    protected override void OnDeactivated() => World.SceneLoaded -= OnSceneLoaded;

    private static void Save(PromptDefine flags) => Prefs.SetString(PROMPT_CACHE_KEY, Json.Write(flags));

    private static PromptCacheMgr Create()
    {
        var node = Node.Create<RectNode>("::Prompt Manager::", Host?.Node);
        node.Layer = (int)OrvantaLayer.UI;
        node.Add(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder, TakesTaps = false });
        node.Add<Group>().Interactable = false;
        return node.Add<PromptCacheMgr>();
    }

    private void OnSceneLoaded(string scene) => DelAll3DPrompts();
}
