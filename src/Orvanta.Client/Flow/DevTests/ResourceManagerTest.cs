/*
 * A developer's test that deletes the bundle cache, waits for the resource manager, then offers
 * buttons to load and unload the Character and Ai tables.
 */
namespace Orvanta.Client.Flow.DevTests;

/// <summary>Loads and unloads two tables by hand, starting from an empty bundle cache.</summary>
public sealed class ResourceManagerTest : Component
{
    private const string Tables = TableManager.ASSETBUNDLE_NAME;

    protected override void OnFirstFrame() => RunBound(ShowWhenReady());

    /// <summary>
    /// Logs the type of the loaded asset, or "nothing" when it is null.
    /// </summary>
    private static void Load(string name) => ResourceManager.instance.Load<Asset>(
        Tables, name, (_, _, asset) => Log.Info(asset?.GetType().Name ?? "nothing"));

    private Routine ShowWhenReady()
    {
        // Deleted before the wait, so the buttons appear only after the cache was cleared.
        Files.DeleteFolder(BundleFetch.CacheFolder);
        yield return Wait.Until(() => ResourceManager.instance.IsInitialized);
        DebugButtons.Show(
            Node,
            ("Load Character", () => Load("Character")),
            ("Load Ai", () => Load("Ai")),
            ("Unload Character", () => ResourceManager.instance.Unload(Tables, "Character")),
            ("Unload resource", () => ResourceManager.instance.Unload(Tables, "Ai")));
    }
}
