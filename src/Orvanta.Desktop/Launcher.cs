using System.Diagnostics;
using Orvanta.Client;
using Orvanta.Server;
using Orvanta.Shared;

namespace Orvanta.Desktop;

/// <summary>Puts window, sound, local server and game together, and runs them until the player leaves.</summary>
public static class Launcher
{
    public static string DefaultSize => $"{GameWindow.DefaultWidth}x{GameWindow.DefaultHeight}";

    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Orvanta");

    /// <param name="started">Called before the game's first frame.</param>
    public static int Run(string dataFolder, string? serverAddress, string size, Action? started = null)
    {
        Uri? address = null;
        if (serverAddress is not null && !Http.TryParseAddress(serverAddress, out address))
        {
            return Fail("--server needs an http or https address, such as http://127.0.0.1:8080.");
        }

        if (GameWindow.ParseSize(size) is not var (width, height))
        {
            return Fail("--size needs a width and a height, such as 1280x720.");
        }

        using var log = OpenLog(dataFolder);
        if (log is null)
        {
            return Fail($"the data folder '{dataFolder}' cannot be written to. Choose another with --data.");
        }

        // The server starts while the window opens and goes on starting behind the logo; the game's first request
        // waits for it, and a server that fails ends the game.
        var starting = address is null ? Task.Run(() => StartServer(dataFolder)) : null;
        using var window = new GameWindow(width, height);
        using var sound = SoundDevice.Open();
        StartGame(window, dataFolder, address is null ? starting!.ContinueWith(AddressOf) : Task.FromResult(address));
        started?.Invoke();
        new FramePacer(window).Run();
        if (starting?.ContinueWith(task => task.Exception).Result is { } failure)
        {
            return Fail($"the local server did not start: {failure.GetBaseException().Message}");
        }

        starting?.Result.DisposeAsync().AsTask().Wait();
        return 0;
    }

    private static Uri AddressOf(Task<LocalServer> starting) => starting.Result.Address;

    private static void StartGame(GameWindow window, string dataFolder, Task<Uri> server)
    {
        var host = new Host
        {
            DataFolder = ClientFolderOf(dataFolder),
            ContentFolder = ProjectFolders.BuiltContent,
            Clipboard = window,
            OpenBrowser = OpenBrowser,
        };
        Game.Start(new GameOptions(host, server));
    }

    private static bool OpenBrowser(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // A machine without a desktop has nothing that opens web addresses; the game says so instead.
            Log.Warning($"No browser could be started for {address}: {exception.Message}");
            return false;
        }
    }

    private static Task<LocalServer> StartServer(string dataFolder) => LocalServer.StartAsync(
        ServerOptions.OfProject(Path.Combine(dataFolder, "server")) with { LogError = text => Log.Error($"server: {text}") });

    private static string ClientFolderOf(string dataFolder) => Path.Combine(dataFolder, "client");

    /// <summary>Null unless the game can save too: a guest whose id was never saved would lose the account.</summary>
    private static LogFile? OpenLog(string dataFolder)
    {
        try
        {
            string client = Directory.CreateDirectory(ClientFolderOf(dataFolder)).FullName;
            File.Create(Path.Combine(client, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return new LogFile(dataFolder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    private static int Fail(string cause)
    {
        Console.Error.WriteLine($"Orvanta cannot start: {cause}");
        return 1;
    }
}
