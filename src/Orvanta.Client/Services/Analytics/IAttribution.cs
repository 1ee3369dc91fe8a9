namespace Orvanta.Client.Services;

/// <summary>A service that finds out which campaign an installation came from.</summary>
public interface IAttribution
{
    bool IsEnabled { get; }

    void Start(AdjustConfig config, Action<AdjustAttribution> onAttributionChanged);

    void TrackEvent(string token, IReadOnlyDictionary<string, string> callbackParameters);
}

/// <summary>Where an installation came from.</summary>
public sealed record AdjustAttribution(string Network, string Campaign);
