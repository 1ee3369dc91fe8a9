namespace Orvanta.Client;

/// <summary>Switches scenes.</summary>
public sealed partial class OrvantaSceneManager : TSingleton<OrvantaSceneManager>
{
    public string CurrentSceneName { get; } = "";
}
