namespace Orvanta.Client.Foundation;

/// <summary>The built-in settings of the sign-in services.</summary>
public sealed class OrvantaLoginConfig : Asset
{
    /// <summary>Which set of the services' ids is used.</summary>
    public enum E_BuildMode
    {
        DEBUG = 0,
        RELEASE = 1,
    }

    [Authored] public E_BuildMode BuildMode { get; private set; }

    [Authored] public string GoogleService_ClientID_Debug { get; private set; } = "";

    [Authored] public string GoogleService_ClientID_Release { get; private set; } = "";

    /// <summary>The client id that this kind of build uses.</summary>
    public string GoogleClientId =>
        BuildMode == E_BuildMode.RELEASE ? GoogleService_ClientID_Release : GoogleService_ClientID_Debug;

    public static OrvantaLoginConfig Load() =>
        Bundle.BuiltIn.Load<OrvantaLoginConfig>("OrvantaLoginCfg") ?? new();

    [AssetReader("LoginConfig")]
    private static OrvantaLoginConfig Read(Markup markup, TemplateReader reader) =>
        reader.Fill(new OrvantaLoginConfig(), markup);
}
