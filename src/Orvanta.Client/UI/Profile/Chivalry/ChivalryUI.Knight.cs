namespace Orvanta.Client.UI;

// Showing a knight: the description and the side panel first, then the knight on show dressed for them; and the names
// by which the side panels and the gift screens reach the knight on show.
public sealed partial class ChivalryUI
{
    public Routine StartSetupPlayerAvatarLayout()
    {
        var player = PlayerData.instance;
        EventManager.Send(EventID.PlayerDataStats, player.Stats, player.Uid);
        ToggleLayoutDescription(null);
        ShowSide(layoutMemory == SideLayout.Talk ? SideLayout.CharacterInfo : layoutMemory);
        yield return Wait.For(knight.DressPlayer());
        friends.RunPendingSelection();
    }

    public Routine StartSetupFriendAvatarLayout(FriendData data)
    {
        ToggleLayoutDescription(data);
        ShowSide(FriendSide(data));
        yield return Wait.For(knight.DressFriend(data));
        friends.RunPendingSelection();
    }

    /// <summary>Puts the weapons of a pose in the knight's hands and strikes the pose.</summary>
    public void SetupCurrentAvatarWeapon(int poseUse, Action? _onComplete) => knight.SetupCurrentAvatarWeapon(poseUse);

    public void ReAssignCurAvatarWeapon(Action? _onComplete) => knight.ReAssignCurAvatarWeapon();

    /// <summary>Dresses the knight again for a side panel: the equipment view shows no fashion suit.</summary>
    public Routine RefreshMainAvatarBySideBtn(SideLayout _layout)
    {
        if (knight.CurAvatar is null)
        {
            yield break;
        }

        yield return Wait.For(knight.Redress(_layout));
        friends.RunPendingSelection();
    }

    public Routine RefreshHelmetStuff(bool _updateAvatar) => knight.RefreshHelmetStuff(_updateAvatar);

    public void OnClickChangeHelmet() => knight.ToggleHelmet();

    /// <summary>Takes again the picture of the knight whose helmet or headwear changed.</summary>
    public void OnHelmetChanged(FriendData? _friendData)
    {
        int index = _friendData is null
            ? 0
            : PlayerData.instance.FriendData.FindIndex(friend => friend.user_id == _friendData.user_id);
        UpdateScrollViewSnapshot(_friendData is not null, index, true);
    }

    /// <summary>Dragging over the hall's background turns the knight.</summary>
    public void OnDrag(PointerEvent e) => knight.Turn(e);

    /// <summary>The display that the hall keeps for a knight until it is saved; null for one it does not show.</summary>
    internal DisplayData? CachedDisplayOf(string uid) => knight.Displays.Of(uid);

    private void ShowSide(SideLayout side)
    {
        ToggleSideLayout(side, false);
        ToggleBtnState(side);
    }

    private SideLayout FriendSide(FriendData data)
    {
        bool twoWay = data.status == FriendStatus.TWO_WAY_FRIEND;
        bool hasNews = data.friendship_levelup || data.message ||
            data.PresentList.Exists(present => present.deadline > OrvantaTime.Now);
        if (twoWay && hasNews)
        {
            return SideLayout.Talk;
        }

        return !twoWay && layoutMemory == SideLayout.Talk ? SideLayout.CharacterInfo : layoutMemory;
    }
}
