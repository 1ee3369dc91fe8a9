namespace Orvanta.Client.Foundation;

/// <summary>A load that waits for its bundles. When it fails it has given back the references that it took.</summary>
public abstract class AssetBundleLoadOperation
{
    public bool IsDone { get; private set; }

    /// <summary>Why the bundles could not be had; null if they could.</summary>
    public string? Error { get; private set; }

    public abstract bool Succeeded { get; }

    public float Progress => IsDone ? 1 : 0;

    public Wait Finished => Wait.Until(() => IsDone);

    /// <summary>The bundle that holds the asset, then those that it needs; none for built-in content.</summary>
    internal LoadedAssetBundle[] Held { get; set; } = [];

    internal void Fail(string error)
    {
        Log.Error(error);
        Error = error;
        IsDone = true;
    }

    internal void Update()
    {
        if (Array.Find(Held, held => held.Error != null) is { } failed)
        {
            Fail(failed.Error!);
        }
        else if (Array.TrueForAll(Held, held => held.m_AssetBundle != null))
        {
            IsDone = true;
            Log.Guard(() => LoadFrom(Held is [var first, ..] ? first.m_AssetBundle! : Bundle.BuiltIn));
        }
    }

    protected abstract void LoadFrom(Bundle bundle);
}
