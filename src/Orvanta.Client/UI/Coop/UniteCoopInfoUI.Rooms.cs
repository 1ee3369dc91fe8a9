using System.Globalization;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// The rooms: the list and the search by number, setting out in a room of one's own, joining, leaving and claiming.
public sealed partial class UniteCoopInfoUI
{
    /// <summary>How often the list is asked again while the player's room gathers or fights.</summary>
    private const float RefreshSeconds = 15;

    private const int Gathering = 0;
    private const int Fighting = 1;

    [Authored] private Node roomListGrid = null!;
    [Authored] private UniteCoopRoomListItem roomListItem = null!;
    [Authored] private InputField roomNumInput = null!;
    [Authored] private Node roomsEmptyHint = null!;

    /// <summary>The room that the player is in, as the last list showed it; null when they are in none of this quest.</summary>
    private RoomData? myRoom;

    private string RefreshTag => $"unite-refresh-{InstanceId}";

    private static long CurrentRoom => PlayerData.instance.CoopData.current;

    public void OnClickRefreshBtn()
    {
        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestGetCoopList(new UGetCoopList { QuestId = curQuestId }, reply =>
        {
            if (this.IsAlive())
            {
                ShowRooms(reply.DetailList ?? []);
            }

            OrvantaUIRoot.instance.SetConnectingUI(false);
        });
    }

    public void SetRoomList(List<RoomData> rooms)
    {
        foreach (var row in roomListGrid.Children.Where(child => child != roomListItem.Node).ToList())
        {
            row.Destroy();
        }

        foreach (var room in rooms)
        {
            var row = roomListItem.Node.Instantiate(roomListGrid).Require<UniteCoopRoomListItem>();
            row.SetListItem(room);
            row.SetActions(room.coop_id == CurrentRoom, () => JoinRoom(room), () => ClaimRoom(room));
            row.Node.Active = true;
        }

        roomsEmptyHint.Active = rooms.Count == 0;
    }

    public void OnClickCancelSearchBtn()
    {
        roomNumInput.Text = "";
        OnClickRefreshBtn();
    }

    /// <summary>Shows the one room of that number, if it is a room of this quest; an empty field lists them all.</summary>
    public void OnClickSearchRoomBtn()
    {
        if (!long.TryParse(roomNumInput.Text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            OnClickRefreshBtn();
            return;
        }

        OrvantaMessageMgr.RequestGetCoop(new UGetCoop { CoopId = number, Type = false }, reply =>
        {
            if (!this.IsAlive())
            {
                return;
            }

            if (reply.Succeeded && reply.RoomData is { } room && room.quest_id == curQuestId)
            {
                SetRoomList([room]);
            }
            else
            {
                OrvantaUIRoot.instance.ShowMsgBox(false, NetworkMessage.NoSuchRoom);
            }
        });
    }

    /// <summary>The room page's button opens a room of the player's own, which the knights of the bar then come to.</summary>
    private void OnConfirmCreateRoomCb()
    {
        var request = new UCreateCoop { QuestId = curQuestId, SuitId = PlayerData.instance.Suit, OpenJob = "" };
        OrvantaMessageMgr.RequestCreateCoop(request, reply => Entered(reply.Succeeded));
    }

    /// <summary>Leaves the room that the player waits in; outside a room the button takes the player back.</summary>
    private void OnLeaveQuestCb()
    {
        if (myRoom is not { status: Gathering })
        {
            OnClickGoQuestListBtn();
            return;
        }

        OrvantaMessageMgr.RequestLeaveCoop(new ULeaveCoop { UserId = PlayerData.instance.Uid }, _ => Refreshed());
    }

    private void JoinRoom(RoomData room) =>
        OrvantaMessageMgr.RequestJoinCoop(
            new UJoinCoop { CoopId = room.coop_id, SuitId = PlayerData.instance.Suit }, reply => Entered(reply.Succeeded));

    /// <summary>Claims the player's room once its fight is over; what it paid shows as a tip.</summary>
    private void ClaimRoom(RoomData room) =>
        OrvantaMessageMgr.RequestGetCoopReward(new UGetCoopReward { CoopId = room.coop_id }, reply =>
        {
            if (reply.Succeeded)
            {
                // The claim spent one of the quest's tries, which the board counts. The room page lets the player set
                // out only with a try left, so it is shown again once the count is in, whichever reply comes first.
                OrvantaMessageMgr.RequestQuestCount(new UGetQuestCount(), _ => Refreshed());
            }

            if (reply.Succeeded && reply.DiffItems is { Count: > 0 } items)
            {
                UICanvasBase.LoadDetached<RewardTipUI>(RewardTipUI.ASSET_NAME, tip =>
                {
                    tip.Setup(items.Select(item => (object?)new ItemData
                    {
                        item_id = int.Parse(item.Key, CultureInfo.InvariantCulture),
                        amount = item.Value,
                    }), null);
                    tip.Open();
                });
            }

            Refreshed();
        });

    /// <summary>In a room, the player sees it with its members; a refusal has said why already.</summary>
    private void Entered(bool succeeded)
    {
        if (succeeded && this.IsAlive())
        {
            ShowRoomsTab(MembersTab);
        }

        Refreshed();
    }

    private void Refreshed()
    {
        if (this.IsAlive())
        {
            OnClickRefreshBtn();
        }
    }

    private void ShowRooms(List<RoomData> rooms)
    {
        myRoom = rooms.Find(room => room.coop_id == CurrentRoom);
        SetRoomList(rooms);
        ShowMyRoom();
        Tasks.Stop(RefreshTag);
        if (myRoom is { status: Gathering or Fighting } room)
        {
            float wait = room.status == Fighting ? Math.Clamp(room.deadline - OrvantaTime.Now + 1, 1, RefreshSeconds) : RefreshSeconds;
            Tasks.Run(RefreshAfter(wait), RefreshTag);
        }
    }

    private Routine RefreshAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Refreshed();
    }
}
