using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Orvanta.Tool;

/// <summary>
/// The server in a process of its own, on one port and data folder throughout, so that it can be killed without
/// warning and started again where it left off. Started with <see cref="ServerCommand.StagesOption"/>, it answers
/// <see cref="Ask"/>.
/// </summary>
internal sealed class ServerUnderLoad(string dataFolder, params string[] options) : IDisposable
{
    private readonly int port = FreePort();
    private Process? process;
    private TimeSpan worked;

    public Uri Address => new($"http://127.0.0.1:{port}/");

    public int Kills { get; private set; }

    public async Task Start()
    {
        string[] arguments =
            [typeof(ServerUnderLoad).Assembly.Location, "server", "--port", $"{port}", "--data", dataFolder, .. options];
        var asked = options.Contains(ServerCommand.StagesOption);
        var started = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = asked,
        })!;
        if (await started.StandardOutput.ReadLineAsync() is not { } line || !line.StartsWith("Listening on"))
        {
            started.Kill(entireProcessTree: true);
            throw new InvalidOperationException("The server did not start.");
        }

        process = started;
    }

    /// <summary>The processor time that the server's processes have taken so far.</summary>
    public TimeSpan ProcessorTime => worked + Worked(process);

    /// <summary>Asks the server for what <see cref="StageReport"/> tells, and gives its lines.</summary>
    public async Task<List<string>> Ask(string question)
    {
        var server = process ?? throw new InvalidOperationException("The server is not running.");
        await server.StandardInput.WriteLineAsync(question);
        await server.StandardInput.FlushAsync();
        List<string> lines = [];
        while (await server.StandardOutput.ReadLineAsync() is { } line && line != StageReport.End)
        {
            lines.Add(line);
        }

        return lines;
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
        worked += Worked(process);
        process?.Kill(entireProcessTree: true);
        process?.WaitForExit();
        process?.Dispose();
        process = null;
    }

    /// <summary>The processor time of a server that runs; one that has ended by itself tells none.</summary>
    private static TimeSpan Worked(Process? server)
    {
        try
        {
            return server?.TotalProcessorTime ?? TimeSpan.Zero;
        }
        catch (InvalidOperationException)
        {
            return TimeSpan.Zero;
        }
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
