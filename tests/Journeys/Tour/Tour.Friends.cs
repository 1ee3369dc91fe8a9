namespace Orvanta.Journeys;

public sealed partial class Tour
{
    /// <summary>The knights who ask to be friends, seen from the hall of chivalry and left unanswered.</summary>
    private void ReadTheInvitations()
    {
        player.Tap("Chivalry");
        player.WaitFor<ChivalryUI>();
        player.Tap("ui_chivalry/btnInvite");
        player.WaitFor<InvitationUI>();
        player.WaitUntil(
            () => Sight.Find("InvitationListObj").Count(Sight.IsVisible) == Me.InvitationData.Count, "a row each");
        Stop("invitations", 1.5f);
        player.Press(Key.Escape);
        player.WaitUntilGone<InvitationUI>();
        player.Tap("ui_chivalry/btnReturn");
        player.WaitUntilGone<ChivalryUI>();
    }
}
