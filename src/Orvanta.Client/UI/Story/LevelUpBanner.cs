namespace Orvanta.Client.UI;

/// <summary>Announces a level that was gained outside a battle.</summary>
internal static class LevelUpBanner
{
    /// <summary>The level at which the player is asked to rate the game.</summary>
    public const int RatingLevel = 10;

    public static void Show(UIBanner banner, Action onComplete)
    {
        banner.SetText(StoryMessage.Text(StoryMessage.LevelUpTitle), StoryMessage.Text(StoryMessage.LevelUpText));
        banner.OnComplete.AddListener(onComplete);
        banner.Open();
        AppEventsManager.instance.OnLevelAchieved(PlayerData.instance.Level);
    }
}
