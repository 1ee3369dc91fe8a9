namespace Orvanta.Client.Foundation;

/// <summary>A bundle that is open or on its way, with the number of loads that hold it.</summary>
public sealed class LoadedAssetBundle(BundleFetch fetch, string[] dependencies)
{
    private BundleFetch? pending = fetch;

    public string Name { get; } = fetch.Name;

    /// <summary>As the manifest listed them when the bundle was fetched, the indirect ones included.</summary>
    public string[] Dependencies => dependencies;

    /// <summary>Null while it is being fetched, and when that failed.</summary>
    public Bundle? m_AssetBundle { get; private set; }

    public string? Error { get; private set; }

    public int m_ReferencedCount { get; internal set; }

    /// <summary>Keeps the bundle open when nothing holds it.</summary>
    public bool isPermanent { get; internal set; }

    /// <summary>Takes the fetch's outcome, if there is one yet.</summary>
    internal bool TryFinishFetch()
    {
        if (pending is not { IsDone: true } done)
        {
            return false;
        }

        pending = null;
        m_AssetBundle = done.Open();
        if (m_AssetBundle == null)
        {
            Error = done.Error == BundleFetch.DamagedError
                ? $"{Name} is not a valid asset bundle."
                : $"Failed downloading bundle {Name} from {done.Url}: {done.Error}";
        }

        return true;
    }
}
