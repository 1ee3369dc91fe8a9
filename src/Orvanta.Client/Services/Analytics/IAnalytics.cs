namespace Orvanta.Client.Services;

/// <summary>A service that records the player's milestones.</summary>
public interface IAnalytics
{
    bool IsInitialized { get; }

    void LogEvent(string name, IReadOnlyDictionary<string, object> parameters, float? valueToSum = null);
}
