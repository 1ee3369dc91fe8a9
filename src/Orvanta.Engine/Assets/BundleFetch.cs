namespace Orvanta.Engine;

/// <summary>
/// Gets one bundle, from the disk cache when that holds the wanted hash and from the server otherwise. Fetches end in
/// a later frame, in the order in which they were started.
/// </summary>
public sealed class BundleFetch
{
    public const string CacheFolder = "cache";
    public const string DamagedError = "The download is damaged";

    private const int Attempts = 2;

    private static readonly Queue<BundleFetch> InOrder = new();

    private Outcome? outcome;

    private BundleFetch(string url, string name) => (Url, Name) = (url, name);

    public static string LocalFolder => Path.Combine(App.Host.ContentFolder, "bundles", BundleManifest.PlatformFolder);

    public string Url { get; }

    public string Name { get; }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1 : 0;

    /// <summary>Why the fetch failed; null while it runs and when it has succeeded.</summary>
    public string? Error => IsDone ? outcome?.Error : null;

    /// <param name="hash">From the manifest. Without one the bundle is always downloaded and never cached.</param>
    public static BundleFetch Start(string url, string name, string? hash, float timeoutSeconds = 300)
    {
        var request = new HttpRequest(url) { TimeoutSeconds = timeoutSeconds };
        return Start(url, name, hash, () => Http.SendAsync(request));
    }

    /// <summary>The same, with the application's own content folder in place of the server.</summary>
    public static BundleFetch StartLocal(string name, string? hash)
    {
        string path = Path.Combine(LocalFolder, name);
        return Start(path, name, hash, async () => await Files.ReadShippedAsync(path) is { } bytes
            ? new HttpResponse(200, bytes, new Dictionary<string, string>(), null)
            : HttpResponse.Failure("There is no such file"));
    }

    /// <summary>
    /// Opens what was fetched; null after a failure. A fetch that only fills the cache need not call it.
    /// </summary>
    public Bundle? Open() => IsDone && outcome?.Entries is { } entries ? Bundle.Open(Name, entries) : null;

    internal static void Reset() => InOrder.Clear();

    private static BundleFetch Start(string url, string name, string? hash, Func<Task<HttpResponse>> source)
    {
        var fetch = new BundleFetch(url, name);
        InOrder.Enqueue(fetch);
        MainThread.RunInBackground(() => GetAsync(source, name, hash), fetch.Complete);
        return fetch;
    }

    private static string CacheFolderOf(string name) => $"{CacheFolder}/{name}.bundle";

    private static string CacheName(string name, string hash) => $"{CacheFolderOf(name)}/{hash}";

    /// <summary>The cached file, whose entries are read from it as they are wanted; null unless it is whole.</summary>
    private static List<BundleEntry>? OpenCached(string name, string hash, bool verify) =>
        Files.OpenToRead(CacheName(name, hash)) is { } file ? BundleFile.Open(file, verify ? hash : null) : null;

    private static async Task<Outcome> GetAsync(Func<Task<HttpResponse>> source, string name, string? hash)
    {
        if (!Files.IsSafeName($"{name}/{hash ?? "any"}"))
        {
            return new Outcome(null, "The bundle's name is not allowed");
        }

        if (hash is not null && OpenCached(name, hash, verify: true) is { } cached)
        {
            return new Outcome(cached, null);
        }

        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            var response = await source();
            if (response.Error is not null)
            {
                return new Outcome(null, response.Error);
            }

            if (response.Body is not { } file || (hash is not null && BundleFile.Hash(file) != hash))
            {
                continue;
            }

            // Once in the cache, the bundle is read from there, so that its bytes need not stay in memory.
            if (hash is not null && Files.DeleteFolder(CacheFolderOf(name)) &&
                Files.WriteBytes(CacheName(name, hash), file, durable: false) &&
                OpenCached(name, hash, verify: false) is { } onDisk)
            {
                return new Outcome(onDisk, null);
            }

            if (BundleFile.Read(file) is { } entries)
            {
                return new Outcome(entries, null);
            }
        }

        return new Outcome(null, DamagedError);
    }

    private void Complete(Outcome? result)
    {
        outcome = result ?? new Outcome(null, "The bundle could not be read");
        while (InOrder.TryPeek(out var first) && first.outcome is not null)
        {
            InOrder.Dequeue().IsDone = true;
        }
    }

    private sealed record Outcome(List<BundleEntry>? Entries, string? Error);
}
