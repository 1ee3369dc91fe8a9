using System.Diagnostics;

namespace Orvanta.Server.Tests;

/// <summary>A server in a process of its own, which a test can kill.</summary>
internal sealed class ServerProcess(Process process) : IDisposable
{
    public static async Task Main(string[] args)
    {
        var options = ServerTest.OptionsIn(args[0]) with { Port = int.Parse(args[1]) };
        await using var server = await LocalServer.StartAsync(options);
        Console.WriteLine(server.Port);

        // The input ends if the test dies first.
        await Console.In.ReadToEndAsync();
    }

    public static async Task<ServerProcess> Start(string root, int port)
    {
        string[] arguments = [typeof(ServerProcess).Assembly.Location, root, $"{port}"];
        var process = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        Assert.Equal($"{port}", await process.StandardOutput.ReadLineAsync());
        return new ServerProcess(process);
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
