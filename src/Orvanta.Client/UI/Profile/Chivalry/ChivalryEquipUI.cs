namespace Orvanta.Client.UI;

/// <summary>
/// The hall's equipment panel: the five suits of the shown knight's job group as tabs, the twelve slots of the one
/// chosen, its name and score, and ways to rename it, dress it in one go, empty it and have the knight wear it.
/// </summary>
public sealed partial class ChivalryEquipUI : Component
{
    private TextEntry? _keyboard;
    private string _newName = "";
    private int _lastTabIdx = -1;

    [Authored] private Label SuitNameText = null!;
    [Authored] private Label WearingNameText = null!;
    [Authored] private List<ChivalryEquipItemUI> listChivalryEquipItemUI = [];
    [Authored] private Image SuitIcon = null!;
    // The pictures are the template's; a group without them shows none.
    [Authored(Optional = true)] private List<Sprite> SuitIconRes = [];
    [Authored] private OrvantaButton EditNameBtn = null!;
    [Authored] private OrvantaButton QuickWearBtn = null!;
    [Authored] private OrvantaButton TakeOffBtn = null!;
    [Authored] private OrvantaToggleGroup MToggleGroup = null!;
    [Authored] private List<OrvantaToggle> MToggles = [];
    [Authored] private List<Image> MToggleImgs = [];
    [Authored(Optional = true)] private List<NestedList> SpriteOnRefs = [];
    [Authored(Optional = true)] private List<NestedList> SpriteOffRefs = [];
    [Authored] private Label SuitScoreText = null!;

    /// <summary>Beside the score of a suit that holds nothing, so that its 0 reads as an empty suit.</summary>
    [Authored] private Node EmptySuitText = null!;
    [Authored] private ChivalrySuitScore SuitScore = null!;

    public ChivalryUI? ControllerRef { get; private set; }

    /// <summary>The friend whose knight is shown; null for the player's own.</summary>
    public FriendData? CurFriendData { get; private set; }

    public UIChangeEquipment? ChangeEquipUICache { get; private set; }

    /// <summary>
    /// The suit on show. Replies replace the closet, so this is looked up again by key whenever it is read.
    /// </summary>
    public SuitData CurSuitData => PlayerData.instance.GetSuitData(CurSuitID);

    public int CurSuitID { get; private set; }

    public int CurSuitType { get; private set; }

    public int CurSuitTypeIdx { get; private set; } = -1;

    public int CurSuitIdx { get; private set; } = -1;

    /// <summary>The key of the suit that the shown knight wears.</summary>
    private int WornSuit => CurFriendData?.suit ?? PlayerData.instance.Suit;

    private EJob ShownJob => CurFriendData?.KnightData.Job ?? PlayerData.instance.Knight.Job;

    /// <summary>A click while the hall's knight is being built would act on a knight that is not yet there.</summary>
    private bool IsBusy => ControllerRef?.CurAvatar is { IsAvatarLoading: true };

    /// <param name="args">"CurFriend", a friend or null; "Ref", the hall.</param>
    public void Set(Dictionary<string, object?> args)
    {
        CurFriendData = args.GetValueOrDefault("CurFriend") as FriendData;
        ControllerRef ??= args.GetValueOrDefault("Ref") as ChivalryUI;
        SetSuitTypeAndIndex();
    }

    public void SetSuitTypeAndIndex()
    {
        var player = PlayerData.instance;
        CurSuitID = WornSuit;
        CurSuitType = player.GetJobEquipType(ShownJob);
        CurSuitTypeIdx = (CurSuitType / 100) - 1;
        CurSuitIdx = player.GetSuitIndex(CurSuitID);
        SuitNameText.Text = WearingNameText.Text = player.GetSuitData(CurSuitID).SuitName;
        SuitIcon.Sprite = SuitIconRes.ElementAtOrDefault(CurSuitTypeIdx);
        RefreshToggleTabs();
    }

    public void RefreshToggleTabs()
    {
        foreach (var (index, tab) in MToggles.Index())
        {
            MToggleImgs[index].Sprite = GroupSprite(SpriteOnRefs, index);
            tab.Select = GroupSprite(SpriteOffRefs, index);
        }

        _lastTabIdx = -1;
        OnToggleTabLayout(CurSuitIdx);
    }

    public void OnToggleTabLayout(int index)
    {
        if (index == CurSuitIdx)
        {
            if (index == _lastTabIdx)
            {
                return;
            }

            MToggles.ElementAtOrDefault(index)?.ForceUpdateSprite();
        }

        CurSuitIdx = index;
        CurSuitID = index + CurSuitType + 1;
        RefreshSuitEquipments();
        if (MToggles.ElementAtOrDefault(index) is { } tab)
        {
            MToggleGroup.NotifyToggleOn(tab);
        }

        _lastTabIdx = index;
    }

    /// <summary>
    /// Shows each slot of the suit on show. A uid that the inventory does not hold shows the slot empty, since the
    /// look that it had belonged to whatever was shown before.
    /// </summary>
    public void RefreshSuitEquipments()
    {
        var player = PlayerData.instance;
        var suit = CurSuitData;
        bool holdsAny = false;
        for (int slot = 0; slot < listChivalryEquipItemUI.Count; slot++)
        {
            string? uid = GetEquipmentUid(slot, suit.equipment);
            var worn = string.IsNullOrEmpty(uid) ? null : player.GetItemByUid(uid);
            if (!string.IsNullOrEmpty(uid) && worn is null)
            {
                Log.Warning($"The suit {CurSuitID} holds {uid}, which the bag does not");
            }

            holdsAny |= worn is not null;
            listChivalryEquipItemUI[slot].Setup(this, slot, CurFriendData, worn, OnClickEquipItem);
        }

        SuitNameText.Text = suit.SuitName;
        int score = OrvantaFormula.SuitScore(suit);
        SuitScoreText.Text = $"{score}";
        EmptySuitText.Active = !holdsAny;
        SuitScore.Value = score;
    }

    private Sprite? GroupSprite(List<NestedList> groups, int tab) =>
        groups.ElementAtOrDefault(CurSuitTypeIdx)?.MList.ElementAtOrDefault(tab);

    public static string? GetEquipmentUid(int index, SuitEquipmentData? data) =>
        data is null || index is < 0 or >= PlayerData.MAX_EQUIPMENT_COUNT ? null : data.GetList()[index];

    /// <summary>Shows the score's rise when the suit on show has grown; a fall or no change shows nothing.</summary>
    public void ShowSuitScore()
    {
        SuitScore.Node.Active = false;
        SuitScore.NewValue = OrvantaFormula.SuitScore(CurSuitData);
        if (SuitScore.NewValue > SuitScore.Value)
        {
            SuitScore.Node.Active = true;
        }
    }

    public void EquipChangedCallback(FriendData? friend)
    {
        ShowSuitScore();
        if (WornSuit == CurSuitID)
        {
            ControllerRef?.OnChivalryItemUIPort(friend);
            return;
        }

        _lastTabIdx = -1;
        OnToggleTabLayout(CurSuitIdx);
    }

    /// <summary>The hall shows the panel each time the equipment is chosen or the knight on show changes.</summary>
    protected override void OnActivated()
    {
        if (Node.GetInParents<ChivalryUI>() is { } hall)
        {
            Set(new() { ["CurFriend"] = hall.CurrentFriendData, ["Ref"] = hall });
        }
    }

    protected override void OnCreated()
    {
        EditNameBtn.Click.AddListener(OnClickChangeNameBtn);
        QuickWearBtn.Click.AddListener(OnClickQuickWearBtn);
        TakeOffBtn.Click.AddListener(OnClickTakeOffBtn);
    }

    protected override void OnFrame()
    {
        if (_keyboard is not { } keyboard || keyboard.Status == TextEntryStatus.Editing)
        {
            return;
        }

        _keyboard = null;
        if (keyboard.Status == TextEntryStatus.Done)
        {
            Edit(keyboard.Text);
        }
    }
}
