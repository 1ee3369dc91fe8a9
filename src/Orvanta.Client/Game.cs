namespace Orvanta.Client;

/// <summary>What the game is started with: its host and the address of its server.</summary>
/// <param name="Server">The root address of the server that plays every role.</param>
public sealed record GameOptions(Host Host, Uri Server);

/// <summary>The way into the game. After <see cref="Start"/> the host only has to step the game loop.</summary>
public static class Game
{
    /// <summary>Starts the engine afresh and loads the boot scene.</summary>
    public static void Start(GameOptions options)
    {
        GameLoop.Start(options.Host);
        UnsavedSettingsNotice.Watch();
        NetworkConnectSettings.UseServer(options.Server);
        BootupScene.isFirstBootup = true;
        OrvantaTime.SetLoginTime(0);
        OrvantaSceneManager.instance.LoadScene(SceneName.bootup);
    }
}
