namespace Orvanta.Engine;

/// <summary>The running application: its clock, clipboard, browser, and its pausing and quitting.</summary>
public static class App
{
    private static string privateClipboard = "";

    /// <summary>True when the player leaves the window, false on their return.</summary>
    public static event Action<bool>? PauseChanged;

    public static event Action? Quitting;

    public static Host Host { get; private set; } = null!;

    public static DateTimeOffset UtcNow => Host.Clock().ToUniversalTime();

    public static DateTimeOffset LocalNow => TimeZoneInfo.ConvertTime(UtcNow, Host.TimeZone);

    public static int TargetFrameRate { get; set; } = 30;

    public static bool IsPaused { get; private set; }

    /// <summary>Set by <see cref="Quit"/>; the host then steps no more frames.</summary>
    public static bool HasQuit { get; private set; }

    public static string Clipboard
    {
        get => Host.Clipboard?.Text ?? privateClipboard;
        set
        {
            privateClipboard = value;
            Host.Clipboard?.Text = value;
        }
    }

    /// <summary>
    /// Opens an http or https address, and tells whether a browser took it. Anything else is refused, as is every
    /// address on a host that has no browser.
    /// </summary>
    public static bool OpenUrl(string? address)
    {
        if (!Http.TryParseAddress(address, out var uri))
        {
            Log.Warning("Refused to open an address that is not http or https.");
            return false;
        }

        return Host.OpenBrowser?.Invoke(uri) == true;
    }

    public static void SetPaused(bool paused)
    {
        if (paused != IsPaused)
        {
            IsPaused = paused;
            Log.Guard(() => PauseChanged?.Invoke(paused));
        }
    }

    public static void Quit()
    {
        if (!HasQuit)
        {
            HasQuit = true;
            Log.Guard(Quitting);
            Prefs.Save();
        }
    }

    internal static void Reset(Host host)
    {
        Host = host;
        TargetFrameRate = 30;
        IsPaused = HasQuit = false;
        PauseChanged = null;
        Quitting = null;
        privateClipboard = "";
        Http.Reset(host.Network);
    }
}
