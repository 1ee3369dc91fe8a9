/*
 * Carries the outcome of an advert from the advert service back to whoever asked for it. Init
 * registers this object as the listener and starts the service, whose reports then fill in IsReady
 * and ZoneID. ShowAd keeps the caller's callback until a finish or a failure is reported, and
 * Finish hands it the result. Init has to come before ShowAd, which depends on the reported zone.
 */
namespace Orvanta.Client.Services;

/// <summary>Shows a rewarded advert and tells the caller whether it was watched to the end.</summary>
public sealed class MaioManager : TSingleton<MaioManager>, IAdvertListener
{
    /// <summary>
    /// The callback of the advert being shown; null when none is awaited.
    /// </summary>
    private Action<bool>? OnFinished;

    public string MaioID { get; set; } = "";

    public bool SandboxMode { get; set; }

    public bool IsReady { get; set; }

    public string ZoneID { get; set; } = "";

    public void Init()
    {
        MaioID = BuildSettings.Current.MaioID_Android;
        // Set before Start, since a service may report while it is still starting, as LocalAdverts
        // does.
        PlatformServices.Adverts.Listener = this;
        PlatformServices.Adverts.Start(MaioID, SandboxMode);
    }

    /// <summary>Always calls back: with false when the advert was skipped, failed or was not available.</summary>
    public void ShowAd(Action<bool>? onFinished)
    {
        if (!PlatformServices.Adverts.CanShow(ZoneID))
        {
            onFinished?.Invoke(false);
            return;
        }

        OnFinished = onFinished;
        PlatformServices.Adverts.Show(ZoneID);
    }

    public void OnInitialized()
    {
        IsReady = true;
        Log.Info("<b>::MaioManager:: --> Maio Is Ready!!</b>");
    }

    public void OnChangedCanShow(string zoneId, bool newValue)
    {
        // The zone reported last is the one that ShowAd uses. The new value is only logged,
        // because ShowAd asks CanShow itself.
        ZoneID = zoneId;
        Log.Info($"<b>::MaioManager:: --> Zone has been reset to ZoneID: '{zoneId}'. NewValue: {newValue}</b>");
    }

    public void OnStartAd(string zoneId) => Log.Info($"::MaioManager:: --> Ad Start with ZoneID: '{zoneId}'.");

    public void OnFinishedAd(string zoneId, int playTime, bool skipped, string rewardParam)
    {
        Log.Info("::MaioManager:: --> Ad Finished with the following status.\n\n"
            + $"ZoneId: {zoneId}, PlayTime: {playTime}, Skipped: {skipped}, RewardParam: {rewardParam}");
        Finish(watched: !skipped);
    }

    public void OnClickedAd(string zoneId) =>
        Log.Info($"<b>::MaioManager:: --> Ad Clicked with ZoneID: '{zoneId}'.</b>");

    public void OnClosdeAd(string zoneId) => Log.Info($"::MaioManager:: --> Ad Closed with ZoneID: '{zoneId}'.");

    public void OnFailed(string zoneId, string reason)
    {
        Log.Error($"<b>::MaioManger:: --> Ad ({zoneId}) Failed with the following Reason: {reason}.</b>");
        Finish(watched: false);
    }

    protected override void OnDestroyed()
    {
        // Lets go only of its own registration, so a listener that has since taken its place
        // stays.
        if (PlatformServices.Adverts.Listener == this)
        {
            PlatformServices.Adverts.Listener = null;
        }
    }

    private void Finish(bool watched)
    {
        Action<bool>? callback = OnFinished;
        // Cleared before the call, so that a callback may start another advert without losing the
        // new callback, and a second report for the same advert calls nobody.
        OnFinished = null;
        callback?.Invoke(watched);
    }
}
