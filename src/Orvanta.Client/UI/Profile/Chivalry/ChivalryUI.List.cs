using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// The list of knights along the bottom of the hall: building it, choosing a knight, and the pictures.
public sealed partial class ChivalryUI
{
    private const int PlayerIndex = -1;
    private const string PlayerSelection = "";

    /// <summary>
    /// A knight chosen while the last one was still being dressed: the one avatar refuses every call meanwhile, so the
    /// choice waits here, by user id, until the build ends. Empty for the player's own knight.
    /// </summary>
    private string? pendingSelectionUid;

    public void StartSetupScrollViewPort(int defaultItemUIIndex)
    {
        taskSetupScrollView?.Stop();
        taskSetupScrollView = Tasks.Run(StartSetupScrollView(defaultItemUIIndex));
    }

    /// <summary>Builds the list, one friend a frame; -1 selects the player, else that entry of the old list.</summary>
    public Routine StartSetupScrollView(int defaultItemUIIndex)
    {
        var player = PlayerData.instance;
        RefillDisplayCache(player);
        friendBar.PlayerItem.Setup(item => OnClickPlayerItem(item));
        SelectDefault(defaultItemUIIndex);
        return friendBar.Build(player.FriendData.ToList(), OnClickFriendItem, InitSortFriend);
    }

    public void ClearListCurrentItemUI() => friendBar.Clear();

    public void OnClickPlayerItem(ChivalryPlayerItemUI? item)
    {
        UpdatePlayerItemGiftBtnState();
        if (IsAvatarBusy())
        {
            pendingSelectionUid = PlayerSelection;
            return;
        }

        friendBar.Highlight(null);
        if (currentLayout == Layout.LoadingAvatar || (!_isFirstOpen && currentFriendData is null))
        {
            return;
        }

        currentLayout = Layout.LoadingAvatar;
        currentFriendData = null;
        taskSetupAvatarLayout = Tasks.Run(StartSetupPlayerAvatarLayout());
        _isFirstOpen = false;
    }

    public void OnClickFriendItem(ChivalryFriendItemUI? item)
    {
        if (IsAvatarBusy())
        {
            pendingSelectionUid = item?.friendData.user_id ?? currentFriendData?.user_id;
            return;
        }

        if (item is not null)
        {
            friendBar.Highlight(item);
            cacheFriendItemUI = item;
        }

        StartFriendBuild(item);
        if (item is not null)
        {
            ReceiveGifts(item);
        }
    }

    public void SwitchToCurrentFriendItem()
    {
        if (cacheFriendItemUI is not { } cached || !cached.Node.IsAlive())
        {
            return;
        }

        string uid = cached.friendData.user_id;
        if (friendBar.Find(uid) is { } found)
        {
            OnClickFriendItem(found);
        }
    }

    /// <summary>The shown knight's equipment changed: rate it, draw it and refresh its side panel again.</summary>
    public void OnChivalryItemUIPort(FriendData? friend) => OnChivalryItemUI([friend!]);

    public void UpdateScrollViewSnapshot(bool force)
    {
        if (!Node.ActiveInHierarchy)
        {
            return;
        }

        friendBar.UpdateSnapshots(force, CachedDisplay);
    }

    public void UpdateScrollViewSnapshot(bool isFriend, int index, bool force)
    {
        if (!Node.ActiveInHierarchy)
        {
            return;
        }

        friendBar.UpdateSnapshot(isFriend, index, force, CachedDisplay);
    }

    public void SetupFriendCountText() => friendBar.ShowFriendCount();

    private void OnChivalryItemUI(object[] args)
    {
        if (!Node.ActiveInHierarchy)
        {
            return;
        }

        var player = PlayerData.instance;
        if (args is [FriendData friend, ..])
        {
            if (currentFriendData is not null)
            {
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

        ToggleSideLayout(layoutMemory == SideLayout.Fasion ? SideLayout.CharacterInfo : layoutMemory, true);
        NeedUpdateAvatars = true;
    }

    /// <summary>
    /// Takes each knight's stored display afresh, but keeps an edit not yet saved: a rebuild while the hall is open
    /// (an invitation answered, a friend removed) must not undo a helmet the player has just hidden.
    /// </summary>
    private void RefillDisplayCache(PlayerData player)
    {
        var pending = _displaySettingCache
            .Where(entry => !entry.Value.Equals(StoredDisplay(player, entry.Key)))
            .ToDictionary(entry => entry.Key, entry => entry.Value);
        _displaySettingCache.Clear();
        _displaySettingCache[player.Uid] = new DisplayData(player.Display);
        foreach (var friend in player.FriendData)
        {
            _displaySettingCache[friend.user_id] = new DisplayData(friend.Display);
        }

        foreach (var (uid, display) in pending)
        {
            if (_displaySettingCache.ContainsKey(uid))
            {
                _displaySettingCache[uid] = display;
            }
        }
    }

    private static DisplayData? StoredDisplay(PlayerData player, string uid) => uid == player.Uid
        ? player.Display
        : player.FriendData.Find(friend => friend.user_id == uid)?.Display;

    private void SelectDefault(int defaultItemUIIndex)
    {
        if (defaultItemUIIndex == PlayerIndex || defaultItemUIIndex >= friendBar.Items.Count)
        {
            OnClickPlayerItem(null);
            return;
        }

        var item = friendBar.Items[defaultItemUIIndex];
        Log.Info($"{item.friendData.user_id}  {defaultItemUIIndex}");
        if (IsAvatarBusy() || currentLayout == Layout.LoadingAvatar)
        {
            pendingSelectionUid = item.friendData.user_id;
            return;
        }

        StartFriendBuildFor(item.friendData);
    }

    private void StartFriendBuild(ChivalryFriendItemUI? item)
    {
        if (currentLayout == Layout.LoadingAvatar)
        {
            return;
        }

        if (item is null)
        {
            if (currentFriendData is { } shown)
            {
                StartFriendBuildFor(shown);
            }

            return;
        }

        if (item.friendData != currentFriendData)
        {
            StartFriendBuildFor(item.friendData);
        }
    }

    private void StartFriendBuildFor(FriendData friend)
    {
        currentLayout = Layout.LoadingAvatar;
        currentFriendData = friend;
        taskSetupAvatarLayout = Tasks.Run(StartSetupFriendAvatarLayout(friend));
    }

    private bool IsAvatarBusy() => currentAvatar is { IsAvatarLoading: true };

    /// <summary>Runs the choice that waited for the last build, now that the avatar answers again.</summary>
    private void RunPendingSelection()
    {
        if (pendingSelectionUid is not { } uid)
        {
            return;
        }

        pendingSelectionUid = null;
        if (uid == PlayerSelection)
        {
            OnClickPlayerItem(null);
        }
        else if (friendBar.Find(uid) is { } item)
        {
            OnClickFriendItem(item);
        }
        else if (PlayerData.instance.FriendData.Find(friend => friend.user_id == uid) is { } friend &&
                 currentLayout != Layout.LoadingAvatar)
        {
            // The list is being built again, and the friend's entry is still to come.
            StartFriendBuildFor(friend);
        }
    }

    private void ReceiveGifts(ChivalryFriendItemUI item)
    {
        // A friend list that came while the hall was open holds new entries, which a taking of the presents clears;
        // the item may still hold the entry that it was built from.
        var friend = PlayerData.instance.GetFriendData(item.friendData.user_id) ?? item.friendData;
        if (!friend.PresentList.Exists(present => present.deadline > OrvantaTime.Now))
        {
            return;
        }

        var presents = friend.PresentList.ToList();
        OrvantaMessageMgr.RequestReceiveGift(new UReceiveGift { UID = friend.user_id }, reply =>
        {
            if (!reply.Succeeded)
            {
                return;
            }

            OrvantaMessageMgr.ClearPresents(item.friendData);
            ShowReceivedGifts(presents, friend.name);
            if (item.Node.IsAlive())
            {
                item.UpdateTag();
            }
        });
    }
}
