/*
 * Defines how assets are asked for by bundle and asset name, and the callbacks that report a
 * result or progress.
 */
namespace Orvanta.Client;

public sealed partial class ResourceManager : TSingleton<ResourceManager>
{
    /// <summary>
    /// The asset may be null, so a handler has to check it before use.
    /// </summary>
    public delegate void OnCompelte<in T>(string bundleName, string assetName, T? asset);

    public delegate void OnProgress(string bundleName, string assetName, float progress);

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Only clears the flag; it starts no load itself.
    /// </summary>
    public void ReInitialize() => IsInitialized = false;

    public void Load<T>(string bundleName, string assetName, OnCompelte<T>? onComplete, OnProgress? onProgress = null)
        where T : class
    {
    }

    /// <summary>
    /// Ends without yielding or invoking onComplete.
    /// </summary>
    public Routine StartLoad<T>(
        string bundleName, string assetName, OnCompelte<T>? onComplete, OnProgress? onProgress = null, bool keep = false)
        where T : class
    {
        yield break;
    }

    public void Unload(string bundleName, string assetName)
    {
    }
}
