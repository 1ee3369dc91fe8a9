/*
 * Plays a chat between the knight and a second player, bo, who is connected to the same room
 * without a game of its own. The steps share one session and must keep their order: Listen needs
 * the knight below the chat level, Answer raises it and leaves the chat open, and BeRefused and
 * Invite carry on from that open chat. Bo's list of heard lines runs through them as the proof of
 * what the server passed on: it must stand at two after the refusals and still after ChangeRoom.
 * The rankings and the team panel follow once the chat is closed.
 */
namespace Orvanta.Journeys;

/// <summary>A knight talks to another player, and compares itself with the rest of the realm.</summary>
public static partial class SocialJourney
{
    /// <summary>
    /// Waited before a line that must not be turned down for coming too soon; BeRefused leaves it
    /// out once, to be told to wait.
    /// </summary>
    private const float SecondsBetweenLines = 5;

    private static PlayerData Me => PlayerData.instance;

    [Journey("social")]
    public static void MeetTheOthers(Player player)
    {
        player.StartInTown();
        // Me.SocketWorld names the room bo joins below, so the push channel has to be up before it
        // is read.
        player.WaitUntil(() => Me.LatestSocketData is not null, "the push channel");
        using var bo = new Neighbour(player, "<b>Bo", EJob.mage, Me.SocketWorld);
        Listen(player, bo);
        Answer(player, bo);
        BeRefused(player, bo);
        Invite(player, bo);
        ChangeRoom(player, bo);
        ReadTheRankings(player);
        InspectATeam(player, bo.Id);
    }

    private static void Listen(Player player, Neighbour bo)
    {
        // Markup, an ampersand and characters beyond Latin in one line: it must be shown as typed,
        // so the checks look for its escaped form.
        const string Forgery = "<size=90>Hail</size> & 騎士";
        bo.Say(Forgery);
        player.WaitForText(RichText.Escape(Forgery));
        player.Expect(player.Sees(RichText.Escape("<b>Bo")));
        player.Shot("chat-preview");
        // The chat list shows the same line, so the preview has to be gone before the list can
        // prove that it holds the line itself.
        player.WaitUntil(() => !player.Sees("Hail"), "the preview to fade", 8);

        player.Tap("layoutSmallBtn");
        player.WaitForText($"Chat opens at level {ChatLimits.LeastLevel}");
        // Below the level the knight may read but not send.
        player.Expect(player.Sees(RichText.Escape(Forgery)) && !player.CanTap("btnSend"));
        player.Tap("ChatUI/Close");
    }

    private static void Answer(Player player, Neighbour bo)
    {
        // Only bo was raised to the chat level by its own Say, so the knight is raised here before
        // it can answer.
        SavedKnight.Rewrite(player, knight => knight.AtLevel(ChatLimits.LeastLevel));
        player.Tap("layoutSmallBtn");
        Say(player, "Well met!");
        player.WaitUntil(() => bo.Heard.Contains("Maren: Well met!"), "the line to reach the other player");
        player.WaitForText("Well met!");
        player.Shot("chat");

        player.Tap("btnGuildChannel");
        player.WaitForText("Join a guild");
        player.Expect(!player.Sees("Well met!") && !player.CanTap("btnSend"));
        // Later steps send to the world channel, and the guild channel of a knight without a guild
        // has no usable send button.
        player.Tap("btnWorldChannel");
    }

    private static void BeRefused(Player player, Neighbour bo)
    {
        player.AllowErrors("FORBIDDENWORD_ERROR", "CAN_NOT_USE_CHAT");
        // Sent with no wait after "Well met!", so it comes too soon and is refused for that.
        Say(player, "And again");
        player.Dismiss("wait a few seconds");

        foreach (var (code, answer) in ((EReturnCode, string)[])
            [(EReturnCode.FORBIDDENWORD_ERROR, "not allowed"), (EReturnCode.CAN_NOT_USE_CHAT, "cannot use")])
        {
            player.Wait(SecondsBetweenLines);
            player.WithRefusal(MessageMode.U_SEND_CHAT, code, () =>
            {
                Say(player, "Turnips");
                player.Dismiss(answer);
            });
        }

        // A line that turns the text around behind it is refused before it goes out.
        player.Wait(SecondsBetweenLines);
        // U+202E is the right-to-left override, an invisible character that reverses the text
        // after it.
        Say(player, "Turn\u202Eips");
        player.Dismiss("cannot be seen");
        // Bo's own greeting and "Well met!" are the two; none of the four refused lines may have
        // reached it.
        player.Expect(bo.Heard.Count == 2);
    }

    private static void Invite(Player player, Neighbour bo)
    {
        // The back key closes the card first and then the list, and the card is not left over the town.
        player.TapText(RichText.Escape("<b>Bo"));
        player.WaitUntil(() => player.CanTap("btnInviteFriend"), "the other player's card");
        player.Press(Key.Escape);
        player.WaitUntil(() => !player.CanTap("btnInviteFriend") && player.CanTap("btnSend"), "the card alone to close");
        player.Press(Key.Escape);
        player.Tap("layoutSmallBtn");
        player.WaitUntil(() => player.CanTap("btnSend"), "the chat");
        player.Expect(!player.CanTap("btnInviteFriend"), "the list without the card");

        // A refused invitation says why, and the card goes as it does after one sent.
        player.TapText(RichText.Escape("<b>Bo"));
        player.WithRefusal(MessageMode.U_SEND_INVITATION, EReturnCode.NOTFIND_NOTFRIEND, () =>
        {
            player.Tap("btnInviteFriend");
            player.Dismiss("There is no room for another friend on the list.");
        });
        player.WaitUntil(() => !player.CanTap("btnInviteFriend") && player.CanTap("btnSend"), "the card to close");

        player.TapText(RichText.Escape("<b>Bo"));
        player.Shot("chat-profile");
        player.Tap("btnInviteFriend");
        player.Dismiss("on its way");
        // The reply is keyed by the sender's id, so an entry under the knight's own id shows that
        // its invitation came through.
        player.Expect(bo.Send(MessageMode.U_GET_INVITATION_LIST)[Me.Uid] is not null, "the invitation to arrive");
    }

    private static void ChangeRoom(Player player, Neighbour bo)
    {
        string room = Me.WorldList.Keys.First(name => name != Me.SocketWorld);
        // Cy is in the new room before the knight moves there, since only a listener already
        // connected can hear the line.
        using var cy = new Neighbour(player, "Cy", EJob.warrior, room);
        player.Tap("btnChannel");
        player.Shot("chat-rooms");
        player.TapText(ChatLayoutChannelItem.Caption(room));
        player.WaitForText($"You have joined {ChatLayoutChannelItem.Caption(room)}");
        player.Wait(SecondsBetweenLines);
        Say(player, "Anybody here?");
        player.WaitUntil(() => cy.Heard.Contains("Maren: Anybody here?"), "the line to reach the new room");
        player.Expect(bo.Heard.Count == 2, "nothing in the old room");
        player.Tap("ChatUI/Close");
    }

    /// <summary>
    /// Returns without waiting for the outcome, as a line may be sent or refused; each caller
    /// checks which. The chat must be open with its field in reach.
    /// </summary>
    private static void Say(Player player, string text)
    {
        player.Tap("inputfiledMsg");
        player.Type(text);
        player.Tap("btnSend");
    }
}
