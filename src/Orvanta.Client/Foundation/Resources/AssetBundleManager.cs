namespace Orvanta.Client.Foundation;

/// <summary>
/// The bundle layer: fetches bundles with their dependencies, counts who holds them and closes each when the last
/// holder lets go. The game uses it through <see cref="ResourceManager"/>.
/// </summary>
public sealed class AssetBundleManager : TSingleton<AssetBundleManager>
{
    public const int WEBREQUEST_TIMEOUT = 300;

    private readonly Dictionary<string, LoadedAssetBundle> m_LoadedAssetBundles = [];
    private readonly List<LoadedAssetBundle> fetching = [];
    private readonly List<AssetBundleLoadOperation> m_InProgressOperations = [];

    /// <summary>Reads bundles from the application's own content folder in place of the server.</summary>
    public bool UseStreamingAssets { get; set; }

    public string BaseDownloadingURL { get; private set; } = "";

    public BundleManifest? AssetBundleManifestObject { get; private set; }

    public static string BaseStreamingAssetsURL => BundleFetch.LocalFolder;

    public void SetSourceAssetBundleURL(string server)
    {
        BaseDownloadingURL = $"{server}{BundleManifest.PlatformFolder}/";
        Log.Info($"BaseDownloadingURL={BaseDownloadingURL}\nBaseStreamingAssetsURL={BaseStreamingAssetsURL}");
    }

    /// <summary>Fetches the manifest anew. The one at hand, if any, serves until the new one is there.</summary>
    public AssetBundleLoadManifestOperation Initialize()
    {
        if (m_LoadedAssetBundles.TryGetValue(BundleManifest.PlatformFolder, out LoadedAssetBundle? old))
        {
            Close(old);
        }

        var operation = new AssetBundleLoadManifestOperation(
            manifest => AssetBundleManifestObject = manifest ?? AssetBundleManifestObject);
        operation.Held = [LoadAssetBundleInternal(BundleManifest.PlatformFolder)];
        m_InProgressOperations.Add(operation);
        return operation;
    }

    /// <summary>Takes a reference of the bundle, which a successful load keeps.</summary>
    public AssetBundleLoadAssetOperation LoadAssetAsync(string bundleName, string assetName, Type type) =>
        LoadAssetBundle(bundleName, new AssetBundleLoadAssetOperation(assetName, type));

    /// <summary>
    /// An asset of a bundle that is open, with all the bundles it needs, taken at once with the references that a
    /// finished load holds; null, and nothing held, when one of them is not open yet or the asset is not there.
    /// </summary>
    public object? LoadFromOpen(string bundleName, string assetName, Type type)
    {
        if (GetLoadedAssetBundle(bundleName) is not { } open
            || !Array.TrueForAll(open.Dependencies, dependency => GetLoadedAssetBundle(dependency) is not null)
            || open.m_AssetBundle!.Load(assetName, type) is not { } asset)
        {
            return null;
        }

        LoadAssetBundleInternal(bundleName);
        Array.ForEach(open.Dependencies, dependency => LoadAssetBundleInternal(dependency));
        return asset;
    }

    public AssetBundleLoadLevelOperation LoadLevelAsync(
        string bundleName, string sceneName, bool isAdditive, bool isBuiltIn = false)
    {
        var operation = new AssetBundleLoadLevelOperation(sceneName, isAdditive);
        if (!isBuiltIn)
        {
            return LoadAssetBundle(bundleName, operation);
        }

        Log.Warning("AssetBundleLoadLevelInLocalResourcesOperation: load from Resources: " + bundleName);
        m_InProgressOperations.Add(operation);
        return operation;
    }

    /// <summary>Gives back one reference of the bundle and of each of its dependencies.</summary>
    public void UnloadAssetBundle(string bundleName)
    {
        if (GetLoadedAssetBundle(bundleName) is not { m_ReferencedCount: > 0 } loaded)
        {
            Log.Error($"要檢查是否有多餘的Unload呼叫: assetBundleName={bundleName}, error=nothing holds it");
            return;
        }

        Release(loaded);
        foreach (string dependency in loaded.Dependencies)
        {
            if (m_LoadedAssetBundles.TryGetValue(dependency, out LoadedAssetBundle? needed))
            {
                Release(needed);
            }
        }
    }

    public bool SetPermanentAssetBundle(string bundleName, bool isPermanent)
    {
        m_LoadedAssetBundles.GetValueOrDefault(bundleName)?.isPermanent = isPermanent;
        return m_LoadedAssetBundles.ContainsKey(bundleName);
    }

    /// <summary>Null unless the bundle is open.</summary>
    public LoadedAssetBundle? GetLoadedAssetBundle(string bundleName) =>
        m_LoadedAssetBundles.GetValueOrDefault(bundleName) is { m_AssetBundle: not null } loaded ? loaded : null;

    /// <summary>Gets a bundle into the cache without opening it. The manifest is never cached.</summary>
    public BundleFetch Fetch(string bundleName)
    {
        string? hash = AssetBundleManifestObject?.HashOf(bundleName);
        return UseStreamingAssets
            ? BundleFetch.StartLocal(bundleName, hash)
            : BundleFetch.Start(BaseDownloadingURL + bundleName, bundleName, hash, WEBREQUEST_TIMEOUT);
    }

    protected override void OnFrame()
    {
        // The method group is a new delegate at each call, which an idle frame need not make.
        if (fetching.Count > 0)
        {
            fetching.RemoveAll(TryFinishFetch);
        }

        // A scene that loads here may start further loads; they wait for the next frame.
        for (int index = 0, count = m_InProgressOperations.Count; index < count; index++)
        {
            AssetBundleLoadOperation operation = m_InProgressOperations[index];
            operation.Update();
            if (operation is { IsDone: true, Succeeded: false })
            {
                Array.ForEach(operation.Held, Release);
            }
        }

        // A load from an open bundle posts nothing, yet whatever waits on it is likely to start the next one.
        if (m_InProgressOperations.RemoveAll(operation => operation.IsDone) > 0)
        {
            MainThread.Wake();
        }
    }

    private T LoadAssetBundle<T>(string bundleName, T operation)
        where T : AssetBundleLoadOperation
    {
        if (AssetBundleManifestObject == null)
        {
            operation.Fail("Please initialize AssetBundleManifest by calling AssetBundleManager.Initialize()");
        }
        else if (AssetBundleManifestObject.HashOf(bundleName) == null)
        {
            operation.Fail($"The manifest lists no bundle {bundleName}.");
        }
        else
        {
            LoadedAssetBundle bundle = LoadAssetBundleInternal(bundleName);
            operation.Held = [bundle, .. bundle.Dependencies.Select(LoadAssetBundleInternal)];
            m_InProgressOperations.Add(operation);
        }

        return operation;
    }

    private LoadedAssetBundle LoadAssetBundleInternal(string bundleName)
    {
        if (!m_LoadedAssetBundles.TryGetValue(bundleName, out LoadedAssetBundle? bundle))
        {
            string[] dependencies = AssetBundleManifestObject?.DependenciesOf(bundleName) ?? [];
            m_LoadedAssetBundles[bundleName] = bundle = new LoadedAssetBundle(Fetch(bundleName), dependencies);
            fetching.Add(bundle);
        }

        bundle.m_ReferencedCount++;
        return bundle;
    }

    /// <summary>A failed bundle is forgotten, so the next load fetches it again; those waiting see its error.</summary>
    private bool TryFinishFetch(LoadedAssetBundle bundle)
    {
        if (!bundle.TryFinishFetch())
        {
            return false;
        }

        if (bundle.Error != null || m_LoadedAssetBundles.GetValueOrDefault(bundle.Name) != bundle)
        {
            Close(bundle);
        }

        return true;
    }

    private void Release(LoadedAssetBundle bundle)
    {
        if (--bundle.m_ReferencedCount <= 0 && !bundle.isPermanent)
        {
            Close(bundle);
        }
    }

    private void Close(LoadedAssetBundle bundle)
    {
        bundle.m_AssetBundle?.Unload();
        if (m_LoadedAssetBundles.GetValueOrDefault(bundle.Name) == bundle)
        {
            m_LoadedAssetBundles.Remove(bundle.Name);
        }
    }
}
