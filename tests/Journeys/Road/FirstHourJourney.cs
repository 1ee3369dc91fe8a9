namespace Orvanta.Journeys;

/// <summary>A new player from the download to the first chapter.</summary>
public static class FirstHourJourney
{
    [Journey("first-hour")]
    public static void Play(Player player)
    {
        player.PlayOpening();
        player.FollowIntroduction();
        player.Tap("UIStory/_confirmBtn");
        player.Tap("confirmButton");
        player.SkipScene();
        player.LeaveSceneResult();
    }
}
