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

    private bool _bound;

    /// <summary>Runs after each new choice of filter or order.</summary>
    public event Action? Changed;

    public FriendSelectType Filter { get; private set; }

    public FriendSortType Order { get; private set; }

    /// <summary>Takes the filter and order that were chosen last, in this run of the game or an earlier one.</summary>
    public void ReadPreferences()
    {
        Filter = FriendOrder.Stored<FriendSelectType>(FRIEND_SELECTING_CACHE_KEY);
        Order = FriendOrder.Stored<FriendSortType>(FRIEND_SORTING_CACHE_KEY);
    }

    public void StorePreferences()
    {
        Prefs.SetInt(FRIEND_SELECTING_CACHE_KEY, (int)Filter);
        Prefs.SetInt(FRIEND_SORTING_CACHE_KEY, (int)Order);
    }

    public void Open()
    {
        Bind();
        Node.Active = true;
    }

    public void OnSortPanelReturn() => Node.Active = false;

    private static void BindToggles(List<Toggle> toggles, int chosen, Action<int> onChosen)
    {
        for (int index = 0; index < toggles.Count; index++)
        {
            var toggle = toggles[index];
            int at = index;
            toggle.SetWithoutNotice(index == chosen);
            toggle.Changed.AddListener(on =>
            {
                if (on)
                {
                    onChosen(at);
                }
            });
        }
    }

    /// <summary>The toggles show the choice that stands, and answer taps from the first opening on.</summary>
    private void Bind()
    {
        if (_bound)
        {
            return;
        }

        _bound = true;
        SelectingGroup.AllowSwitchOff = false;
        SortingGroup.AllowSwitchOff = false;
        SortingPanelBlocker.Click.AddListener(OnSortPanelReturn);
        BindToggles(SelectingItems, (int)Filter, index => Choose(() => Filter = (FriendSelectType)index));
        BindToggles(SortingItems, (int)Order, index => Choose(() => Order = (FriendSortType)index));
    }

    private void Choose(Action set)
    {
        set();
        Changed?.Invoke();
    }
}
