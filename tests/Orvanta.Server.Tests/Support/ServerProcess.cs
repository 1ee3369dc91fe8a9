using System.Diagnostics;

namespace Orvanta.Server.Tests;

/// <summary>A server in a process of its own, which a test can kill.</summary>
internal sealed class ServerProcess(Process process, int port) : IDisposable
{
    /// <summary>The port that the server took, which is whichever was free when it started.</summary>
    public int Port => port;

    public static async Task Main(string[] args)
    {
        var options = ServerTest.OptionsIn(args[0]) with { Port = int.Parse(args[1]) };
        await using var server = await LocalServer.StartAsync(options);
        Console.WriteLine(server.Port);

        // The input ends if the test dies first.
        await Console.In.ReadToEndAsync();
    }

    public static async Task<ServerProcess> Start(string root)
    {
        string[] arguments = [typeof(ServerProcess).Assembly.Location, root, "0"];
        var process = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        var port = await process.StandardOutput.ReadLineAsync();
        Assert.True(int.TryParse(port, out var number), $"the server process said '{port}' for its port");
        return new ServerProcess(process, number);
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
