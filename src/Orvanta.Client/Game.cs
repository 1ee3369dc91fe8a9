using Orvanta.Client.Flow;
using Orvanta.Client.Network;

namespace Orvanta.Client;

/// <summary>What the game is started with: its host and the address of its server.</summary>
/// <param name="Server">
/// The root address of the server that plays every role, or the start of a server that will have one: the boot scene
/// and its logo come up while it starts, and the first request waits for it.
/// </param>
public sealed record GameOptions(Host Host, Task<Uri> Server)
{
    public GameOptions(Host host, Uri server)
        : this(host, Task.FromResult(server))
    {
    }
}

/// <summary>The way into the game. After <see cref="Start"/> the host only has to step the game loop.</summary>
public static class Game
{
    private static Task<Uri>? server;

    /// <summary>Starts the engine afresh and loads the boot scene.</summary>
    public static void Start(GameOptions options)
    {
        GameLoop.Start(options.Host);
        SessionScreens.Provide(() => new GameSessionScreens());
        UnsavedSettingsNotice.Watch();
        server = options.Server;
        if (server.IsCompletedSuccessfully)
        {
            UseServer();
        }

        BootupScene.isFirstBootup = true;
        OrvantaTime.SetLoginTime(0);
        OrvantaSceneManager.instance.LoadScene(SceneName.bootup);
    }

    /// <summary>
    /// Until the server's address is known, once in a life of the game. A server that could not start ends the game,
    /// whose host says why.
    /// </summary>
    internal static Routine AwaitServer()
    {
        if (server is null)
        {
            yield break;
        }

        yield return Wait.Until(() => server.IsCompleted);
        if (!server.IsCompletedSuccessfully)
        {
            App.Quit();
            yield break;
        }

        UseServer();
    }

    private static void UseServer()
    {
        NetworkConnectSettings.UseServer(server!.Result);
        server = null;
    }
}
