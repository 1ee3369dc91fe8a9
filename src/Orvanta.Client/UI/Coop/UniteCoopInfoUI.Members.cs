/*
 * Everything here is drawn from myRoom, which each reply to the room list sets anew before
 * ShowMyRoom rebuilds the tab. Sending a knight away changes nothing locally: it asks the server
 * and then fetches the list again, whose reply redraws the members. Tabs are switched by a tap or
 * by code, and both go through ShowRoomsTab.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// The tab of the player's own room: its number, its members, sending a knight away, and the call for more knights.
public sealed partial class UniteCoopInfoUI
{
    /// <summary>
    /// A toggle's name carries its tab index from the ninth character on.
    /// </summary>
    private const int TabIndexAt = 8;
    private const int RoomsTab = 0;
    private const int MembersTab = 1;
    private const int RoomNumberMessage = 1226;
    private const int CallMessage = 1227;
    private const int CallSentMessage = 1228;
    private const int ChatLevelMessage = 1359;

    [Authored] private Node roomsPage = null!;
    [Authored] private Node memberPage = null!;
    [Authored] private List<OrvantaToggle> roomTabs = [];
    [Authored] private Node memberListGrid = null!;
    [Authored] private UniteCoopMemberListItem memberListItem = null!;
    [Authored] private Label myRoomIdText = null!;
    [Authored] private OrvantaButton announceBtn = null!;
    [Authored] private Node membersEmptyHint = null!;

    private bool IsHost => myRoom is { } room && room.user_id == PlayerData.instance.Uid;

    /// <summary>The tabs over the right side: the open rooms, or the members of the player's room.</summary>
    public void OnClickMemberInfoTab(OrvantaToggle toggle)
    {
        var name = toggle.Node.Name;
        // The toggle being switched off is ignored, and the length is checked first because
        // slicing a name shorter than eight characters would throw.
        if (toggle.isOn && name.Length > TabIndexAt && int.TryParse(name[TabIndexAt..], out var index))
        {
            ShowRoomsTab(index);
        }
    }

    /// <summary>Calls for knights on the world channel with the room's number, for those who can chat.</summary>
    public void OnClickAnnounceBtn()
    {
        if (myRoom is not { } room)
        {
            return;
        }

        if (!ProgressLock.instance.IsOpen(ProgressLockType.Chat))
        {
            ProgressLock.instance.ShowLockedMessage(ProgressLockType.Chat);
            return;
        }

        if (PlayerData.instance.Level < ChatLimits.LeastLevel)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, null, null, ChatLevelMessage, ChatLimits.LeastLevel);
            return;
        }

        // The room number goes in before the cut, so the limit holds for the finished line.
        var text = ChatLimits.Cut(OrvantaTable.Message.GetString(CallMessage, $"{room.coop_id}"), ChatLimits.LineLength);
        OrvantaMessageMgr.RequestSendChat(new USendChat { Type = (int)OrvantaChannelType.ChatWorld, Msg = text }, reply =>
        {
            if (reply.Succeeded)
            {
                OrvantaUIRoot.instance.ShowMsgBox(false, CallSentMessage);
            }
        });
    }

    private void ShowRoomsTab(int index)
    {
        if (index is not (RoomsTab or MembersTab))
        {
            return;
        }

        roomsPage.Active = index == RoomsTab;
        memberPage.Active = index == MembersTab;
        foreach (var (tab, at) in roomTabs.Select((tab, at) => (tab, at)))
        {
            // Opening the screen or entering a room switches tabs without a tap, so the toggles
            // are set to match the page. They go by list position: rooms first, members second.
            tab.isOn = at == index;
        }
    }

    /// <summary>Fills the member tab from the room that the player is in, and the buttons that it allows.</summary>
    private void ShowMyRoom()
    {
        // The template row lives in the same grid and must survive to be copied below. The list is
        // a snapshot, so destroying rows can't disturb the loop.
        foreach (var row in memberListGrid.Children.Where(child => child != memberListItem.Node).ToList())
        {
            row.Destroy();
        }

        var room = myRoom;
        membersEmptyHint.Active = room is null;
        myRoomIdText.Node.Active = room is not null;
        myRoomIdText.Text = room is null ? "" : OrvantaTable.Message.GetString(RoomNumberMessage, $"{room.coop_id}");
        bool gathering = room is { status: Gathering };
        announceBtn.Node.Active = room is not null;
        // Only the host may call, and only while the room gathers; once it fights, the button
        // stays visible but disabled.
        announceBtn.Interactable = gathering && IsHost;
        questInfo.ShowInRoom(room is not null, gathering);
        foreach (var member in room?.member_list ?? [])
        {
            var row = memberListItem.Node.Instantiate(memberListGrid).Require<UniteCoopMemberListItem>();
            // The host's own row gets no kick action, since the host leaves through the quest
            // panel's button instead.
            bool mayKick = gathering && IsHost && member.user_id != PlayerData.instance.Uid;
            row.Set(member, member.user_id == room!.user_id, mayKick ? () => Kick(member) : null);
            row.Node.Active = true;
        }
    }

    /// <summary>
    /// Uses the same request as leaving, with the other member's id. The reply isn't examined, as
    /// the fetched list shows who is still in the room.
    /// </summary>
    private void Kick(CoopUser member) =>
        OrvantaMessageMgr.RequestLeaveCoop(new ULeaveCoop { UserId = member.user_id }, _ => Refreshed());
}
