namespace Orvanta.Client.Services;

/// <summary>What the attribution service is started with.</summary>
public sealed class AdjustConfig(string appToken)
{
    public string AppToken { get; } = appToken;

    public AdjustEnvironment Environment { get; set; } = AdjustEnvironment.Production;

    public AdjustLogLevel LogLevel { get; set; } = AdjustLogLevel.Info;

    public bool AllowSuppressLogLevel => LogLevel == AdjustLogLevel.Suppress;

    public bool SendInBackground { get; init; }

    public bool EventBuffering { get; init; }

    public bool LaunchDeferredDeeplink { get; init; } = true;
}

/// <summary>Whether the attribution service counts an installation as a test or as a real one.</summary>
public enum AdjustEnvironment
{
    Sandbox = 0,
    Production = 1,
}

/// <summary>The least severe line that the attribution service logs.</summary>
public enum AdjustLogLevel
{
    Verbose = 1,
    Debug = 2,
    Info = 3,
    Warn = 4,
    Error = 5,
    Assert = 6,
    Suppress = 7,
}
