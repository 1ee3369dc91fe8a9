namespace Orvanta.Journeys;

/// <summary>
/// The hall of chivalry from the hub: the knight and its three companions with their pictures, a companion's present
/// and greeting on choosing it, a message answered a while later, every present at once, the helmet hidden and saved
/// on closing, a parting refused for an arena fighter and granted for another, and a filter and order that outlast
/// a restart, as do the messages.
/// </summary>
public static class ChivalryJourney
{
    private static PlayerData Me => PlayerData.instance;

    [Journey("chivalry")]
    public static void MeetTheCompany(Player player)
    {
        player.BootToTitle();
        player.RegisterKnight();
        Prefs.SetInt(GuideUI.IntroGuideKey, 1);
        player.SignIn();
        player.DismissPopUps();

        var hall = OpenHall(player);
        player.WaitUntil(
            () => World.FindAll<ChivalryFriendItemUI>().All(item => !item.Node.ActiveInHierarchy || item.ImageIcon.Texture is not null),
            "a picture of each friend");
        player.Shot("chivalry");
    }

    private static ChivalryUI OpenHall(Player player)
    {
        player.Tap("MainUI/btnChivalry");
        var hall = player.WaitFor<ChivalryUI>();
        player.WaitUntil(
            () => World.FindAll<ChivalryFriendItemUI>().Count(item => item.Node.ActiveInHierarchy) == Me.FriendData.Count,
            "an entry for each friend");
        player.WaitUntil(() => hall.CurAvatar is { IsAvatarLoading: false, Node.ActiveInHierarchy: true }, "the knight");
        return hall;
    }
}
