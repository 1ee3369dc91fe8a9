/*
 * Loads effect templates on demand and keeps them until the component is destroyed. Load starts at
 * most one request at a time for a number, then waits frame by frame until Store takes the number
 * out of _loadingIds, and only then looks in _particleDict. Release unloads the assets whose names
 * Store recorded.
 */
namespace Orvanta.Client.UI;

/// <summary>A screen's effects by number. Each is loaded once and released with the screen.</summary>
public sealed class ParticleLoader : Component
{
    private const string ASSETBUNDLE_NAME = "effect";

    private readonly List<string> _assetNames = [];
    private readonly Dictionary<int, ParticleEmitter> _particleDict = [];
    private readonly HashSet<int> _loadingIds = [];

    public void Get(int id, Action<ParticleEmitter>? onComplete) => Tasks.Run(Load(id, onComplete));

    /// <summary>Hands over the effect's template, for the caller to copy. A failed load calls nobody back.</summary>
    public Routine Load(int id, Action<ParticleEmitter>? onComplete)
    {
        // Add returns false while a request is under way, so a second call for effect 7 only waits
        // for the first. After a failure the number is in neither collection, and the next call
        // tries again.
        if (!_particleDict.ContainsKey(id) && _loadingIds.Add(id))
        {
            Tasks.Run(ResourceManager.instance.StartLoad<Node>(
                ASSETBUNDLE_NAME, $"e{id}", (_, assetName, template) => Store(id, assetName, template)));
        }

        while (_loadingIds.Contains(id))
        {
            yield return Wait.Frame;
        }

        if (_particleDict.TryGetValue(id, out ParticleEmitter? effect))
        {
            onComplete?.Invoke(effect);
        }
    }

    protected override void OnDestroyed() => Release();

    private void Store(int id, string assetName, Node? template)
    {
        // Done on failure too, or the waiting routines would never end.
        _loadingIds.Remove(id);
        if (template is null)
        {
            return;
        }

        Log.Info($"<b>[ParticleLoader]</b>  particle id[{id}] is ready.");
        _assetNames.Add(assetName);
        _particleDict[id] = template.Require<ParticleEmitter>();
        // OnDestroyed has already run by now, so the late asset has to be released here.
        if (IsDestroyed)
        {
            Release();
        }
    }

    private void Release()
    {
        foreach (string assetName in _assetNames)
        {
            ResourceManager.instance.Unload(ASSETBUNDLE_NAME, assetName);
            Log.Info($"Particle Unload: {ASSETBUNDLE_NAME}/{assetName}");
        }

        _assetNames.Clear();
        _particleDict.Clear();
    }
}
