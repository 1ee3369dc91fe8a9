using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// The talk panel with the friend on show: fetching what the friend wrote, then handing it to the panel.
public sealed partial class ChivalryUI
{
    [Authored] private ChivalryTalk talk = null!;

    private void RequestMessages()
    {
        if (CurrentFriendData is not { } friend)
        {
            return;
        }

        var request = new UReceiveMessage { FriendId = friend.user_id };
        OrvantaMessageMgr.RequestReceiveMessage(request, reply => OnMessagesReceived(friend, reply));
    }

    private void OnMessagesReceived(FriendData friend, DReceiveMessage reply)
    {
        reply.SortNewMessage();

        // The words may come after the player has left the hall, whose panels are gone by then.
        if (IsDestroyed)
        {
            return;
        }

        // The letter on the friend's card goes as the words are read, whichever knight is on show by now.
        friends.Find(friend.user_id)?.UpdateTag();
        if (CurrentFriendData != friend)
        {
            return;
        }

        talk.Show(friend);
        EnableAllSideLayout(false);
        SlideIn(layoutTalk);
        layoutTalk.Active = true;
        corner.CheckHint(HintId.Chivalry_Chat);
    }
}
