using System.Diagnostics.CodeAnalysis;

namespace Orvanta.Engine;

/// <summary>Writes the log, as plain text, to a file in the data folder, which starts anew with each run.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "log.txt";

    private readonly TextWriter writer;

    /// <exception cref="IOException">
    /// Or <see cref="UnauthorizedAccessException"/>, if the folder takes no file.
    /// </exception>
    public LogFile(string folder)
    {
        var stream = Files.CreateOwnerOnly(Path.Combine(folder, FileName));
        writer = TextWriter.Synchronized(new StreamWriter(stream) { AutoFlush = true });
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        writer.Dispose();
    }

    [SuppressMessage("ApiDesign", "RS0030", Justification = "A log is read beside the device's clock.")]
    private void Write(LogLevel level, string text)
    {
        try
        {
            // Lines are written for the screen too, where bold and colour help; a file has no use for the tags.
            writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level}: {RichText.Strip(text)}");
        }
        catch (IOException)
        {
            // A full disk must not stop the game, and there is nowhere left to report it.
        }
    }
}
