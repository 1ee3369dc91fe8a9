namespace Orvanta.Content;

/// <summary>Where content is read from and where the build puts it.</summary>
public sealed record ContentPaths(string Source, string Output)
{
    /// <summary>What the server offers under /bundles/.</summary>
    public string Bundles => Path.Combine(Output, "bundles");

    /// <summary>The server's own pictures, in the content folder; each SVG is drawn as a PNG of the same name.</summary>
    public const string ServerPictureFolder = "server/pictures";

    /// <summary>What the server offers under /pictures/.</summary>
    public string ServerPictures => Path.Combine(Output, "pictures");

    /// <summary>The private key that hot-fix scripts are signed with.</summary>
    public string SigningKey => Path.Combine(Output, "hotfix-key.pem");

    /// <summary>The paths of the working copy that this program was built in.</summary>
    public static ContentPaths OfProject() => new(Shared.ProjectFolders.Content, Shared.ProjectFolders.BuiltContent);

    public string FileOf(string bundle) => bundle == Bundle.BuiltInName
        ? Path.Combine(Output, bundle)
        : Path.Combine(Bundles, BundleManifest.PlatformFolder, bundle);

    public List<BundleEntry> ReadBundle(string bundle) => BundleFile.Read(File.ReadAllBytes(FileOf(bundle)))
        ?? throw new InvalidDataException($"The built bundle '{bundle}' is damaged.");

    public BundleManifest ReadManifest() => BundleManifest.Read(ReadBundle(BundleManifest.PlatformFolder)[0].Data);

    /// <summary>Opens every built bundle, for a tool that looks at content without starting the game.</summary>
    public List<Bundle> OpenAll() =>
        [Bundle.BuiltIn, .. ReadManifest().Bundles.Keys.Select(name => Bundle.Open(name, ReadBundle(name)))];
}
