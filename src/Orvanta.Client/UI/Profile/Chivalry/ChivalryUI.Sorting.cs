namespace Orvanta.Client.UI;

// The friends as the sort panel filters and orders them.
public sealed partial class ChivalryUI
{
    [Authored] private ChivalryFriendSorting SortingPanel = null!;

    public static bool JobTypeMatch(EJob job, FriendSelectType filter) => FriendOrder.JobTypeMatch(job, filter);

    public void InitSortFriend() => SortFriendDataAndItemUI();

    /// <summary>Shows the entries of the chosen filter, and orders the entries and the friend list alike.</summary>
    public void SortFriendDataAndItemUI()
    {
        var player = PlayerData.instance;
        friendBar.Arrange(SortingPanel.currentFriendSelectType, SortingPanel.currentFriendSortType);
        player.FriendData = FriendOrder.Arrange(player.FriendData, friend => friend, SortingPanel.currentFriendSortType);
        SortingPanel.StorePreferences();
    }

    public void OnClickBtnSortFriend() => SortingPanel.Open();
}
