using System.Diagnostics.CodeAnalysis;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Orvanta.Engine;

/// <summary>
/// Local files, named relative to the data folder, which a name cannot leave. They are owner-only and replaced in one
/// step. A failure is logged as a warning and shows in the result; it never throws. This is the one place where the
/// engine and the game touch the disk, which is why the banned file types are used here.
/// </summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The storage layer.")]
public static class Files
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Whether a name is a plain relative path, which stays below any folder that it is put in.</summary>
    public static bool IsSafeName(string name) =>
        name.IndexOfAny(['\\', ':', '\0']) < 0 && name.Split('/').All(part => part.Trim('.', ' ').Length > 0);

    public static bool Exists(string name) => IsSafeName(name) && File.Exists(PathOf(name));

    /// <summary>Null when the file is missing or cannot be read.</summary>
    public static byte[]? ReadBytes(string name)
    {
        byte[]? bytes = null;
        return Exists(name) && Attempt("read", name, path => bytes = File.ReadAllBytes(path)) ? bytes : null;
    }

    public static string? ReadText(string name) => ReadBytes(name) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    public static bool WriteText(string name, string text) => WriteBytes(name, Encoding.UTF8.GetBytes(text));

    /// <param name="durable">False for what can be fetched again, which need not wait for the disk.</param>
    public static bool WriteBytes(string name, byte[] bytes, bool durable = true) => Attempt("write", name, path =>
    {
        string temporary = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
        using (var stream = CreateOwnerOnly(temporary))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: durable);
        }

        File.Move(temporary, path, overwrite: true);
    });

    public static bool DeleteFolder(string name) => Attempt("delete", name, path =>
    {
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }
    });

    /// <summary>Keeps a file that made no sense under another name, so that a fresh one can take its place.</summary>
    public static void SetAside(string name)
    {
        Log.Warning($"'{name}' is unreadable and was set aside as '{name}.bad'.");
        Attempt("set aside", name, path => File.Move(path, path + ".bad", overwrite: true));
    }

    /// <summary>
    /// A file kept open to read parts of it later; null when it is missing or cannot be read. It may be replaced or
    /// deleted meanwhile, and what was opened is still read.
    /// </summary>
    internal static SafeFileHandle? OpenToRead(string name)
    {
        SafeFileHandle? handle = null;
        return Exists(name) && Attempt("open", name, path => handle = OpenHandle(path)) ? handle : null;
    }

    /// <summary>The same for a file that came with the application, by its full path.</summary>
    internal static SafeFileHandle? OpenShippedToRead(string path)
    {
        try
        {
            return File.Exists(path) ? OpenHandle(path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not open '{path}': {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// A file that came with the application, by its full path, read off the main thread; null when there is none.
    /// </summary>
    internal static async Task<byte[]?> ReadShippedAsync(string path) =>
        File.Exists(path) ? await File.ReadAllBytesAsync(path).ConfigureAwait(false) : null;

    /// <summary>Creates the file, and its folder when that is missing.</summary>
    internal static FileStream CreateOwnerOnly(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        return new FileStream(path, options);
    }

    private static SafeFileHandle OpenHandle(string path) =>
        File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);

    private static string PathOf(string name) => Path.Combine(App.Host.DataFolder, name);

    private static bool Attempt(string verb, string name, Action<string> operation)
    {
        if (!IsSafeName(name))
        {
            Log.Warning($"Refused to {verb} '{name}': it is not a name inside the data folder.");
            return false;
        }

        try
        {
            operation(PathOf(name));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not {verb} '{name}': {exception.Message}");
            return false;
        }
    }
}
