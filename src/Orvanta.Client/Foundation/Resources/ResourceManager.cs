namespace Orvanta.Client.Foundation;

/// <summary>Loads assets by name. A successful load holds its bundle until its <see cref="Unload"/>.</summary>
public sealed partial class ResourceManager : TSingleton<ResourceManager>
{
    public const string ASSETBUNDLE_PACK = "pack";

    private const float ManifestRetrySeconds = 3;

    private readonly HashSet<string> keptBundles = [];
    private TaskHandle? initialization;

    /// <summary>The asset is null when it could not be loaded.</summary>
    public delegate void OnCompelte<in T>(string bundleName, string assetName, T? asset);

    /// <summary>Reports how far a load has come, from 0 to 1.</summary>
    public delegate void OnProgress(string bundleName, string assetName, float progress);

    public bool IsInitialized { get; private set; }

    private static AssetBundleManager Bundles => AssetBundleManager.instance;

    /// <summary>A name ending in "pack" is a bundle of many assets; any other is a folder of one bundle each.</summary>
    public static string BundleNameOf(string bundleName, string assetName) =>
        bundleName.EndsWith(ASSETBUNDLE_PACK, StringComparison.Ordinal)
            ? bundleName
            : $"{bundleName}/{assetName}".ToLowerInvariant();

    /// <summary>Ends when the manifest has been loaded, however many attempts that takes.</summary>
    public Routine Initialize()
    {
        RestartInitialization();
        yield return Wait.Until(() => IsInitialized);
    }

    public void ReInitialize()
    {
        Log.Info("ResourceManager: ReInitialize");
        RestartInitialization();
    }

    /// <summary>Calls back in a later frame, whatever has become of the callback's owner.</summary>
    public void Load<T>(string bundleName, string assetName, OnCompelte<T>? onComplete, OnProgress? onProgress = null)
        where T : class =>
        RunBound(StartInternalLoad(BundleNameOf(bundleName, assetName), assetName, onComplete, onProgress));

    /// <summary>Ends with the load. A callback whose owner has been destroyed is not called.</summary>
    /// <param name="keepLoaded">Whether the bundle stays open when nothing holds it; the latest load decides.</param>
    public Routine StartLoad<T>(
        string bundleName,
        string assetName,
        OnCompelte<T>? onComplete,
        OnProgress? onProgress = null,
        bool keepLoaded = false)
        where T : class
    {
        void Complete(string bundle, string asset, T? loaded)
        {
            Bundles.SetPermanentAssetBundle(bundle, keepLoaded);
            (onComplete.IsAlive() ? onComplete : null)?.Invoke(bundle, asset, loaded);
        }

        void Report(string bundle, string asset, float progress) =>
            (onProgress.IsAlive() ? onProgress : null)?.Invoke(bundle, asset, progress);

        yield return RunBound(StartInternalLoad<T>(BundleNameOf(bundleName, assetName), assetName, Complete, Report));
    }

    /// <summary>
    /// An asset whose bundle is open already, as one asked for ahead is, at once and held as a finished load holds
    /// it; null, with nothing held, when it must be loaded.
    /// </summary>
    public T? LoadFromOpen<T>(string bundleName, string assetName)
        where T : class => Bundles.LoadFromOpen(BundleNameOf(bundleName, assetName), assetName, typeof(T)) as T;

    public void Unload(string bundleName, string assetName) =>
        Bundles.UnloadAssetBundle(BundleNameOf(bundleName, assetName));

    /// <summary>
    /// In place of <see cref="Unload"/>: holds the bundle for good, with one reference for all who ask.
    /// </summary>
    public void Keep(string bundleName, string assetName)
    {
        if (!keptBundles.Add(BundleNameOf(bundleName, assetName)))
        {
            Unload(bundleName, assetName);
        }
    }

    private static Routine StartInternalLoad<T>(
        string bundleName, string assetName, OnCompelte<T>? onComplete, OnProgress? onProgress)
        where T : class
    {
        AssetBundleLoadAssetOperation operation = Bundles.LoadAssetAsync(bundleName, assetName, typeof(T));
        do
        {
            onProgress?.Invoke(bundleName, assetName, operation.Progress);
            yield return Wait.Frame;
        }
        while (!operation.IsDone);

        if (!operation.Succeeded)
        {
            Log.Error($"StartInternalLoad 資源載入失敗: assetbundleName={bundleName}, assetName={assetName}");
        }

        onComplete?.Invoke(bundleName, assetName, operation.GetAsset<T>());
    }

    private void RestartInitialization()
    {
        IsInitialized = false;
        initialization?.Stop();
        initialization = RunBound(LoadManifest());
    }

    private Routine LoadManifest()
    {
        Bundles.SetSourceAssetBundleURL(NetworkConnectSettings.BundleServer);
        while (true)
        {
            AssetBundleLoadManifestOperation operation = Bundles.Initialize();
            yield return operation.Finished;
            if (operation.Succeeded)
            {
                IsInitialized = true;
                yield break;
            }

            Log.Error("AssetBundleManifest download failed.");
            yield return Wait.RealSeconds(ManifestRetrySeconds);
        }
    }
}
