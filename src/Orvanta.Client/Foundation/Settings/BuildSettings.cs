namespace Orvanta.Client.Foundation;

/// <summary>What a deployment chooses: the application's version and its accounts with outside services.</summary>
public sealed class BuildSettings : Asset
{
    public static BuildSettings Current =>
        Bundle.BuiltIn.Load<BuildSettings>("BuildSettings") ?? new();

    [Authored] public string Version { get; private set; } = "";

    [Authored] public string AdjustAppToken { get; private set; } = "";

    [Authored] public string MaioID_Android { get; private set; } = "";

    [AssetReader(nameof(BuildSettings))]
    private static BuildSettings Read(Markup markup, TemplateReader reader) => reader.Fill(new BuildSettings(), markup);
}
