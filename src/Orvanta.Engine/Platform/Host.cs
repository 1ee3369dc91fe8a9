using System.Diagnostics.CodeAnalysis;

namespace Orvanta.Engine;

/// <summary>Everything that the engine takes from the outside world, so that a test can fix it.</summary>
public sealed record Host
{
    /// <summary>Where preferences, the bundle cache, the log and other local files are kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder of built content; its built-in bundle is read from there.</summary>
    public string ContentFolder { get; init; } = "";

    [SuppressMessage("ApiDesign", "RS0030", Justification = "The game clock starts from the device's own here.")]
    public Func<DateTimeOffset> Clock { get; init; } = () => DateTimeOffset.UtcNow;

    public TimeZoneInfo TimeZone { get; init; } = TimeZoneInfo.Local;

    /// <summary>The device's language, as a tag or a locale name.</summary>
    public string Language { get; init; } = Environment.GetEnvironmentVariable("LANG") ?? "en";

    [SuppressMessage("ApiDesign", "RS0030", Justification = "The game's dice take their seed from here.")]
    public int Seed { get; init; } = Random.Shared.Next();

    /// <summary>Carries HTTP requests; real sockets when null.</summary>
    public HttpMessageHandler? Network { get; init; }

    /// <summary>The system's clipboard; one private to the process when null.</summary>
    public IClipboard? Clipboard { get; init; }

    /// <summary>Shows an http or https address in a browser, and tells whether one could be started.</summary>
    public Func<Uri, bool>? OpenBrowser { get; init; }
}

/// <summary>The system's clipboard, or a stand-in where there is no window.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
