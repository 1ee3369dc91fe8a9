using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// The enhance tab: first the weapons that can take a step and have a free copy, then the copies of the chosen one,
/// each ticked copy one step.
/// </summary>
public sealed partial class UIEnhanceEquipmnet : Component
{
    private readonly List<ItemData> _showList = [];
    private readonly List<EquipmentToggle> _selectList = [];
    private ObjectPool<EquipmentToggle> _pool = null!;
    private string instanceId = "";

    [Authored] private ScrollView _scrollRect = null!;
    [Authored] private EquipmentToggle _sample = null!;
    [Authored] private OrvantaToggleGroup _toggleGroup = null!;
    [Authored(Optional = true)] private Sprite? _miltiSelectSprite;
    [Authored] private UIEnhanceEquipmnetInfo _info = null!;
    [Authored(Optional = true)] private Node? _emptyHint;

    /// <summary>
    /// The weapons that may be a base: ones that can still take a step, with another copy that is free to consume.
    /// A locked or worn weapon may be the base; it is never offered as a copy.
    /// </summary>
    public static List<ItemData> GetShowList(IEnumerable<ItemData> weapons)
    {
        var open = weapons.Where(static weapon =>
            OrvantaTable.Item.dicParam.GetValueOrDefault(weapon.item_id) is { } row && EnhanceRules.CanEnhance(row)
            && (weapon.info?.break_count ?? 0) < row.advance_max).ToList();
        return open.FindAll(weapon => open.Exists(copy => copy.item_id == weapon.item_id && copy.uid != weapon.uid
            && IsFree(copy)));
    }

    public static void OrderList(List<ItemData> list) => list.Sort(static (a, b) =>
        Compare(new Equipment(a), new Equipment(b)));

    public List<ItemData> GetShowList() => GetShowList(PlayerData.instance.ListWeaponItemData);

    public EquipmentToggle AddItem(ItemData itemData)
    {
        var toggle = _pool.Get();
        toggle.Set(new Equipment(itemData), false);
        toggle.OnClick.RemoveAllListeners();
        toggle.OnClick.AddListener(() => OnClickToggle(toggle));
        toggle.Node.Active = true;
        return toggle;
    }

    public void SetInfo(List<EquipmentToggle> selectList) =>
        _info.Set([.. selectList.Select(static toggle => toggle.Data).OfType<Equipment>()]);

    public void CancelAll()
    {
        _toggleGroup.MultiSelectMax = 0;
        StartList(ShowBaseList());
        _info.Node.Active = false;
        _selectList.Clear();
    }

    public void OnConfirm()
    {
        if (_selectList is not [{ Data.Uid: { } uid }, ..])
        {
            return;
        }

        string[] materials = [.. _selectList.Skip(1).Select(static toggle => toggle.Data?.Uid ?? "")];
        var request = new UFurnaceBreakWeapon { Weapons_Uid = uid, MaterialList = Json.Write(materials) };
        OrvantaMessageMgr.RequestFurnaceBreakWeapon(request, reply => OnEnhanced(reply, uid));
    }

    public void OnCancel() => CancelAll();

    protected override void OnCreated()
    {
        instanceId = $"{InstanceId}";
        _sample.Node.Active = false;
        _pool = new ObjectPool<EquipmentToggle>(_sample, _scrollRect.Content, toggle =>
        {
            toggle.Interactable = true;
            toggle.isOn = false;
            toggle.MultiSelect = _miltiSelectSprite;
        });
    }

    protected override void OnActivated()
    {
        _showList.Clear();
        _showList.AddRange(GetShowList());
        _info.Node.Active = false;
        StartList(ShowBaseList());
    }

    protected override void OnDeactivated()
    {
        _showList.Clear();
        _selectList.Clear();
        _info.Node.Active = false;
        _pool.ReleaseAll();
    }

    private static bool IsFree(ItemData weapon) => !weapon.protect_status && string.IsNullOrEmpty(weapon.info?.user_id);

    private static int Compare(Equipment a, Equipment b)
    {
        int[] order =
        [
            b.Color.CompareTo(a.Color), b.Rank.CompareTo(a.Rank), a.Type.CompareTo(b.Type), b.Level.CompareTo(a.Level),
            a.ItemId.CompareTo(b.ItemId), b.EnhanceCount.CompareTo(a.EnhanceCount),
            b.ImproveLevel.CompareTo(a.ImproveLevel), b.ObtainTime.CompareTo(a.ObtainTime),
        ];
        return order.FirstOrDefault(static key => key != 0);
    }

    /// <summary>One list task at a time: a new one stops the one that is filling the view.</summary>
    private void StartList(Routine list)
    {
        Tasks.Stop(instanceId);
        Tasks.Run(list, tag: instanceId, owner: this);
    }
}
