namespace Orvanta.Journeys;

/// <summary>What a player does with friends in the hall of chivalry: open it, and answer the knights who invite.</summary>
public static class FriendSteps
{
    private static PlayerData Me => PlayerData.instance;

    /// <summary>The hall from the hub, with an entry for each friend and the knight on show.</summary>
    public static ChivalryUI OpenChivalry(this Player player)
    {
        ChivalryUI hall = null!;
        player.ReadingNewHelp(() =>
        {
            player.Tap("MainUI/btnChivalry");
            hall = player.WaitFor<ChivalryUI>();
            player.WaitUntil(() => Entries().Count() == Me.FriendData.Count, "an entry for each friend");
            player.WaitUntil(
                () => hall.CurAvatar is { IsAvatarLoading: false, Node.ActiveInHierarchy: true }, "the knight on show");
        });
        return hall;
    }

    /// <summary>The friends whom the hall's list shows.</summary>
    public static IEnumerable<FriendData> Listed() => Entries().Select(item => item.friendData);

    public static InvitationUI OpenInvitations(this Player player)
    {
        player.Tap("ChivalryUI/btnInvite");
        var screen = player.WaitFor<InvitationUI>();
        player.WaitUntil(() => Rows() == Me.InvitationData.Count, "a row for each invitation");
        return screen;
    }

    /// <summary>Accepts or declines the invitation of the knight of that name, whose row then goes.</summary>
    public static void Answer(this Player player, string name, bool accept)
    {
        var knight = Me.InvitationData.Find(invitation => invitation.name == name)
            ?? throw new JourneyException($"No invitation from {name}.");
        player.Tap($"{knight.user_id}/{(accept ? "btnAccept" : "btnDecline")}");
        player.WaitUntil(
            () => !Me.InvitationData.Contains(knight) && !Sight.Find(knight.user_id).Any(Sight.IsVisible),
            $"{name}'s invitation answered");
        if (accept)
        {
            player.WaitUntil(() => Me.IsFriendExist(knight.user_id), $"{name} among the friends");
        }
    }

    public static void CloseInvitations(this Player player)
    {
        player.Tap("InvitationUI/Close");
        player.WaitUntilGone<InvitationUI>();
    }

    /// <summary>The panel that sends gifts to many friends, from the player's own gift button.</summary>
    public static UIGiftSenderPanel OpenGiftSender(this Player player)
    {
        player.ReadingNewHelp(() => player.Tap("chivalryPlayerItemUI"));
        if (player.Sees("Claim gifts"))
        {
            player.Tap("btnGift");
            player.CloseGiftPopUp();
        }

        player.WaitForText("Send gifts");
        player.Tap("btnGift");
        return player.WaitFor<UIGiftSenderPanel>();
    }

    /// <summary>Waits for the gift pop-up and taps it away: the first tap brings in every item, the next closes.</summary>
    public static UIGetGift CloseGiftPopUp(this Player player)
    {
        var popUp = player.WaitFor<UIGetGift>();
        player.WaitUntil(() => popUp.uiCanvasGroup.Alpha >= 1, "the gift pop-up in full");
        while (popUp.IsAlive())
        {
            player.Tap(popUp.Node);
            player.Wait(0.5f);
        }

        return popUp;
    }

    /// <summary>The gift cell of the inventory entry with this uid.</summary>
    public static ItemToggle GiftCell(string uid) => World.FindAll<ItemToggle>()
        .First(cell => cell.Node.ActiveInHierarchy && cell.Data?.Uid == uid && cell.Node.GetInParents<UIGiftItemPanel>() is not null);

    /// <summary>The friends' entries of the panel, in display order.</summary>
    public static List<UIGiftFriendToggle> GiftFriends() => [.. Sight.Find("UIGiftFriendToggle")
        .Where(Sight.IsVisible).OrderBy(node => node.SiblingIndex).Select(node => node.Require<UIGiftFriendToggle>())];

    private static int Rows() => Sight.Find("InvitationListObj").Count(Sight.IsVisible);

    private static IEnumerable<ChivalryFriendItemUI> Entries() => World.FindAll<ChivalryFriendItemUI>()
        .Where(item => item.Node.ActiveInHierarchy && item.friendData.user_id != "");
}
