using Orvanta.Client.Services;

namespace Orvanta.Client.UI;

/// <summary>Announces a new level.</summary>
internal static class LevelUpBanner
{
    /// <summary>The level at which the player is asked to rate the game.</summary>
    public const int RatingLevel = 10;

    private const int TitleMessage = 476;
    private const int TextMessage = 477;

    public static void Show(UIBanner banner, Action onComplete)
    {
        banner.SetText(OrvantaTable.Message.GetString(TitleMessage), OrvantaTable.Message.GetString(TextMessage) ?? "");
        banner.OnComplete.AddListener(onComplete);
        banner.Open();
        AppEventsManager.instance.OnLevelAchieved(PlayerData.instance.Level);
    }
}
