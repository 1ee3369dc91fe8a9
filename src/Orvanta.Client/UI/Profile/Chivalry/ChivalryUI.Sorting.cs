namespace Orvanta.Client.UI;

// Filtering the friends by job group and ordering them, a choice that is kept across restarts.
public sealed partial class ChivalryUI
{
    public void InitSortingStuff()
    {
        ReadFriendListPreferences();

        // The chosen filter and order stay chosen: a tap on them changes nothing.
        SelectingGroup.AllowSwitchOff = false;
        SortingGroup.AllowSwitchOff = false;
        BindToggles(SelectingItems, (int)currentFriendSelectType, OnClickFriendSelectToggle);
        BindToggles(SortingItems, (int)currentFriendSortType, OnClickFriendSortingToggle);
    }

    public void InitSortFriend()
    {
        SortFriendDataAndItemUI();
        ShowFilterOnSortButton();
    }

    public void SortFriendDataAndItemUI()
    {
        foreach (var item in listCurrentItemUI)
        {
            item.Node.Active = FriendOrder.JobTypeMatch(item.friendData.KnightData.Job, currentFriendSelectType);
        }

        var player = PlayerData.instance;
        var items = FriendOrder.Arrange(listCurrentItemUI, item => item.friendData, currentFriendSortType);
        player.FriendData = FriendOrder.Arrange(player.FriendData, friend => friend, currentFriendSortType);
        listCurrentItemUI.Clear();
        listCurrentItemUI.AddRange(items);
        for (int index = 0; index < listCurrentItemUI.Count; index++)
        {
            listCurrentItemUI[index].ScrollviewSiblingIndex = index;
        }

        Prefs.SetInt(FRIEND_SELECTING_CACHE_KEY, (int)currentFriendSelectType);
        Prefs.SetInt(FRIEND_SORTING_CACHE_KEY, (int)currentFriendSortType);
    }

    public void OnClickFriendSelectToggle(Toggle toggle)
    {
        if (KeepsOn(toggle))
        {
            return;
        }

        currentFriendSelectType = (FriendSelectType)Math.Max(0, SelectingItems.IndexOf(toggle));
        SortFriendDataAndItemUI();
        ShowFilterOnSortButton();
    }

    public void OnClickFriendSortingToggle(Toggle toggle)
    {
        if (KeepsOn(toggle))
        {
            return;
        }

        currentFriendSortType = (FriendSortType)Math.Max(0, SortingItems.IndexOf(toggle));
        SortFriendDataAndItemUI();
    }

    public void OnClickBtnSortFriend() => SortingPanel.Active = true;

    public void OnSortPanelReturn() => SortingPanel.Active = false;

    public static bool JobTypeMatch(EJob job, FriendSelectType filter) => FriendOrder.JobTypeMatch(job, filter);

    private static void BindToggles(List<Toggle> toggles, int chosen, Action<Toggle> onClick)
    {
        for (int index = 0; index < toggles.Count; index++)
        {
            var toggle = toggles[index];
            toggle.SetWithoutNotice(index == chosen);
            toggle.Changed.AddListener(on =>
            {
                if (on)
                {
                    onClick(toggle);
                }
            });
        }
    }

    /// <summary>A click that switched off the chosen toggle only switches it back on.</summary>
    private static bool KeepsOn(Toggle toggle)
    {
        if (toggle.IsOn)
        {
            return false;
        }

        toggle.SetWithoutNotice(true);
        return true;
    }

    private void ReadFriendListPreferences()
    {
        currentFriendSelectType = FriendOrder.Stored<FriendSelectType>(FRIEND_SELECTING_CACHE_KEY);
        currentFriendSortType = FriendOrder.Stored<FriendSortType>(FRIEND_SORTING_CACHE_KEY);
    }

    private void ShowFilterOnSortButton()
    {
        int filter = (int)currentFriendSelectType;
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
