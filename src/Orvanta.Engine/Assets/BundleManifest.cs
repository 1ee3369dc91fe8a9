using System.Text.Json;

namespace Orvanta.Engine;

/// <summary>What the manifest says of one bundle.</summary>
/// <param name="Dependencies">Every bundle that this one needs, directly or not.</param>
public sealed record BundleInfo(string Hash, int Size, string[] Dependencies);

/// <summary>The list of all downloadable bundles. It travels in a bundle named like their folder.</summary>
public sealed class BundleManifest(IReadOnlyDictionary<string, BundleInfo> bundles) : Asset
{
    /// <summary>One bundle format serves every desktop, so there is one folder on the server.</summary>
    public const string PlatformFolder = "Desktop";

    public const string AssetName = "AssetBundleManifest";

    private const string Kind = "manifest";

    public IReadOnlyDictionary<string, BundleInfo> Bundles => bundles;

    [AssetReader(Kind)]
    public static BundleManifest Read(byte[] data) =>
        new(JsonSerializer.Deserialize<OrderedDictionary<string, BundleInfo>>(data) ?? []);

    public string? HashOf(string bundle) => bundles.GetValueOrDefault(bundle)?.Hash;

    public string[] DependenciesOf(string bundle) => bundles.GetValueOrDefault(bundle)?.Dependencies ?? [];

    public BundleEntry ToEntry() => new(AssetName, Kind, JsonSerializer.SerializeToUtf8Bytes(bundles));
}
