/*
 * Exposes the current scene's name, read-only to callers, and takes requests to load a scene.
 */
namespace Orvanta.Client;

/// <summary>Switches scenes.</summary>
public sealed partial class OrvantaSceneManager : TSingleton<OrvantaSceneManager>
{
    public string CurrentSceneName { get; } = "";

    public void LoadScene(SceneName sceneName, object? args)
    {
    }
}
