/*
 * Brings bundles up to date and loads what the game needs before its title. StartBootup runs
 * StartUpdateResources first, which initializes the resource manager and downloads when the stored
 * version differs from the server's, then StartPreloadAssetBundle, and after the server check
 * StartPreloadResource for tables and scripts. The steps are routines that turn a callback into a
 * wait: a local is set by the callback and polled by Wait.Until. ServerSettings must already be
 * filled by the version check.
 */
using Orvanta.Client.Services;
using Orvanta.Client.UI;

namespace Orvanta.Client.Flow;

public sealed partial class BootupScene
{
    private const string ABNAME_FONTASSETS_PACK = "fontassets/pack";
    private const string ABNAME_SHADER_PACK = "shader/pack";
    private const string ABNAME_HOTFIX_PACK = HotfixManager.AB_NAME;

    /// <summary>Weapons and spoken lines are fetched when they are first used.</summary>
    private static readonly string[] OnDemandPrefixes = ["weapon/", "soundfx_mainstorydialog_"];

    /// <summary>
    /// Held as delegates, so that a load starts when StartPreloadResource calls it. They run one
    /// after another in this order, and a new table type needs its entry here to be loaded at
    /// start-up.
    /// </summary>
    private static readonly Func<Routine>[] TableLoads =
    [
        StartLoadTable<Entity_Ai>, StartLoadTable<Entity_Alliance>, StartLoadTable<Entity_Assignment>,
        StartLoadTable<Entity_Buff>, StartLoadTable<Entity_OrvantaWiki>, StartLoadTable<Entity_Character>,
        StartLoadTable<Entity_Crafting>, StartLoadTable<Entity_Dialog>, StartLoadTable<Entity_Drop>,
        StartLoadTable<Entity_FullSet>, StartLoadTable<Entity_Hero>, StartLoadTable<Entity_Item>,
        StartLoadTable<Entity_Job>, StartLoadTable<Entity_Knowledge>, StartLoadTable<Entity_MainStory>,
        StartLoadTable<Entity_Message>, StartLoadTable<Entity_Modification>, StartLoadTable<Entity_Monster>,
        StartLoadTable<Entity_Npc>, StartLoadTable<Entity_Parameter>, StartLoadTable<Entity_PoseDialog>,
        StartLoadTable<Entity_Quest>, StartLoadTable<Entity_Return>, StartLoadTable<Entity_Scene>,
        StartLoadTable<Entity_Shop>, StartLoadTable<Entity_Skill>, StartLoadTable<Entity_DailyReward>,
        StartLoadTable<Entity_CareerQuest>, StartLoadTable<Entity_Vip>, StartLoadTable<Entity_Guide>,
        StartLoadTable<Entity_PvpRank>, StartLoadTable<Entity_Fashion>, StartLoadTable<Entity_DailyQuest>,
        StartLoadTable<Entity_Guild>, StartLoadTable<Entity_RecommendMall>,
    ];

    [Authored] private List<string> listFontAssets = [];
    [Authored] private List<string> listShaderPackName = [];
    [Authored] private List<string> listHotfixPackName = [];

    /// <summary>
    /// Loads one table and does not return until it has succeeded: a failure shows a box, refreshes
    /// the manifest and tries again, so the start-up cannot go on without the table.
    /// </summary>
    private static Routine StartLoadTable<T>()
        where T : Table, new()
    {
        // A throwaway instance is made because the name is read from an instance, and T is known
        // here only as a type parameter.
        string name = new T().Name;
        while (true)
        {
            // Three states: null while the load is pending, then true or false. It is declared
            // inside the loop, so each try starts from null again.
            bool? isLoaded = null;
            TableManager.instance.LoadTable<T>(name, (_, table) => isLoaded = table != null);
            yield return Wait.Until(() => isLoaded != null);
            if (isLoaded == true)
            {
                yield break;
            }

            Log.Error($"The table {name} could not be loaded.");
            yield return Wait.For(StartShowNetworkMsgBox(OrvantaLocalString.Get("TABLE_ERROR")));

            // The table may be missing because the manifest at hand is out of date.
            TableManager.instance.ReleaseBundle();
            yield return Wait.For(ResourceManager.instance.Initialize());
        }
    }

    private static Routine StartShowDownloadAssetBundleMsgBox() =>
        StartShowNetworkMsgBox(OrvantaLocalString.Get("DOWNLOAD_RES"), OrvantaLocalString.Get("START_DOWNLOAD"));

    /// <summary>
    /// The callback carries no result, so this waits for the check to end and cannot tell whether
    /// the script was found.
    /// </summary>
    private static Routine StartLoadHotfix(string scriptName)
    {
        bool isDone = false;
        HotfixManager.instance.CheckHotFixFile(scriptName, () => isDone = true);
        yield return Wait.Until(() => isDone);
    }

    /// <summary>
    /// Loads the named assets one at a time and keeps them loaded. A missing asset reaches onLoaded
    /// as null and does not stop the rest.
    /// </summary>
    private static Routine Preload(string bundle, List<string> names, Action<string, Asset?> onLoaded)
    {
        foreach (string name in names)
        {
            yield return Wait.For(ResourceManager.instance.StartLoad<Asset>(
                bundle, name, (_, _, asset) => onLoaded(name, asset), keepLoaded: true));
        }
    }

    private static void LogScript(string name, Asset? script)
    {
        if (script == null)
        {
            Log.Error("failed preload script: name=" + name);
        }
        else
        {
            Log.Info("preload script: name=" + name);
        }
    }

    /// <summary>
    /// Loads the manifest behind the logo; when the server has another resource version, the logo makes way for the
    /// download's screen first, and the bundles are downloaded.
    /// </summary>
    private Routine StartUpdateResources()
    {
        // Set before either branch below initializes the resource manager.
        AssetBundleManager.instance.UseStreamingAssets = false;
        Log.Info("AssetBundleManager.UseStreamingAssets=" + AssetBundleManager.instance.UseStreamingAssets);
        UICanvasBase.SetupSafeArea();
        // With no stored version, the build's own version without "_ZR" is taken, so a new install
        // whose build matches the server skips the download.
        string held = Prefs.GetString(PREFS_RESOURCE_VERSION, BuildSettings.Current.Version.Replace("_ZR", ""));
        // A plain equality test: a server version lower than the held one leads to the download as
        // well.
        if (held == ServerSettings.version)
        {
            yield return Wait.For(ResourceManager.instance.Initialize());
            yield break;
        }

        // The slides would otherwise cover a logo that is still playing. On later runs the logo is
        // inactive and this wait ends at once.
        yield return Wait.For(StartWaitingLogo());
        ShowSlides();
        yield return Wait.For(ResourceManager.instance.Initialize());
        yield return Wait.For(StartShowDownloadAssetBundleMsgBox());
        // The test is true for a name such as "weapon/sword" and false for "shader/pack". Ordinal
        // comparison keeps the result the same in any culture.
        List<string> bundles = ResourceManager.ListBundles(
            name => OnDemandPrefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal)));

        // A bundle that fails here is fetched again when it is first used.
        yield return Wait.For(AssetBundleDownloaderUI.Download(uiAssetbundleDownloader, bundles, onError: null));
        AppEventsManager.instance.OnHotPatchDone();
        // Written after the download has returned: if the game is closed midway, the old version
        // stays stored and the next start comes through here again.
        Prefs.SetString(PREFS_RESOURCE_VERSION, ServerSettings.version);
        Prefs.Save();
    }

    private Routine StartPreloadAssetBundle()
    {
        yield return Wait.For(Preload(ABNAME_FONTASSETS_PACK, listFontAssets, (_, font) => Log.Info("font: " + font)));
        yield return Wait.For(
            Preload(ABNAME_SHADER_PACK, listShaderPackName, (_, shader) => Log.Info("shader: " + shader)));
        yield return Wait.For(Preload(ABNAME_HOTFIX_PACK, listHotfixPackName, LogScript));
    }

    private Routine StartPreloadResource()
    {
        // The start-up runs again at each return to the title, so tables left from the previous
        // run are dropped before loading.
        TableManager.instance.UnloadAllTable();
        foreach (Func<Routine> load in TableLoads)
        {
            yield return Wait.For(load());
        }

        Log.Info("All tables loaded.");
        // These are the same names that StartPreloadAssetBundle has already preloaded from the
        // hotfix bundle.
        foreach (string script in listHotfixPackName)
        {
            yield return Wait.For(StartLoadHotfix(script));
        }

        Log.Info("All scripts loaded.");
    }
}
