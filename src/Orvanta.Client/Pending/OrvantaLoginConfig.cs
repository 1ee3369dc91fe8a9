namespace Orvanta.Client;

/// <summary>The built-in settings of the sign-in services.</summary>
public sealed partial class OrvantaLoginConfig
{
    public int BuildMode { get; }

    public string GoogleClientId { get; } = "";

    public static OrvantaLoginConfig Load() => new();
}
