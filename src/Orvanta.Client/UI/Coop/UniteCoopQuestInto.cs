namespace Orvanta.Client.UI;

/// <summary>
/// The panel of a coop quest, in three pages: its rewards, the suits, and the room, from which the player sets out in a
/// room of their own or leaves the one they are in.
/// </summary>
public sealed class UniteCoopQuestInto : UIQuestInfo
{
    private const int TabIndexAt = 8;
    private const int RoomPage = 2;
    private const int LeaveRoomMessage = 1229;
    private const int BackMessage = 1230;

    [Authored] private Node suitSettingObj = null!;
    [Authored] private Node roomSettingObj = null!;

    private bool mayOpen = true;

    private bool HasTries => _param.count < 1 || PlayerData.instance.BoardQuestCount.GetValueOrDefault(_questId) < _param.count;

    public override void Set(int questId, Action? onEndConfirm, Action? onCancel)
    {
        base.Set(questId, onEndConfirm, onCancel);
        ShowPage(0);
    }

    /// <summary>Setting out opens a room; the fight is the room's, so no battle starts here.</summary>
    public override void OnClickConfirm(Action? onFinish) => onFinish?.Invoke();

    public void OnClickTab(OrvantaToggle toggle)
    {
        var name = toggle.Node.Name;
        if (toggle.isOn && name.Length > TabIndexAt && int.TryParse(name[TabIndexAt..], out var index))
        {
            ShowPage(index);
        }
    }

    /// <summary>
    /// A player may set out while in no room and with a try of the day left; one in a room may leave it only while it
    /// gathers, and otherwise the button takes them back.
    /// </summary>
    public void ShowInRoom(bool isInRoom, bool mayLeave)
    {
        mayOpen = !isInRoom && HasTries;
        _confirmBtn?.Interactable = mayOpen;
        _cancelBtn?.Text?.Text = OrvantaTable.Message.GetString(isInRoom && mayLeave ? LeaveRoomMessage : BackMessage);
    }

    private void ShowPage(int index)
    {
        if (index is < 0 or > RoomPage)
        {
            return;
        }

        _rewardList?.Node.Active = index == 0;
        suitSettingObj.Active = index == 1;
        roomSettingObj.Active = index == RoomPage;
        _confirmBtn?.Node.Active = index == RoomPage;
        _confirmBtn?.Interactable = mayOpen;
    }
}
