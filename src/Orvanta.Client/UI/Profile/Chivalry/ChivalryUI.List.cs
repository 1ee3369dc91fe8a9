/*
 * Passes choices in the knight list to the friends helper, and starts the routine that dresses the
 * chosen knight. ShowPlayer and ShowFriend first tell the knight helper whom to show, then keep
 * the running task. A change of equipment comes in through OnChivalryItemUI, which rates the
 * knight again, redraws the pictures and reopens the side panel.
 */
namespace Orvanta.Client.UI;

// The list of knights along the bottom of the hall: what choosing one of them does, and redrawing it after a change.
public sealed partial class ChivalryUI
{
    [Authored] private ChivalryFriendSorting SortingPanel = null!;

    public static bool JobTypeMatch(EJob job, FriendSelectType filter) => FriendOrder.JobTypeMatch(job, filter);

    public void StartSetupScrollViewPort(int defaultItemUIIndex) =>
        friends.StartSetupScrollViewPort(defaultItemUIIndex);

    public void OnClickPlayerItem(ChivalryPlayerItemUI? item)
    {
        UpdatePlayerItemGiftBtnState();
        friends.ChoosePlayer();
    }

    public void OnClickFriendItem(ChivalryFriendItemUI? item)
    {
        // A redraw passes null to choose again without an item, so presents are taken only for a
        // real item whose choice was accepted.
        if (friends.ChooseFriend(item) && item is not null)
        {
            ReceiveGifts(item);
        }
    }

    public void OnClickBtnSortFriend() => friends.OpenSorting();

    /// <summary>The shown knight's equipment changed: rate it, draw it and refresh its side panel again.</summary>
    public void OnChivalryItemUIPort(FriendData? friend) => OnChivalryItemUI([friend!]);

    public void UpdateScrollViewSnapshot(bool force)
    {
        // A hidden hall takes no pictures; the request is dropped, not queued.
        if (!Node.ActiveInHierarchy)
        {
            return;
        }

        friends.UpdateSnapshots(force);
    }

    public void UpdateScrollViewSnapshot(bool isFriend, int index, bool force)
    {
        if (!Node.ActiveInHierarchy)
        {
            return;
        }

        friends.UpdateSnapshot(isFriend, index, force);
    }

    public void SetupFriendCountText() => friends.ShowFriendCount();

    private void ShowPlayer()
    {
        // Begin comes first, so the routine already finds the right knight on show.
        knight.Begin(null);
        taskSetupAvatarLayout = Tasks.Run(StartSetupPlayerAvatarLayout());
    }

    private void ShowFriend(FriendData friend)
    {
        knight.Begin(friend);
        taskSetupAvatarLayout = Tasks.Run(StartSetupFriendAvatarLayout(friend));
    }

    private void OnChivalryItemUI(object[] args)
    {
        if (!Node.ActiveInHierarchy)
        {
            return;
        }

        var player = PlayerData.instance;
        // A null friend does not match this type pattern, so OnChivalryItemUIPort(null) lands in
        // the player's branch.
        if (args is [FriendData friend, ..])
        {
            if (CurrentFriendData is not null)
            {
                // The stats are rated from the suit before the event goes out, so listeners get
                // the new figures.
                friend.Stats.SetByEquipment(player.GetSuitData(friend.suit).equipment);
                EventManager.Send(EventID.PlayerDataStats, friend.Stats, friend.user_id);
                OnClickFriendItem(null);
            }

            UpdateScrollViewSnapshot(false);
        }
        else
        {
            player.Stats.SetByEquipment(player.GetSuitData(player.Suit).equipment);
            EventManager.Send(EventID.PlayerDataStats, player.Stats, player.Uid);
            UpdateScrollViewSnapshot(false);
            OnClickPlayerItem(null);
        }

        // Fashion gives way to CharacterInfo after a change of equipment, other panels stay, and
        // true has the knight dressed again.
        ToggleSideLayout(layoutMemory == SideLayout.Fasion ? SideLayout.CharacterInfo : layoutMemory, true);
        NeedUpdateAvatars = true;
    }
}
