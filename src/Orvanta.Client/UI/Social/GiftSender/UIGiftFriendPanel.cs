using System.Globalization;

namespace Orvanta.Client.UI;

/// <summary>
/// The friends of the one-key gift panel whose cool-down is over, any number chosen. The sort button steps through
/// the orders; each filling starts by star again, while the button goes on from the order it last chose.
/// </summary>
public sealed class UIGiftFriendPanel : Component
{
    private const string CountFormat = "{0}/{1}";

    [Authored] private ScrollView m_scrollRect = null!;
    [Authored] private UIGiftFriendToggle m_friendToggle = null!;
    [Authored] private OrvantaToggleGroup m_toggleGroup = null!;
    [Authored] private Node m_emptyHint = null!;
    [Authored] private Label m_textSelectCount = null!;
    [Authored(Optional = true)] private OrvantaButton? m_selectAllBtn;
    [Authored(Optional = true)] private OrvantaButton? m_selectCancelBtn;
    [Authored(Optional = true)] private OrvantaButton? m_sortBtn;
    [Authored] private List<BtnSprite> m_sortBtnSprites = [];

    private readonly List<UIGiftFriendToggle> m_currentToggles = [];
    private ObjectPool<UIGiftFriendToggle>? m_togglePool;

    public enum ESortType
    {
        ByStar = 0,
        ByOnline = 1,
        ByFriendship = 2,
        ByJob = 3,
    }

    public event Action? OnSelectCountChanged;

    /// <summary>Told how many friends are chosen, whenever the choice may have changed.</summary>
    public delegate void GetCount(int count);

    public event GetCount? OnGetSelectCount;

    /// <summary>The order last chosen with the sort button.</summary>
    public ESortType m_eSortType { get; private set; } = ESortType.ByStar;

    /// <summary>The friends of the entries that are on and shown, in display order.</summary>
    public List<FriendData> FriendSelected =>
    [
        .. m_currentToggles.Where(toggle => toggle.isOn && toggle.Node.ActiveInHierarchy)
            .Select(toggle => toggle.CurrentData!),
    ];

    public int SelectCount => m_toggleGroup.SelectCount;

    private ObjectPool<UIGiftFriendToggle> Pool =>
        m_togglePool ??= new ObjectPool<UIGiftFriendToggle>(m_friendToggle, m_scrollRect.Content);

    /// <summary>The friends whose cool-down has ended, of every standing, by star and with the list at its top.</summary>
    public void Fill(List<FriendData> friends)
    {
        int now = OrvantaTime.Now;
        Clean();
        AddFriend(friends.FindAll(friend =>
            GiftRules.CooldownIsOver(OrvantaTable.Parameter, friend.present_time, now, GiftScreen.ManyFriends)));
        SortToggles(ESortType.ByStar);
        m_emptyHint.Active = m_currentToggles.Count == 0;
        m_scrollRect.VerticalNormalizedPosition = 1;
    }

    public void AddFriend(List<FriendData> friends)
    {
        friends.ForEach(AddFriend);
        UpdateSelectionCount();
    }

    public void AddFriend(FriendData friend)
    {
        var toggle = Pool.Get();
        toggle.Set(friend);
        toggle.isOn = false;
        toggle.OnClick.RemoveAllListeners();
        toggle.OnClick.AddListener(UpdateSelectionCount);
        m_currentToggles.Add(toggle);
        UpdateSelectionCount();
    }

    public void Clean()
    {
        Pool.ReleaseAll();
        m_currentToggles.Clear();
    }

    public void SortToggles(ESortType kind)
    {
        var order = GiftFriendOrder.Of(kind, PlayerData.instance.IsGuildMember);
        m_currentToggles.Sort((a, b) => order(a.CurrentData!, b.CurrentData!));
        m_currentToggles.ForEach(toggle => toggle.Node.MoveToLast());
        if (m_sortBtn is not null && m_sortBtnSprites.ElementAtOrDefault((int)kind) is { } look)
        {
            m_sortBtn.Target?.Sprite = look.normal;
            m_sortBtn.PressedSprite = look.pressed;
        }
    }

    public void OnClickSelectAll() => SwitchAll(true);

    public void OnClickCancelSelection() => SwitchAll(false);

    public void OnClickSortBtn()
    {
        m_eSortType = (ESortType)(((int)m_eSortType + 1) % Enum.GetValues<ESortType>().Length);
        SortToggles(m_eSortType);
    }

    protected override void OnCreated()
    {
        m_selectAllBtn?.Click.AddListener(OnClickSelectAll);
        m_selectCancelBtn?.Click.AddListener(OnClickCancelSelection);
        m_sortBtn?.Click.AddListener(OnClickSortBtn);
    }

    private void SwitchAll(bool on)
    {
        m_currentToggles.ForEach(toggle => toggle.isOn = on);
        UpdateSelectionCount();
    }

    private void UpdateSelectionCount()
    {
        int selected = m_toggleGroup.SelectCount;
        m_textSelectCount.Text =
            string.Format(CultureInfo.InvariantCulture, CountFormat, selected, m_currentToggles.Count);
        m_selectCancelBtn?.Interactable = selected > 0;
        OnSelectCountChanged?.Invoke();
        OnGetSelectCount?.Invoke(selected);
    }
}
