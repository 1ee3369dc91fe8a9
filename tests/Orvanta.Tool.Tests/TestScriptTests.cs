/*
 * Runs the test script in bash with one word and checks its exit code, its message and the absence
 * of the format step's heading.
 */
using System.Diagnostics;
using Orvanta.Shared;

namespace Orvanta.Tool.Tests;

/// <summary>What scripts/test does with words after it: it takes none, so a question or a slip must not start the run.</summary>
public sealed class TestScriptTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Theory]
    [InlineData("--help", 0, "Usage: scripts/test")]
    [InlineData("-h", 0, "Usage: scripts/test")]
    [InlineData("Orvanta.Server.Tests", 2, "takes no arguments")]
    public void Words_after_it_answer_at_once_and_run_nothing(string word, int exitCode, string said)
    {
        var (code, output) = Run(word);

        Assert.Equal(exitCode, code);
        Assert.Contains(said, output);
        Assert.DoesNotContain("== Format", output);
    }

    private static (int Code, string Output) Run(string word)
    {
        var start = new ProcessStartInfo("bash", [Path.Combine(ProjectFolders.Root, "scripts", "test"), word])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["ORVANTA_NO_BUILD"] = "1";
        using var process = Process.Start(start)!;
        // Both streams are read while the script runs, since a child that fills an unread pipe
        // would block and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            // The script's children must end too, or a run started by a slip would go on after
            // this test. The code -1 matches none of the expected ones, so a timeout fails the
            // caller's first assertion.
            process.Kill(entireProcessTree: true);
            return (-1, "still running after " + Patience);
        }

        return (process.ExitCode, output.Result + errors.Result);
    }
}
