namespace Orvanta.Client.Foundation;

public sealed partial class ResourceManager
{
    /// <summary>Reports how far one of a download's bundles has come.</summary>
    /// <param name="progress">Of this one bundle, which is number <paramref name="index"/> counting from 0.</param>
    public delegate void OnDownloadProgress(string bundleName, float progress, int index, int count);

    /// <summary>The bundles of the manifest, less those that the test excludes.</summary>
    public static List<string> ListBundles(Predicate<string> isExcluded)
    {
        List<string> names = [.. Bundles.AssetBundleManifestObject?.Bundles.Keys ?? []];
        Log.Info("ignoreAbCount=" + names.RemoveAll(isExcluded));
        return names;
    }

    /// <summary>Fetches bundles into the cache one by one. One that fails is reported and skipped.</summary>
    public Routine StartDownloadAssetBundle(
        IReadOnlyList<string> bundleNames,
        Action<int>? onStart,
        OnDownloadProgress? onProgress,
        Action<string>? onError,
        Action? onComplete)
    {
        onStart?.Invoke(bundleNames.Count);
        for (int index = 0; index < bundleNames.Count; index++)
        {
            BundleFetch fetch = Bundles.Fetch(bundleNames[index]);
            double deadline = Time.RealElapsed + AssetBundleManager.WEBREQUEST_TIMEOUT;
            while (!fetch.IsDone && Time.RealElapsed < deadline)
            {
                onProgress?.Invoke(fetch.Name, fetch.Progress, index, bundleNames.Count);
                yield return Wait.Frame;
            }

            onProgress?.Invoke(fetch.Name, fetch.Progress, index, bundleNames.Count);
            ReportFailure(fetch, onError);
        }

        onComplete?.Invoke();
    }

    /// <summary>Fills the cache from the application's own copy of the bundles.</summary>
    public Routine StartCacheAllLocalAssetBundle(
        Predicate<string> isExcluded,
        Action<int>? onStart,
        OnDownloadProgress? onProgress,
        Action<string>? onError,
        Action? onComplete)
    {
        Bundles.UseStreamingAssets = true;
        yield return Wait.For(Initialize());
        yield return Wait.For(StartDownloadAssetBundle(ListBundles(isExcluded), onStart, onProgress, onError, null));
        Bundles.UseStreamingAssets = false;
        yield return Wait.For(Initialize());
        onComplete?.Invoke();
    }

    private static void ReportFailure(BundleFetch fetch, Action<string>? onError)
    {
        if (fetch is { IsDone: true, Error: null })
        {
            return;
        }

        string kind = !fetch.IsDone ? "DownloadTimeout" : Bundles.UseStreamingAssets ? "CacheError" : "DownloadError";
        bool isHttpError = fetch.Error?.StartsWith("HTTP/", StringComparison.Ordinal) == true;
        Log.Error($"{kind}: isHttpError={isHttpError}, isNetworkError={fetch.IsDone && !isHttpError}, "
            + $"error={fetch.Error}, abName={fetch.Name}");
        onError?.Invoke(fetch.Error ?? kind);
    }
}
