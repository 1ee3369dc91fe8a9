namespace Orvanta.Journeys;

public sealed partial class Tour
{
    /// <summary>
    /// The knights who ask to be friends, seen from the hall of chivalry and left unanswered; then, once the day's
    /// presents are claimed, the panel that sends gifts to many friends, with an item and every friend chosen.
    /// </summary>
    private void ReadTheInvitations()
    {
        player.Tap("Chivalry");
        player.WaitFor<ChivalryUI>();
        player.Tap("ChivalryUI/btnInvite");
        player.WaitFor<InvitationUI>();
        player.WaitUntil(
            () => Sight.Find("InvitationListObj").Count(Sight.IsVisible) == Me.InvitationData.Count, "a row each");
        Stop("invitations", 1.5f);
        player.Press(Key.Escape);
        player.WaitUntilGone<InvitationUI>();

        player.Tap("chivalryPlayerItemUI");
        player.WaitForText("Claim gifts");
        player.Tap("btnGift");
        var popUp = player.WaitFor<UIGetGift>();
        player.WaitUntil(() => popUp.uiCanvasGroup.Alpha >= 1, "the day's presents");
        Stop("gift-presents", 2.5f);
        ExpectRowsToTheBottom("gift-presents", "UIGetGift/ScrollView");
        player.CloseGiftPopUp();

        player.OpenGiftSender();
        player.Tap(Sight.Find("UIGiftItemPanel/ItemToggle").First(Sight.IsVisible));
        player.Tap("m_selectAllBtn");
        player.WaitUntil(() => player.CanTap("m_sendGiftBtn"), "the send button to wake");
        Stop("gift-sender", 1.5f);
        ExpectLegible("gift-sender", "UIGiftItemPanel/m_toggleGroup");
        string? strip = GridSteps.CellsOffTheirWell((RectNode)Sight.Find("UIGiftItemPanel/m_toggleGroup").First());
        Fault(strip is null, "gift-sender", $"the gifts across their well: {strip}");
        player.Press(Key.Escape);
        player.WaitUntilGone<UIGiftSenderPanel>();
        player.Tap("ChivalryUI/btnReturn");
        player.WaitUntilGone<ChivalryUI>();
    }
}
