using static Orvanta.Client.UI.ChivalryUI;

namespace Orvanta.Client.UI;

/// <summary>
/// The hall's list of knights: its rows, built one friend a frame; the filter and the order; which row is chosen.
/// What choosing a knight does is the hall's, through <see cref="Choices"/>. The one avatar refuses every call while it
/// is being dressed, so a choice made meanwhile waits here, by user id, until the hall says that the dressing ended.
/// </summary>
internal sealed class HallFriendList
{
    /// <summary>The index that chooses the player's own knight when the list is built.</summary>
    public const int PlayerIndex = -1;

    private const string PlayerSelection = "";

    private readonly ChivalryFriendBar bar;
    private readonly ChivalryFriendSorting sorting;
    private readonly HallKnightShow knight;
    private readonly Choices choices;
    private ChivalryFriendItemUI? cacheFriendItemUI;
    private TaskHandle? taskSetupScrollView;
    private bool _isFirstOpen = true;

    /// <summary>The knight chosen while the last one was being dressed; empty for the player's own.</summary>
    private string? pendingSelectionUid;

    public HallFriendList(ChivalryFriendBar bar, ChivalryFriendSorting sorting, HallKnightShow knight, Choices choices)
    {
        this.bar = bar;
        this.sorting = sorting;
        this.knight = knight;
        this.choices = choices;
        sorting.InitSortingStuff();
        sorting.Changed += SortFriendDataAndItemUI;
    }

    /// <summary>What the hall does with the list's choices.</summary>
    /// <param name="TapPlayer">A tap on the player's row, or one that waited and is made now.</param>
    /// <param name="TapFriend">A tap on a friend's row, or one that waited and is made now.</param>
    /// <param name="ShowPlayer">Dresses the knight on show as the player's own.</param>
    /// <param name="ShowFriend">Dresses the knight on show as the friend's.</param>
    public sealed record Choices(
        Action<ChivalryPlayerItemUI?> TapPlayer,
        Action<ChivalryFriendItemUI?> TapFriend,
        Action ShowPlayer,
        Action<FriendData> ShowFriend);

    /// <summary>The hall opens: its first choice dresses the player's knight even if that one is on show already.</summary>
    public void Open()
    {
        _isFirstOpen = true;
        sorting.ReadPreferences();
    }

    /// <summary>Builds the list again, stopping a build still running from a quick close and reopening.</summary>
    public void StartSetupScrollViewPort(int defaultItemUIIndex)
    {
        taskSetupScrollView?.Stop();
        taskSetupScrollView = Tasks.Run(StartSetupScrollView(defaultItemUIIndex));
    }

    /// <summary>Builds the list, one friend a frame; -1 selects the player, else that entry of the old list.</summary>
    public Routine StartSetupScrollView(int defaultItemUIIndex)
    {
        var player = PlayerData.instance;
        knight.Displays.Refill(player);
        bar.PlayerItem.Setup(item => choices.TapPlayer(item));
        SelectDefault(defaultItemUIIndex);
        return bar.Build(player.FriendData.ToList(), item => choices.TapFriend(item), InitSortFriend);
    }

    public void Stop() => taskSetupScrollView?.Stop();

    /// <summary>Chooses the player's own knight, unless it is on show or on its way already.</summary>
    public void ChoosePlayer()
    {
        if (knight.IsBusy)
        {
            pendingSelectionUid = PlayerSelection;
            return;
        }

        bar.Highlight(null);
        if (knight.IsLoading || (!_isFirstOpen && knight.currentFriendData is null))
        {
            return;
        }

        choices.ShowPlayer();
        _isFirstOpen = false;
    }

    /// <summary>
    /// Chooses a friend's row, or with null dresses the friend on show again; false when the choice has to wait.
    /// </summary>
    public bool ChooseFriend(ChivalryFriendItemUI? item)
    {
        if (knight.IsBusy)
        {
            pendingSelectionUid = item?.friendData.user_id ?? knight.currentFriendData?.user_id;
            return false;
        }

        if (item is not null)
        {
            bar.Highlight(item);
            cacheFriendItemUI = item;
        }

        if (knight.IsLoading)
        {
            return true;
        }

        if (item is null)
        {
            if (knight.currentFriendData is { } shown)
            {
                choices.ShowFriend(shown);
            }
        }
        else if (item.friendData != knight.currentFriendData)
        {
            choices.ShowFriend(item.friendData);
        }

        return true;
    }

    /// <summary>Chooses again the row chosen last, as the list now has it.</summary>
    public void SwitchToCurrentFriendItem()
    {
        if (cacheFriendItemUI is not { } cached || !cached.Node.IsAlive())
        {
            return;
        }

        if (bar.Find(cached.friendData.user_id) is { } found)
        {
            choices.TapFriend(found);
        }
    }

    /// <summary>Makes the choice that waited for the last dressing, now that the avatar answers again.</summary>
    public void RunPendingSelection()
    {
        if (pendingSelectionUid is not { } uid)
        {
            return;
        }

        pendingSelectionUid = null;
        if (uid == PlayerSelection)
        {
            choices.TapPlayer(null);
        }
        else if (bar.Find(uid) is { } item)
        {
            choices.TapFriend(item);
        }
        else if (PlayerData.instance.FriendData.Find(friend => friend.user_id == uid) is { } friend &&
                 !knight.IsLoading)
        {
            // The list is being built again, and the friend's entry is still to come.
            choices.ShowFriend(friend);
        }
    }

    /// <summary>Shows the entries of the chosen filter, and orders the entries and the friend list alike.</summary>
    public void SortFriendDataAndItemUI()
    {
        var player = PlayerData.instance;
        bar.Arrange(sorting.currentFriendSelectType, sorting.currentFriendSortType);
        player.FriendData = FriendOrder.Arrange(player.FriendData, friend => friend, sorting.currentFriendSortType);
        sorting.StorePreferences();
    }

    public void InitSortFriend() => SortFriendDataAndItemUI();

    public void OpenSorting() => sorting.Open();

    public void UpdateSnapshots(bool force) => bar.UpdateSnapshots(force, knight.Displays.Of);

    public void UpdateSnapshot(bool isFriend, int index, bool force) =>
        bar.UpdateSnapshot(isFriend, index, force, knight.Displays.Of);

    public ChivalryFriendItemUI? Find(string uid) => bar.Find(uid);

    public int IndexOf(FriendData friend) => bar.IndexOf(friend);

    public void ShowFriendCount() => bar.ShowFriendCount();

    public void HideSuitInfo() => bar.HideSuitInfo();

    public void UpdateTags() => bar.UpdateTags();

    public void ClearListCurrentItemUI() => bar.Clear();

    /// <summary>
    /// The row that a build of the list chooses first; null for the player's own, as for any index that names no row:
    /// a friend removed while the list was being built again had no row, and asks for the one before the first.
    /// </summary>
    internal static int? DefaultRow(int defaultItemUIIndex, int count) =>
        defaultItemUIIndex >= 0 && defaultItemUIIndex < count ? defaultItemUIIndex : null;

    private void SelectDefault(int defaultItemUIIndex)
    {
        if (DefaultRow(defaultItemUIIndex, bar.Items.Count) is not { } row)
        {
            choices.TapPlayer(null);
            return;
        }

        var item = bar.Items[row];
        Log.Info($"{item.friendData.user_id}  {defaultItemUIIndex}");
        choices.TapFriend(item);
    }
}
