/*
 * Plays the part of an advert service with a single zone: Start announces it, and Show reports the
 * start, asks the player and leaves the answer to Finish, which reports the finish and then the
 * closing.
 */
using Orvanta.Client.Flow;
using Orvanta.Client.Network;

namespace Orvanta.Client.Services;

/// <summary>Shows a message box in place of an advert: confirming counts as watching, cancelling as skipping.</summary>
public sealed class LocalAdverts : IAdverts
{
    private const string Zone = "local";

    public IAdvertListener? Listener { get; set; }

    public void Start(string mediaId, bool testMode)
    {
        // Both reports go out before Start returns, so a listener set later misses them.
        Listener?.OnInitialized();
        Listener?.OnChangedCanShow(Zone, true);
    }

    public bool CanShow(string zoneId) => zoneId == Zone;

    public void Show(string zoneId)
    {
        Listener?.OnStartAd(zoneId);
        string text = OrvantaLocalString.Get("LOCAL_ADVERT") ?? "";
        SessionScreens.Current.Ask(text, "OK", watched => Finish(skipped: !watched));
    }

    private void Finish(bool skipped)
    {
        Listener?.OnFinishedAd(Zone, 0, skipped, "");
        Listener?.OnClosdeAd(Zone);
    }
}
