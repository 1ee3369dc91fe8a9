using Orvanta.Client.Services;

namespace Orvanta.Client.UI;

/// <summary>Announces a new level.</summary>
internal static class LevelUpBanner
{
    /// <summary>The level at which the player is asked to rate the game.</summary>
    public const int RatingLevel = 10;

    private const int TitleMessage = 476;
    private const int TextMessage = 477;
    private const int JumpMessage = 478;

    /// <summary>Shows the banner for a rise from this level to the present one.</summary>
    public static Action<UIBanner, Action> From(int before) => (banner, onComplete) => Show(banner, before, onComplete);

    /// <summary>A rise of one level says so; one of several says from which to which.</summary>
    public static string TextFor(int before, int after) => (after - before > 1
        ? OrvantaTable.Message.GetString(JumpMessage, before, after)
        : OrvantaTable.Message.GetString(TextMessage)) ?? "";

    public static void Show(UIBanner banner, int before, Action onComplete)
    {
        banner.SetText(OrvantaTable.Message.GetString(TitleMessage), TextFor(before, PlayerData.instance.Level));
        banner.OnComplete.AddListener(onComplete);
        banner.Open();
        AppEventsManager.instance.OnLevelAchieved(PlayerData.instance.Level);
    }
}
