using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>The refine tab: the weapons and stones that may be turned into star dust, ticked in any number.</summary>
public sealed partial class UIRefineEquipment : Component
{
    private const int SelectedMessage = 1258;
    private const int OverLimitMessage = 1314;
    private const int HighQualityMessage = 1264;
    private const int ModifiedMessage = 1265;
    private const string RefinedSound = "sound013";
    private const float OneKindSpeed = 1;
    private const float ManyKindsSpeed = 0.5f;

    private readonly List<ItemToggle> _list = [];
    private readonly List<ItemToggle> _selectList = [];
    private ObjectPool<ItemToggle> _itemPool = null!;
    private ObjectPool<EquipmentToggle> _equipmentPool = null!;
    private TaskHandle? _createListHandle;
    private int _selectWeaponCount;
    private int _selectStoneCount;
    private bool _isOverLimit;
    private bool _isHasHighQuelity;
    private bool _isHasModify;

    [Authored] private ScrollView _scrollRect = null!;
    [Authored] private ItemToggle _itemToggleModel = null!;
    [Authored] private EquipmentToggle _equipmentToggleModel = null!;
    [Authored] private Node _hint = null!;
    [Authored] private Label _hintSelect = null!;
    [Authored] private UIRefineEquipmentInfo _info = null!;
    [Authored] private RefineFastSelect _fastSelect = null!;
    [Authored] private Node _emptyHint = null!;

    /// <summary>The toggles of the list in list order; the tour and the journeys read them.</summary>
    public IReadOnlyList<ItemToggle> List => _list;

    public IReadOnlyList<ItemToggle> SelectList => _selectList;

    /// <summary>
    /// The player's refinable items: weapons that nobody uses, that are unlocked and yield something, then every
    /// improvement stone, locked or not.
    /// </summary>
    public static List<ItemData> Refinable()
    {
        var player = PlayerData.instance;
        var weapons = player.ListWeaponItemData.Where(static entry =>
            entry.info?.user_id is null or "" or "0" && !entry.protect_status &&
            OrvantaTable.Item.dicParam.GetValueOrDefault(entry.item_id)?.info_02 >= 1);
        var stones = player.ListItemData.Where(static entry =>
            OrvantaTable.Item.dicParam.GetValueOrDefault(entry.item_id) is { } row && RefineRules.IsStone(row));
        return [.. weapons, .. stones];
    }

    public static void OrderList(List<ItemData> list) => list.Sort(static (a, b) =>
        Compare(new Equipment(a), new Equipment(b)));

    public Routine CreateWeaponList(List<ItemData> list)
    {
        _scrollRect.VerticalNormalizedPosition = 1;
        foreach (var entry in list)
        {
            AddItem(entry);
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// The icon fills the whole cell, so a tip button on it would take every tap: a tap ticks the cell instead, and
    /// the bag shows an item's details.
    /// </summary>
    public void AddItem(ItemData itemData)
    {
        ItemToggle toggle;
        if (IsStone(itemData.item_id))
        {
            toggle = _itemPool.Get();
            toggle.Set(new Item(itemData));
        }
        else
        {
            var weapon = _equipmentPool.Get();
            weapon.Set(new Equipment(itemData));
            toggle = weapon;
        }

        toggle.OnClick.RemoveAllListeners();
        toggle.OnClick.AddListener(() => OnTapToggle(toggle));
        _list.Add(toggle);
    }

    public void OnConfirm()
    {
        int box = _isOverLimit ? OverLimitMessage
            : _isHasHighQuelity ? HighQualityMessage
            : _isHasModify ? ModifiedMessage
            : 0;
        if (box == 0)
        {
            Send();
            return;
        }

        OrvantaUIRoot.instance.ShowMsgBox(true, Send, null, box, _info.MaxValue);
    }

    public void OnCancel()
    {
        _selectList.ForEach(static toggle => toggle.isOn = false);
        _selectList.Clear();
        _selectWeaponCount = _selectStoneCount = 0;
        CheckSelection();
    }

    /// <summary>Ticks every stone of the list that is not ticked yet, as if each were tapped.</summary>
    public void OnOpenFastSelect()
    {
        foreach (var toggle in _list.Where(toggle => toggle is not EquipmentToggle && !toggle.isOn).ToList())
        {
            toggle.isOn = true;
            toggle.OnClick.Raise();
        }
    }

    /// <summary>Opens the choice of stones by colour, over the list that it acts on.</summary>
    public void OnOpenColorSelect()
    {
        _fastSelect.SetList(_list);
        _fastSelect.Node.Active = true;
    }

    protected override void OnCreated()
    {
        _itemToggleModel.Node.Active = false;
        _equipmentToggleModel.Node.Active = false;
        _itemPool = new(_itemToggleModel, _scrollRect.Content, SwitchOff);
        _equipmentPool = new(_equipmentToggleModel, _scrollRect.Content, SwitchOff);
    }

    protected override void OnActivated()
    {
        var list = Refinable();
        OrderList(list);
        _createListHandle = Tasks.Run(CreateWeaponList(list), owner: this);
    }

    protected override void OnFrame()
    {
        _hint.Active = _selectList.Count == 0;
        _emptyHint.Active = _list.Count == 0 && _createListHandle is not { IsRunning: true };
        _hintSelect.Node.Active = _selectList.Count > 0;
        if (_selectList.Count > 0)
        {
            _hintSelect.Text = OrvantaTable.Message.GetString(SelectedMessage, _selectWeaponCount, _selectStoneCount);
        }
    }

    protected override void OnDeactivated()
    {
        _createListHandle?.Stop();
        _itemPool.ReleaseAll();
        _equipmentPool.ReleaseAll();
        _list.Clear();
        _selectList.Clear();
        _selectWeaponCount = _selectStoneCount = 0;
    }

    private static void SwitchOff(OrvantaToggle toggle) => toggle.isOn = false;

    private static bool IsStone(int itemId) =>
        OrvantaTable.Item.dicParam.GetValueOrDefault(itemId) is { } row && RefineRules.IsStone(row);
}
