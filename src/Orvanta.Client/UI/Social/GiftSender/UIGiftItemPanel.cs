namespace Orvanta.Client.UI;

/// <summary>
/// The items of the one-key gift panel: those that may be given, one chosen at a time. An amount too small for the
/// chosen friends shows red.
/// </summary>
public sealed class UIGiftItemPanel : Component
{
    [Authored] private ScrollView m_scrollRect = null!;
    [Authored] private ItemToggle m_itemToggle = null!;
    [Authored] private OrvantaToggleGroup m_toggleGroup = null!;
    [Authored] private Node m_emptyHint = null!;

    private readonly List<ItemToggle> m_currentToggles = [];
    private ObjectPool<ItemToggle>? m_togglePool;

    public event Action? OnSelectCountChanged;

    /// <summary>The items of the entries that are on and shown, in display order.</summary>
    public List<Item> ItemSelected =>
        [.. m_currentToggles.Where(toggle => toggle.isOn && toggle.Node.ActiveInHierarchy).Select(toggle => toggle.Data!)];

    public int SelectCount => m_toggleGroup.SelectCount;

    private ObjectPool<ItemToggle> Pool => m_togglePool ??= new ObjectPool<ItemToggle>(m_itemToggle, m_scrollRect.Content);

    /// <summary>The entries that may be given, in the gift screens' order, with the list at its top.</summary>
    public void Fill(List<ItemData>? inventory)
    {
        if (inventory is null)
        {
            return;
        }

        Clean();
        AddItem(Gifts.Givable(inventory));
        m_emptyHint.Active = m_currentToggles.Count == 0;
        m_scrollRect.VerticalNormalizedPosition = 1;
    }

    public void AddItem(List<ItemData> entries)
    {
        entries.ForEach(AddItem);
        OnSelectCountChanged?.Invoke();
    }

    public void AddItem(ItemData entry)
    {
        var toggle = Pool.Get();
        toggle.Set(new Item(entry));
        toggle.Node.GetOrAdd<GiftItemListData>().itemData = entry;
        toggle.OnClick.RemoveAllListeners();
        toggle.OnClick.AddListener(UpdateSelectionCount);
        toggle.isOn = false;
        m_currentToggles.Add(toggle);
        OnSelectCountChanged?.Invoke();
    }

    public void Clean()
    {
        Pool.ReleaseAll();
        m_currentToggles.Clear();
    }

    /// <summary>Shows in red each amount that cannot give one piece to each of this many friends.</summary>
    public void CheckWorkableCount(int friends)
    {
        foreach (var toggle in m_currentToggles.Where(toggle => toggle.AmountText is not null))
        {
            var color = toggle.Data!.Amount < friends ? DefaultTextColor.Red : DefaultTextColor.White;
            toggle.AmountText!.SetColor(color);
        }
    }

    private void UpdateSelectionCount() => OnSelectCountChanged?.Invoke();
}
