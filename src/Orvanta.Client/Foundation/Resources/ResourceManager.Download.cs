namespace Orvanta.Client.Foundation;

public sealed partial class ResourceManager
{
    /// <summary>Reports how far one of a download's bundles has come.</summary>
    /// <param name="progress">Of this one bundle, which is number <paramref name="index"/> counting from 0.</param>
    public delegate void OnDownloadProgress(string bundleName, float progress, int index, int count);

    /// <summary>Bundles fetched at the same time; each holds its whole file until it is reported.</summary>
    private const int FetchesAtOnce = 8;

    /// <summary>The bundles of the manifest, less those that the test excludes.</summary>
    public static List<string> ListBundles(Predicate<string> isExcluded)
    {
        List<string> names = [.. Bundles.AssetBundleManifestObject?.Bundles.Keys ?? []];
        Log.Info("ignoreAbCount=" + names.RemoveAll(isExcluded));
        return names;
    }

    /// <summary>
    /// Fetches bundles into the cache, several at once, and reports them one by one in their order. One that fails is
    /// reported and skipped.
    /// </summary>
    public Routine StartDownloadAssetBundle(
        IReadOnlyList<string> bundleNames,
        Action<int>? onStart,
        OnDownloadProgress? onProgress,
        Action<string>? onError,
        Action? onComplete)
    {
        onStart?.Invoke(bundleNames.Count);
        var fetches = new Queue<BundleFetch>();
        for (int index = 0, started = 0; index < bundleNames.Count; index++)
        {
            // Each fetch ends in a frame after its answer, so one at a time would pay a frame or two for every bundle.
            for (; started < bundleNames.Count && fetches.Count < FetchesAtOnce; started++)
            {
                fetches.Enqueue(Bundles.Fetch(bundleNames[started]));
            }

            BundleFetch fetch = fetches.Dequeue();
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
