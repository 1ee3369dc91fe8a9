namespace Orvanta.Client.UI;

// The friends as the sort panel filters and orders them, and the filter's picture on the list's sort button.
public sealed partial class ChivalryUI
{
    [Authored] private ChivalryFriendSorting SortingPanel = null!;

    public static bool JobTypeMatch(EJob job, FriendSelectType filter) => FriendOrder.JobTypeMatch(job, filter);

    public void InitSortFriend()
    {
        SortFriendDataAndItemUI();
        ShowFilterOnSortButton();
    }

    /// <summary>Shows the entries of the chosen filter, and orders the entries and the friend list alike.</summary>
    public void SortFriendDataAndItemUI()
    {
        foreach (var item in listCurrentItemUI)
        {
            item.Node.Active = FriendOrder.JobTypeMatch(item.friendData.KnightData.Job, SortingPanel.Filter);
        }

        var player = PlayerData.instance;
        var items = FriendOrder.Arrange(listCurrentItemUI, item => item.friendData, SortingPanel.Order);
        player.FriendData = FriendOrder.Arrange(player.FriendData, friend => friend, SortingPanel.Order);
        listCurrentItemUI.Clear();
        listCurrentItemUI.AddRange(items);
        for (int index = 0; index < listCurrentItemUI.Count; index++)
        {
            listCurrentItemUI[index].ScrollviewSiblingIndex = index;
        }

        SortingPanel.StorePreferences();
    }

    public void OnClickBtnSortFriend() => SortingPanel.Open();

    private void ShowFilterOnSortButton()
    {
        int filter = (int)SortingPanel.Filter;
        if (filter < listSortBtnSprite.Count)
        {
            btnSortFriendImage.Sprite = listSortBtnSprite[filter];
        }

        if (filter < listSortBtnPressedSprite.Count)
        {
            btnSortFriend.PressedSprite = listSortBtnPressedSprite[filter];
        }
    }
}
