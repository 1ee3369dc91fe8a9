using static Orvanta.Client.UI.ChivalryUI;

namespace Orvanta.Client.UI;

/// <summary>
/// The panel that filters the hall's friends by job group and orders them. A choice applies at once and is kept across
/// restarts; the chosen filter and order stay chosen, so a tap on them changes nothing.
/// </summary>
public sealed class ChivalryFriendSorting : Component
{
    [Authored] private Button SortingPanelBlocker = null!;
    [Authored] private ToggleGroup SelectingGroup = null!;
    [Authored] private List<Toggle> SelectingItems = [];
    [Authored] private ToggleGroup SortingGroup = null!;
    [Authored] private List<Toggle> SortingItems = [];

    /// <summary>Runs after each new choice of filter or order.</summary>
    public event Action? Changed;

    public FriendSelectType currentFriendSelectType { get; private set; }

    public FriendSortType currentFriendSortType { get; private set; }

    /// <summary>Takes the choice kept from before and sets the toggles to it, once, as the hall is made.</summary>
    public void InitSortingStuff()
    {
        ReadPreferences();
        SelectingGroup.AllowSwitchOff = false;
        SortingGroup.AllowSwitchOff = false;
        SortingPanelBlocker.Click.AddListener(OnSortPanelReturn);
        BindToggles(SelectingItems, (int)currentFriendSelectType, OnClickFriendSelectToggle);
        BindToggles(SortingItems, (int)currentFriendSortType, OnClickFriendSortingToggle);
    }

    /// <summary>Takes the filter and order that were chosen last, in this run of the game or an earlier one.</summary>
    public void ReadPreferences()
    {
        currentFriendSelectType = FriendOrder.Stored<FriendSelectType>(FRIEND_SELECTING_CACHE_KEY);
        currentFriendSortType = FriendOrder.Stored<FriendSortType>(FRIEND_SORTING_CACHE_KEY);
    }

    public void StorePreferences()
    {
        Prefs.SetInt(FRIEND_SELECTING_CACHE_KEY, (int)currentFriendSelectType);
        Prefs.SetInt(FRIEND_SORTING_CACHE_KEY, (int)currentFriendSortType);
    }

    public void Open() => Node.Active = true;

    public void OnSortPanelReturn() => Node.Active = false;

    public void OnClickFriendSelectToggle(Toggle toggle)
    {
        if (KeepsOn(toggle))
        {
            return;
        }

        currentFriendSelectType = (FriendSelectType)Math.Max(0, SelectingItems.IndexOf(toggle));
        Changed?.Invoke();
    }

    public void OnClickFriendSortingToggle(Toggle toggle)
    {
        if (KeepsOn(toggle))
        {
            return;
        }

        currentFriendSortType = (FriendSortType)Math.Max(0, SortingItems.IndexOf(toggle));
        Changed?.Invoke();
    }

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
}
