/*
 * Hosts a LocalServer for as long as the process is wanted. Run builds the options, starts the
 * server and prints its address, then waits either for SIGINT or SIGTERM or, with the hidden
 * option, for StageReport.Answer to finish. Leaving the try block disposes the server on either
 * path. The listed kinds of exception become one line on standard error and exit code 1, and
 * others pass through.
 */
using System.Net;
using System.Runtime.InteropServices;
using Orvanta.Server;

namespace Orvanta.Tool;

/// <summary>Runs the game server until it is interrupted.</summary>
internal static class ServerCommand
{
    /// <summary>
    /// Left out, this reads as 0, so the port in use is known only from the address that Run
    /// prints.
    /// </summary>
    private static readonly Option<ushort> Port = new("--port") { Description = "The port; any free one if left out." };

    private static readonly Option<string> Data = new("--data")
    {
        Description = "The folder for the server's database.",
        Required = true,
    };

    private static readonly Option<string> Host = new("--host")
    {
        Description = "The IP address to listen on; 0.0.0.0 lets other machines in.",
        DefaultValueFactory = _ => IPAddress.Loopback.ToString(),
    };

    private static readonly Option<int?> Seed = new("--seed")
    {
        Description = "Fixes the server's rolls, so that a run can be repeated.",
    };

    /// <summary>For the bench, which asks on the standard input for the times of the requests' stages.</summary>
    private static readonly Option<bool> Stages = new(StagesOption) { Hidden = true };

    public const string StagesOption = "--stages";

    public static Command Create()
    {
        var command = new Command("server", "Run the game server alone.") { Port, Data, Host, Seed, Stages };
        command.SetAction(Run);
        return command;
    }

    private static async Task<int> Run(ParseResult arguments)
    {
        try
        {
            var options = ServerOptions.OfProject(arguments.GetRequiredValue(Data)) with
            {
                Host = IPAddress.Parse(arguments.GetRequiredValue(Host)),
                Port = arguments.GetValue(Port),
            };
            // The seed is nullable so that 0 counts as a seed too; without the option, the one
            // from OfProject stays.
            if (arguments.GetValue(Seed) is { } seed)
            {
                options = options with { Seed = seed };
            }

            await using var server = await LocalServer.StartAsync(options);
            Console.WriteLine($"Listening on {server.Address}");
            await (arguments.GetValue(Stages) ? StageReport.Answer(server.Times) : Interruption());
            return 0;
        }
        catch (Exception error) when (error is IOException or FormatException or InvalidDataException
            or UnauthorizedAccessException or System.Data.Common.DbException or System.Net.Sockets.SocketException)
        {
            Console.Error.WriteLine($"The server cannot start: {error.Message}");
            return 1;
        }
    }

    private static async Task Interruption()
    {
        // Without asynchronous continuations the rest of Run, the server's disposal included,
        // could run inside the signal handler.
        var signalled = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // TrySetResult is true for the first signal only. That signal's default action is
        // cancelled, so the process lives on to dispose the server; a second one is not cancelled
        // and ends the process at once.
        void OnSignal(PosixSignalContext signal) => signal.Cancel = signalled.TrySetResult();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        await signalled.Task;
    }
}
