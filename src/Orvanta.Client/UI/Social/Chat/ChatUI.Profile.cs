using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

public sealed partial class ChatUI
{
    private const int InvitationSentMessage = 1312;

    [Authored] private Node layoutPlayerDetail = null!;
    [Authored] private Label textPlayerName = null!;
    [Authored] private JobIcon iconPlayerJob = null!;
    [Authored] private GradeMedalIcon iconPlayerGrade = null!;
    [Authored] private StarController playerStar = null!;
    [Authored] private Button btnInviteFriend = null!;

    private OrvantaSocketData.UserData? currentUserData;

    private void OnClickChatUIItem(ChatUIItem line)
    {
        currentUserData = line.orvantaSocketData?.user;
        if (currentUserData is not { } sender || sender.id == Player.Uid)
        {
            return;
        }

        layoutPlayerDetail.Active = true;
        textPlayerName.Text = sender.name;
        iconPlayerJob.Set(sender.job);
        iconPlayerGrade.Set(sender.team_id);
        playerStar.SetBigStar(sender.attribute_count);
        btnInviteFriend.Interactable = !Player.IsFriendExist(sender.id);
    }

    private void OnClickLayoutPlayerDetail()
    {
        currentUserData = null;
        layoutPlayerDetail.Active = false;
    }

    private void OnClickBtnInviteFriend()
    {
        if (currentUserData is not { } sender || Player.IsFriendExist(sender.id))
        {
            return;
        }

        var root = OrvantaUIRoot.instance;
        root.SetConnectingUI(true);
        OrvantaMessageMgr.RequestInviteFriend(new USendInvitation { UID = sender.id }, reply =>
        {
            root.SetConnectingUI(false);
            if (reply.Succeeded)
            {
                root.ShowMsgBox(showCancel: false, null, null, InvitationSentMessage, RichText.Escape(sender.name));
            }

            OnClickLayoutPlayerDetail();
        });
    }
}
