using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvanta.Desktop;

/// <summary>
/// Listens to the window library's warnings. It reports a failed start only there and then goes on to crash, and an
/// exception cannot pass through it, so the process is ended from here.
/// </summary>
internal static unsafe class NativeLog
{
    private const string NoDisplay = "there is no display";
    private const string NoGl = "the graphics driver does not offer OpenGL 3.3";

    private static readonly (string Warning, string Cause)[] FailedStarts =
    [
        ("GLFW: Failed to initialize GLFW", NoDisplay),
        ("GLFW: Failed to initialize Window", NoGl),

        // No window system, no GL at all, and too old a version of it.
        ("GLFW: Error: 65550 ", NoDisplay),
        ("GLFW: Error: 65542 ", NoGl),
        ("GLFW: Error: 65543 ", NoGl),
    ];

    public static void Capture()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        string warning = Logging.GetLogMessage((nint)format, (nint)arguments);
        foreach (var failure in FailedStarts.Where(failure => warning.StartsWith(failure.Warning)))
        {
            Console.Error.WriteLine($"Orvanta cannot open its window: {failure.Cause}.");
            Environment.Exit(1);
        }

        Log.Info(warning);
    }
}
