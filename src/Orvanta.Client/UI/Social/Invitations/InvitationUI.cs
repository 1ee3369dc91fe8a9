using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// The knights who ask the player to be friends, each accepted or declined. The list is the player data's own, so
/// an answered invitation leaves both; closing tells the hall of chivalry to rebuild its friends.
/// </summary>
public sealed class InvitationUI : UIBlurCanvasBase
{
    public const string ASSET_NAME = "InvitationUI";

    private const int FriendListFullMessage = 1309;
    private const int Accept = 0;
    private const int Decline = 1;

    [Authored] private InvitationListObj listContent = null!;
    [Authored] private RectNode listGridRef = null!;
    [Authored] private Node emptyHint = null!;

    private int maxFriendCount;
    private List<FriendData> invitationList = [];
    private bool closed;

    /// <summary>Rebuilds the rows once those of before are gone.</summary>
    public Routine UpdateListItem()
    {
        listGridRef.DestroyChildren();
        emptyHint.Active = false;
        yield return Wait.Frame;
        foreach (var invitation in invitationList)
        {
            var row = listContent.Node.Instantiate(listGridRef);
            row.Name = invitation.user_id;
            row.Require<InvitationListObj>().Set(invitation);
            row.Active = true;
        }

        emptyHint.Active = invitationList.Count == 0;
    }

    public void OnClickInviteBtn(Node row)
    {
        if (PlayerData.instance.FriendData.Count >= maxFriendCount)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, FriendListFullMessage);
            return;
        }

        Reply(row, Accept);
    }

    public void OnClickDeclineBtn(Node row) => Reply(row, Decline);

    public void OnClose()
    {
        closed = true;
        Tasks.Run(StartCloseAndUnload());
        EventManager.Send(EventID.InvitationUpdate);
    }

    public override void OnClickReturn() => OnClose();

    public override void OnBackKey() => OnClose();

    protected override void OnCreated()
    {
        base.OnCreated();
        listContent.Node.Active = false;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        maxFriendCount = PlayerData.instance.VipData.member;
        invitationList = PlayerData.instance.InvitationData;
        RunBound(UpdateListItem());
    }

    /// <summary>A friend list that arrives after the screen has closed still reaches the hall.</summary>
    private void TellHallIfClosed()
    {
        if (closed)
        {
            EventManager.Send(EventID.InvitationUpdate);
        }
    }

    private void Reply(Node row, int answer)
    {
        if (invitationList.Find(invitation => invitation.user_id == row.Name) is not { } invitation)
        {
            return;
        }

        OrvantaMessageMgr.RequestReplyInvitation(new UReplyInvitation { UID = invitation.user_id, Type = answer }, reply =>
        {
            if (!reply.Succeeded)
            {
                return;
            }

            invitationList.Remove(invitation);
            if (answer == Accept)
            {
                OrvantaMessageMgr.RequestFriendList(new UGetFriendList(), _ => TellHallIfClosed());
            }

            if (this.IsAlive())
            {
                row.Destroy();
                emptyHint.Active = invitationList.Count == 0;
            }
        });
    }
}
