using System.Diagnostics.CodeAnalysis;

namespace Orvanta.Server;

/// <summary>
/// The server's content sources, built bundles and data folder on disk. Besides the database's own file this is the one
/// place where the server touches the disk, which is why the banned file types are used here.
/// </summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The server's storage layer.")]
internal static class ServerFiles
{
    /// <summary>Null when there is no such file.</summary>
    public static string? ReadText(string path) => File.Exists(path) ? File.ReadAllText(path) : null;

    /// <summary>Null when there is no such file.</summary>
    public static Stream? OpenRead(string path) => File.Exists(path) ? File.OpenRead(path) : null;

    public static void CreateFolder(string path) => Directory.CreateDirectory(path);
}
