using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>The remodel tab: the player's finer weapons, the masters who remodel them, and what it costs.</summary>
public sealed class UIRemodelEquipment : Component
{
    public const string LOGGER_TAG = "<b>UIRemodelEquipment</b>";
    public const int ALLOW_RANK = SmithyRules.RemodelRank;
    public const int POP_MSG_ID = 242;

    private const float DoorSeconds = 0.5f;

    private readonly List<EquipmentToggle> _list = [];
    private EquipmentToggle? _selectWeapon;
    private int _selectMaster = -1;
    private TaskHandle? _createListHandle;
    private SmithyButton? _smithyModel;

    /// <summary>Whether the choice between a remodel's old and new effects is on its way: the result takes no other.</summary>
    private bool isChoosing;

    [Authored] private Node _weaponListTarget = null!;
    [Authored] private EquipmentToggle _weaponSample = null!;
    [Authored] private UIRemodelInfo _info = null!;
    [Authored] private List<UIMasterToggle> _masters = [];
    [Authored] private UIRemodelProgress _progress = null!;
    [Authored] private UIRemodelResult _result = null!;
    [Authored(Optional = true)] private ParticleEmitter? _efx;
    [Authored(Optional = true)] private Node? _emptyHint;

    public static void OrderList(List<ItemData> list) => list.Sort(static (a, b) =>
        Compare(new Equipment(a), new Equipment(b)));

    public void OnModification()
    {
        if (_selectWeapon?.Data is not { Uid: { } uid } weapon)
        {
            return;
        }

        int master = _selectMaster;
        OrvantaUIRoot.instance.ShowMsgBox(true, () => Send(weapon, uid, master), null, POP_MSG_ID, weapon.Name);
    }

    public void OnModificationVertify(bool vertify)
    {
        if (isChoosing || _selectWeapon?.Data is not { Uid: { } uid })
        {
            return;
        }

        isChoosing = true;
        var verify = new UFurnaceModifyVerify { Weapons_Uid = uid, Status = vertify ? 1 : 0 };
        OrvantaMessageMgr.RequestWeaponModifyVerify(verify, reply =>
        {
            isChoosing = false;
            if (!reply.Succeeded)
            {
                return;
            }

            _result.Close();
            if (reply.Item is { } item && _selectWeapon is { } toggle)
            {
                toggle.Set(new Equipment(item), false);
            }

            _list.FindAll(static toggle => toggle.isOn).ForEach(static toggle => toggle.isOn = false);
            Deselect();
        });
    }

    public void OnSelectMaster(int master)
    {
        if (_selectWeapon?.Data is not { } weapon)
        {
            return;
        }

        _selectMaster = master;
        _info.Set(weapon, true);
    }

    public void SetMasterInteractable(bool value)
    {
        foreach (var slot in _masters)
        {
            slot.isOn = false;
            slot.Interactable = value && slot.MasterId >= 0;
        }

        if (!value)
        {
            _selectMaster = -1;
        }
    }

    public Routine CreateWeaponList()
    {
        var weapons = PlayerData.instance.ListWeaponItemData
            .Where(static entry => OrvantaTable.Item.dicParam.GetValueOrDefault(entry.item_id)?.star >= ALLOW_RANK)
            .ToList();
        OrderList(weapons);
        _emptyHint?.Active = weapons.Count == 0;
        foreach (var entry in weapons)
        {
            AddWeapon(new Equipment(entry));
            yield return Wait.Frame;
        }
    }

    public void AddWeapon(Equipment equipment)
    {
        var toggle = _weaponSample.Node.Instantiate(_weaponListTarget).Require<EquipmentToggle>();
        toggle.Set(equipment, false);
        toggle.OnClick.AddListener(() => OnClickWeapon(toggle));
        toggle.Node.Active = true;
        _list.Add(toggle);
    }

    public Routine PlayEfx(Action onComplete)
    {
        OrvantaUIRoot.instance.SetEventSystem(false);
        if (_smithyModel is { IsOpen: false } door)
        {
            door.OpenDoor();
            yield return Wait.Seconds(DoorSeconds);
        }

        _efx?.Play();
        yield return Wait.Seconds(DoorSeconds);
        _smithyModel?.CloseDoor();
        while (_efx is not null && !_efx.HasEnded())
        {
            yield return Wait.Frame;
        }

        onComplete();
        OrvantaUIRoot.instance.SetEventSystem(true);
    }

    protected override void OnCreated()
    {
        _weaponSample.Node.Active = false;
        int[] keys = [.. PlayerData.instance.RecordData.ModificationInfo.Keys];
        for (int i = 0; i < _masters.Count; i++)
        {
            int master = i < keys.Length ? keys[i] : -1;
            _masters[i].Set(master);
            if (master >= 0)
            {
                _masters[i].OnClick.AddListener(() => OnSelectMaster(master));
            }
        }

        _smithyModel = SmithyButton.InScene();
    }

    protected override void OnActivated()
    {
        SetMasterInteractable(false);
        _createListHandle = Tasks.Run(CreateWeaponList(), owner: this);
    }

    protected override void OnDeactivated()
    {
        _createListHandle?.Stop();
        _list.ForEach(static toggle => toggle.Node.Destroy());
        _list.Clear();
        Deselect();
    }

    private static int Compare(Equipment a, Equipment b)
    {
        int[] order =
        [
            b.Color.CompareTo(a.Color), b.Rank.CompareTo(a.Rank), a.Type.CompareTo(b.Type), b.Level.CompareTo(a.Level),
            a.ItemId.CompareTo(b.ItemId), b.Modify.CompareTo(a.Modify), b.EnhanceCount.CompareTo(a.EnhanceCount),
            b.ImproveLevel.CompareTo(a.ImproveLevel), b.ObtainTime.CompareTo(a.ObtainTime),
        ];
        return order.FirstOrDefault(static key => key != 0);
    }

    private void OnClickWeapon(EquipmentToggle toggle)
    {
        if (toggle.isOn && toggle.Data is { } weapon)
        {
            _selectWeapon = toggle;
            _info.Set(weapon, false);
            SetMasterInteractable(true);
            _info.Node.Active = true;
        }
        else
        {
            Deselect();
        }
    }

    private void Deselect()
    {
        _selectWeapon = null;
        SetMasterInteractable(false);
        _info.Node.Active = false;
    }

    private void Send(Equipment weapon, string uid, int master) => OrvantaMessageMgr.RequestWeaponModification(
        new UFurnaceModification { Weapons_Uid = uid, Modifcation_Id = master }, reply =>
        {
            if (!reply.Succeeded)
            {
                Log.Error($"{LOGGER_TAG} 改造失敗，ReturnCode: {reply.ReturnCode}");
                return;
            }

            Log.Info($"{LOGGER_TAG} 改造完成。");
            _info.Node.Active = false;
            var rolled = reply.BuffModify ?? [];
            var old = reply.Item?.info?.buff_id ?? [];
            Tasks.Run(PlayEfx(() =>
            {
                _progress.Set(master, rolled, () =>
                {
                    _result.Set(master, old, rolled);
                    _result.Open();
                    _smithyModel?.OpenDoor();
                });
                _progress.Open();
            }), owner: this);
        });
}
