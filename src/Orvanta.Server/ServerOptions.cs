using System.Diagnostics.CodeAnalysis;
using System.Net;
using Orvanta.Shared;

namespace Orvanta.Server;

/// <summary>Where a <see cref="LocalServer"/> keeps and finds its data, and where it listens.</summary>
public sealed record ServerOptions
{
    /// <summary>Holds the database; created when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The content sources, of which the server reads "table/pack" and "server".</summary>
    public required string ContentFolder { get; init; }

    /// <summary>The built bundles and their "version.txt".</summary>
    public required string BundleFolder { get; init; }

    /// <summary>The server's own pictures, such as the mall's banners, drawn by the content build beside the bundles.</summary>
    public string PictureFolder =>
        Path.Combine(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(BundleFolder)) ?? "", "pictures");

    public IPAddress Host { get; init; } = IPAddress.Loopback;

    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    /// <summary>Every time that the server's rules read; the device's own unless a test fixes it.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The server's clock starts from the device's own here.")]
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Fixes the drops, else drawn anew for each server. Cookies, tokens and keys never use it.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The server's dice take their seed from here.")]
    public int Seed { get; init; } = Random.Shared.Next();

    /// <summary>Hears of the server's own faults, on any thread. A refused request is not one.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "A server told nothing else reports to its console.")]
    public Action<string> LogError { get; init; } = Console.Error.WriteLine;

    /// <summary>A server on the content of the working copy that this program was built in.</summary>
    public static ServerOptions OfProject(string dataFolder) => new()
    {
        DataFolder = dataFolder,
        ContentFolder = ProjectFolders.Content,
        BundleFolder = Path.Combine(ProjectFolders.BuiltContent, "bundles"),
    };
}
