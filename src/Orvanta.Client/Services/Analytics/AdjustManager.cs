/*
 * Starts the attribution service when it is enabled and passes each attribution change that it
 * reports to the log and to AppEventsManager, which sends it on as an event.
 */
namespace Orvanta.Client.Services;

/// <summary>Starts the attribution service with the settings that start-up fetched from the server.</summary>
public sealed class AdjustManager : TSingleton<AdjustManager>
{
    private AdjustConfig? AdjustRef;

    public string AppToken { get; } = BuildSettings.Current.AdjustAppToken;

    public bool IsReady { get; private set; }

    public bool IsAvailable => PlatformServices.Attribution.IsEnabled;

    /// <summary>
    /// Created on the first call and shared afterwards, so settings changed on it before Init are
    /// those the service starts with.
    /// </summary>
    public AdjustConfig GetAdjustRef() => AdjustRef ??= new AdjustConfig(AppToken);

    public void Init()
    {
        AdjustConfig config = GetAdjustRef();
        // With attribution disabled nothing starts and IsReady stays false.
        if (IsAvailable)
        {
            PlatformServices.Attribution.Start(config, AttributionChangedDelegate);
            IsReady = true;
        }
    }

    private static void AttributionChangedDelegate(AdjustAttribution attribution)
    {
        Log.Info($"::Adjust Attribution:: --> {attribution}");
        AppEventsManager.instance.OnAttributionChanged(attribution);
    }
}
