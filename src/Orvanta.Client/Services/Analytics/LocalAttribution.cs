/*
 * Reports a made-up attribution through the callback on the first Start, with a flag in Prefs
 * silencing later ones, and logs tracked events by token and parameter names only.
 */
namespace Orvanta.Client.Services;

/// <summary>Attributes the installation to no campaign, once, and sends nothing anywhere.</summary>
public sealed class LocalAttribution : IAttribution
{
    private const string ReportedKey = "LOCAL_ATTRIBUTION_REPORTED";

    public bool IsEnabled => true;

    public void Start(AdjustConfig config, Action<AdjustAttribution> onAttributionChanged)
    {
        if (!Prefs.Has(ReportedKey))
        {
            // The flag is set before the callback, so a Start made from inside it reports nothing
            // more.
            Prefs.SetInt(ReportedKey, 1);
            onAttributionChanged(new AdjustAttribution("Local", "None"));
        }
    }

    public void TrackEvent(string token, IReadOnlyDictionary<string, string> callbackParameters) =>
        Log.Info($"Local attribution: {token} ({string.Join(", ", callbackParameters.Keys)})");
}
