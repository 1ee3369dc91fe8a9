using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Orvanta.Tool;

/// <summary>
/// The server in a process of its own, on one port and data folder throughout, so that it can be killed without
/// warning and started again where it left off.
/// </summary>
internal sealed class ServerUnderLoad(string dataFolder) : IDisposable
{
    private readonly int port = FreePort();
    private Process? process;

    public Uri Address => new($"http://127.0.0.1:{port}/");

    public int Kills { get; private set; }

    public async Task Start()
    {
        string[] arguments =
            [typeof(ServerUnderLoad).Assembly.Location, "server", "--port", $"{port}", "--data", dataFolder];
        var started = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        if (await started.StandardOutput.ReadLineAsync() is not { } line || !line.StartsWith("Listening on"))
        {
            started.Kill(entireProcessTree: true);
            throw new InvalidOperationException("The server did not start.");
        }

        process = started;
    }

    /// <summary>Ends the server at once, as a crash or a power cut to its process would.</summary>
    public void Kill()
    {
        End();
        Kills++;
    }

    /// <summary>Ends the server for a while, to change its data behind its back; not counted as a kill.</summary>
    public void Stop() => End();

    public void Dispose() => End();

    private void End()
    {
        process?.Kill(entireProcessTree: true);
        process?.WaitForExit();
        process?.Dispose();
        process = null;
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
