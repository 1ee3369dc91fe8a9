namespace Orvanta.Client.Foundation;

/// <summary>The load of one asset.</summary>
public class AssetBundleLoadAssetOperation(string assetName, Type type) : AssetBundleLoadOperation
{
    private object? asset;

    public override bool Succeeded => asset != null;

    public T? GetAsset<T>()
        where T : class => asset as T;

    protected override void LoadFrom(Bundle bundle) => asset = bundle.Load(assetName, type);
}

/// <summary>The load of the list of bundles, which it passes on as soon as it has it.</summary>
public sealed class AssetBundleLoadManifestOperation(Action<BundleManifest?> onLoaded)
    : AssetBundleLoadAssetOperation(BundleManifest.AssetName, typeof(BundleManifest))
{
    protected override void LoadFrom(Bundle bundle)
    {
        base.LoadFrom(bundle);
        onLoaded(GetAsset<BundleManifest>());
    }
}
