using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

public sealed partial class Tour
{
    /// <summary>The castle hall with the player's friends standing, and what a friend says when tapped.</summary>
    private void SeeTheHall()
    {
        S003 hall = player.WaitForHall();
        Stop("castle-hall", 1.5f);
        player.Tap(hall.Members[0].Node);
        player.WaitFor<DialogUI>();
        Stop("castle-hall-friend", 1);
        player.Tap("btnDialog");
        player.WaitUntilGone<DialogUI>();
    }

    private void LeaveTheHall()
    {
        player.Tap("Exit");
        player.WaitUntil(() => World.Find<TownScene>() is not null && !OrvantaUIRoot.instance.IsOpenLoading, "the town");
        player.WaitUntil(() => player.CanTap("LeaderboardTrans"), "the square");
    }
}
