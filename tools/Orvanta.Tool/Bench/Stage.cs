using System.Diagnostics;
using System.Reflection;

namespace Orvanta.Tool;

/// <summary>
/// Runs one life of the game for a benchmark. The game keeps its state in statics, so each needs a process of its own.
/// </summary>
internal static class Stage
{
    public const string Argument = "--stage";

    /// <summary>A static method that plays on a data folder.</summary>
    public delegate IEnumerable<Figure> Script(string dataFolder, Doubts doubts);

    /// <summary>On a data folder that starts empty.</summary>
    public static List<Figure> Run(Script script, Doubts doubts)
    {
        using var data = new ScratchFolder();
        return Run(script, data.Path, doubts);
    }

    public static List<Figure> Run(Script script, string dataFolder, Doubts doubts)
    {
        var method = script.Method;
        string[] arguments =
            [typeof(Stage).Assembly.Location, Argument, method.DeclaringType!.FullName!, method.Name, dataFolder];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"The stage {method.Name} failed.\n{output}");
        }

        var lines = output.Split(Environment.NewLine).Where(line => !doubts.Take(line));
        return [.. lines.Select(Figure.Parse).OfType<Figure>()];
    }

    /// <summary>The other end of <see cref="Run(Script, string, Doubts)"/>.</summary>
    public static int RunHere(string type, string method, string dataFolder)
    {
        var script = Type.GetType(type)!
            .GetMethod(method, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)!
            .CreateDelegate<Script>();
        var doubts = new Doubts();
        foreach (var figure in script(dataFolder, doubts))
        {
            Console.WriteLine(figure);
        }

        doubts.Hand(Console.Out);
        return 0;
    }
}
