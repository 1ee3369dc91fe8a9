using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// Fills, changes or empties one slot of one suit: it lists the pieces that fit the slot and the knight, best first by
/// the chosen ability, compares the clicked one with the worn one, and sends the edited suit.
/// </summary>
public sealed partial class UIChangeEquipment : UICanvasBase
{
    public const string ASSET_NAME = "UIChangeEquipment";

    private const float FadeSeconds = 0.2f;
    private const int WornMessage = 516;
    private const int ExpiredMessage = 1440;

    /// <summary>The name of the first slot; the others follow it in slot order, as the suit panel names them.</summary>
    private const int FirstSlotName = 1331;

    private OrderType _currentOrder = OrderType.Default;
    private EquipmentPosition _equipmentId;
    private string _userId = "";
    private FriendData? _friendData;
    private int _suitID;
    private EJob _job = EJob.warrior;
    private SuitEquipmentData _equipmentData = new();
    private string _selectWeaponUid = "";
    private Equipment? _oldWeaponData;
    private Equipment? _newWeaponData;
    private ObjectPool<EquipmentToggle> _weaponPool = null!;
    private ObjectPool<EquipmentToggle> _armorPool = null!;

    [Authored] private Node _weaponPanel = null!;
    [Authored] private ScrollView _weaponScroll = null!;
    [Authored] private EquipmentToggle _weaponSample = null!;
    [Authored] private OrvantaButton _weaponConfirmBtn = null!;
    [Authored] private OrvantaButton _weaponRemoveBtn = null!;
    [Authored] private Node _armorPanel = null!;
    [Authored] private ScrollView _armorScroll = null!;
    [Authored] private EquipmentToggle _armorSample = null!;
    [Authored] private OrvantaButton _armorConfirmBtn = null!;
    [Authored] private OrvantaButton _armorRemoveBtn = null!;
    [Authored] private Label _armorSlotName = null!;

    /// <summary>The empty picture of each slot, in slot order, that the list's empty places show faint.</summary>
    [Authored(Optional = true)] private List<Sprite> SlotArt = [];
    [Authored] private UIEquipmentDetailInfo2 _infoNew = null!;
    [Authored] private UIEquipmentDetailInfo _infoCurrent = null!;
    [Authored] private UIEquipmentDetailInfo _infoReplace = null!;
    [Authored] private OrvantaToggle _atkTab = null!;
    [Authored] private OrvantaToggle _matkTab = null!;
    [Authored] private OrvantaToggle _willpowerTab = null!;
    [Authored] private OrvantaToggle _hpTab = null!;

    /// <summary>The order of the list, and which pieces it keeps.</summary>
    public enum OrderType
    {
        Default = 0,
        Atk = 1,
        Matk = 2,
        Willpower = 3,
        Hp = 4,
    }

    /// <summary>The twelve slots of a suit, in the order of its uids.</summary>
    public enum EquipmentPosition
    {
        Righthand = 0,
        Lefthand = 1,
        TwoHand = 2,
        Special = 3,
        Helmet = 4,
        Body = 5,
        Accessory = 6,
        Cloak = 7,
        Trophy = 8,
        Badge = 9,
        Ride = 10,
        LegendWeapon = 11,
    }

    /// <summary>Called with the edited friend, or null, each time the screen has closed.</summary>
    public Action<FriendData?>? Callback { get; set; }

    public bool IsWeapon => SuitSlots.IsWeaponSlot((int)_equipmentId);

    /// <param name="friendData">Null for the player's own knight.</param>
    /// <param name="itemData">What the slot holds now, or null.</param>
    public void Open(
        EquipmentPosition id, FriendData? friendData, int suitID, ItemData? itemData, Action<FriendData?>? callback)
    {
        // The last picture goes until the new one comes; taking it shows the backdrop again.
        imageBg?.Enabled = false;
        var player = PlayerData.instance;
        (_equipmentId, _friendData, _suitID) = (id, friendData, suitID);
        _userId = friendData?.user_id ?? player.Uid;
        ShowDetails(null, null);
        _oldWeaponData = itemData is null ? null : new Equipment(itemData);
        _job = friendData?.KnightData.Job ?? player.Knight.Job;
        _equipmentData = new SuitEquipmentData();
        _equipmentData.Save(player.GetSuitData(suitID).equipment.GetList());
        _selectWeaponUid = _equipmentData.GetList()[(int)id];
        ShowButtons(inSlot: null);
        _armorSlotName.Text = OrvantaTable.Message.GetText(FirstSlotName + (int)id);
        foreach (var places in Node.GetAllInChildren<WellPlaces>(includeInactive: true))
        {
            places.Picture = SlotArt.ElementAtOrDefault((int)id);
        }

        ChooseOrder(itemData);
        CreateEquipmentList(_currentOrder);
        Tasks.Run(StartOpen());
        Callback = callback;
    }

    public void OrderByAtk() => Reorder(OrderType.Atk);

    public void OrderByMatk() => Reorder(OrderType.Matk);

    public void OrderByWillpower() => Reorder(OrderType.Willpower);

    public void OrderByHp() => Reorder(OrderType.Hp);

    public void OnClickClose() => Close();

    public override void OnBackKey() => Close();

    public override Routine StartOpen()
    {
        EventManager.Send(EventID.SetBlurUICamera, InstanceID);
        float alpha = uiCanvasGroup.Alpha;
        uiCanvasGroup.Alpha = 0;
        uiCanvasGroup.FadeTo(alpha, FadeSeconds);
        return base.StartOpen();
    }

    public override void Close()
    {
        EventManager.Send(EventID.SetBlurUICamera, 0);
        uiCanvasGroup.FadeTo(0, FadeSeconds).OnComplete(() =>
        {
            uiCanvasGroup.Alpha = 1;
            base.Close();
            Callback?.Invoke(_friendData);
        });
    }

    public void OnUpdateBlurUITexture(object[] args) => OnUpdateBlurTexture(args);

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeEvent(EventID.UpdateBlurUITexture, OnUpdateBlurUITexture);
        SubscribeEvent(EventID.PlayerDataEquipmentData, OnPlayerDataEquipmentData);
        _weaponPool = new ObjectPool<EquipmentToggle>(_weaponSample, _weaponScroll.Content);
        _armorPool = new ObjectPool<EquipmentToggle>(_armorSample, _armorScroll.Content);
    }

    protected override void OnDeactivated()
    {
        _selectWeaponUid = "";
        ClearObjList();
    }

    /// <summary>
    /// Recounts the edited knight's stats when its equipment data is set. Only that knight's news counts, and only
    /// while the screen is open: another friend's would count the wrong suit.
    /// </summary>
    private void OnPlayerDataEquipmentData(object[] args)
    {
        if (!Node.ActiveInHierarchy)
        {
            return;
        }

        var player = PlayerData.instance;
        if (_friendData is { } friend)
        {
            if (args is [FriendData { user_id: var id }, ..] && id == friend.user_id)
            {
                friend.Stats.SetByEquipment(player.GetSuitData(friend.suit).equipment);
                EventManager.Send(EventID.PlayerDataStats, friend.Stats, friend.user_id);
            }

            return;
        }

        player.Stats.SetByEquipment(player.GetSuitData(player.Suit).equipment);
        EventManager.Send(EventID.PlayerDataStats, player.Stats, player.Uid);
    }

    private void Reorder(OrderType order)
    {
        _currentOrder = order;
        CreateEquipmentList(order);
    }
}
