using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>
/// The knights who ask to be friends: one kept waiting while the list of friends is full, two accepted and one declined
/// through the invitation list, the hall of chivalry rebuilt on closing it; after a new login the two are friends, stand in the castle hall, and the one declined does
/// not ask again.
/// </summary>
public static class InvitationActs
{
    private const string Name = "friends-guild";
    private const string Hesper = "Hesper";
    private const string Yselle = "Yselle";
    private const string Jarrow = "Jarrow";

    private static PlayerData Me => PlayerData.instance;

    [Journey(Name, Act = 6)]
    public static void AnswerTheInvitations(Player player)
    {
        player.ComeBack();
        player.OpenChivalry();
        player.Expect(Sight.Find("mailHintImage").Any(Sight.IsVisible), "the mark of waiting invitations");
        var friends = Me.FriendData.Count;

        // With the list as full as the player's rank allows, an invitation waits while another is declined.
        int room = Me.VipData.member;
        Me.VipData.member = friends;
        player.OpenInvitations();
        player.WaitForText("I've watched you on the roads. You fight clean. Shall we ride together?");
        player.Shot("invitations");
        var hesper = Me.InvitationData.Find(invitation => invitation.name == Hesper)!;
        player.Tap($"{hesper.user_id}/btnAccept");
        player.Dismiss("There is no room for another friend on the list.");
        player.Expect(Me.InvitationData.Contains(hesper) && !Me.IsFriendExist(hesper.user_id), "Hesper still asking");
        player.Answer(Yselle, accept: false);
        player.CloseInvitations();

        Me.VipData.member = room;
        player.OpenInvitations();
        player.Answer(Hesper, accept: true);
        player.Answer(Jarrow, accept: true);
        player.CloseInvitations();

        player.WaitUntil(
            () => FriendSteps.Listed().Count(friend => friend.name is Hesper or Jarrow) == 2, "the new friends listed");
        player.Expect(Me.FriendData.Count == friends + 2, "two friends more");
        player.Expect(player.Sees($"{friends + 3}/{Me.VipData.member + 1}"), "the count of the circle");
        bool waiting = Me.InvitationData.Count > 0;
        player.Expect(Sight.Find("mailHintImage").Any(Sight.IsVisible) == waiting, "the mark only while one waits");
        player.WaitUntil(
            () => World.FindAll<ChivalryFriendItemUI>().Where(item => item.Node.ActiveInHierarchy)
                .All(item => item.ImageIcon.Texture is not null),
            "a picture of each friend");
        player.Shot("invitations-answered");
    }

    /// <summary>After a new login the two accepted are friends and stand in the castle hall; Yselle does not ask.</summary>
    [Journey(Name, Act = 7)]
    public static void FindTheNewFriends(Player player)
    {
        player.ComeBack();
        player.Expect(Me.FriendData.Count(friend => friend.name is Hesper or Jarrow) == 2, "both friends kept");
        player.Expect(!Me.FriendData.Exists(friend => friend.name == Yselle), "Yselle no friend");

        S003 hall = player.EnterHall();
        player.Expect(hall.ShownMembers.Count(friend => friend.name is Hesper or Jarrow) == 2, "both in the hall");
        player.Expect(!Me.InvitationData.Exists(invitation => invitation.name == Yselle), "Yselle not asking again");
        player.Shot("castle-hall-new-friends", settleSeconds: 1.5f);
    }
}
