namespace Orvanta.Client.Services;

/// <summary>A service that shows rewarded adverts.</summary>
public interface IAdverts
{
    /// <summary>Who is told what happens; null for nobody.</summary>
    IAdvertListener? Listener { get; set; }

    void Start(string mediaId, bool testMode);

    bool CanShow(string zoneId);

    void Show(string zoneId);
}

/// <summary>What an advert service reports, always on the main thread.</summary>
public interface IAdvertListener
{
    void OnInitialized();

    void OnChangedCanShow(string zoneId, bool newValue);

    void OnStartAd(string zoneId);

    void OnFinishedAd(string zoneId, int playTime, bool skipped, string rewardParam);

    void OnClickedAd(string zoneId);

    void OnClosdeAd(string zoneId);

    void OnFailed(string zoneId, string reason);
}
