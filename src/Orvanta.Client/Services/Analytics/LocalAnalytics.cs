namespace Orvanta.Client.Services;

/// <summary>Notes milestones in the log. The values stay out of it: one of them is a store receipt.</summary>
public sealed class LocalAnalytics(string service) : IAnalytics
{
    public bool IsInitialized => true;

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters, float? valueToSum = null) =>
        Log.Info($"Local {service} analytics: {name} ({string.Join(", ", parameters.Keys)})");
}
