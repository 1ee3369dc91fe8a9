namespace Orvanta.Client.Data;

/// <summary>The game's web links. A deployment puts its own addresses here; these are reserved for examples.</summary>
public static class UrlDefine
{
    public const string Official = "https://orvanta.example/";
    public const string Facebook = Official + "facebook";
    public const string Youtube = Official + "videos";
    public const string Other1 = Official + "twitter";
    public const string Other2 = "";
    public const string Other3 = "";
    public const string FAQ = Official + "support";
    public const string PrivacyPolicy = Official + "privacy";
    public const string LoginGuide = Official;
    public const string GooglePlay = Official + "download/android";
    public const string AppleStore = Official + "download/ios";
}
