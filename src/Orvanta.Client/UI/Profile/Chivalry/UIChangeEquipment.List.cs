/*
 * Builds the list of pieces for the slot being edited and handles clicks on its rows. Open first
 * calls ChooseOrder, which sets _currentOrder from the worn piece or the job, then
 * CreateEquipmentList, which filters and ranks the player's inventory and fills rows from a pool;
 * the order tabs enter at CreateEquipmentList through Reorder. A click, or the row chosen after
 * filling, goes through OnClickItem, which stores the piece in _newWeaponData for the confirm and
 * remove actions and refreshes the detail panels and buttons. The slot, job and suit copy must
 * therefore be set before the list is built.
 */
namespace Orvanta.Client.UI;

public sealed partial class UIChangeEquipment
{
    /// <summary>
    /// Each array is indexed by slot number, 0 to 3: a mage's empty Lefthand (1) gives Hp, the
    /// other three Matk. A job without an entry gives no order.
    /// </summary>
    private static readonly Dictionary<EJob, OrderType[]> EmptyWeaponOrders = new()
    {
        [EJob.warrior] = [OrderType.Atk, OrderType.Hp, OrderType.Atk, OrderType.Atk],
        [EJob.paladin] = [OrderType.Atk, OrderType.Hp, OrderType.Atk, OrderType.Atk],
        [EJob.mage] = [OrderType.Matk, OrderType.Hp, OrderType.Matk, OrderType.Matk],
        [EJob.priest] = [OrderType.Matk, OrderType.Hp, OrderType.Matk, OrderType.Matk],
        [EJob.necromancer] = [OrderType.Matk, OrderType.Matk, OrderType.Matk, OrderType.Matk],
        [EJob.bard] = [OrderType.Matk, OrderType.Matk, OrderType.Matk, OrderType.Matk],
        [EJob.shaman] = [OrderType.Matk, OrderType.Matk, OrderType.Matk, OrderType.Matk],
        [EJob.ranger] = [OrderType.Atk, OrderType.Atk, OrderType.Atk, OrderType.Atk],
        [EJob.fighter] = [OrderType.Atk, OrderType.Atk, OrderType.Atk, OrderType.Atk],
        [EJob.assassin] = [OrderType.Atk, OrderType.Atk, OrderType.Atk, OrderType.Atk],
    };

    /// <summary>
    /// Must stay in the sequence of OrderType from Atk on, because ChooseOrder finds a tab by the
    /// order's number less one.
    /// </summary>
    private OrvantaToggle[] OrderTabs => [_atkTab, _matkTab, _willpowerTab, _hpTab];

    /// <summary>
    /// The order of a weapon slot follows the strongest of the worn piece's four columns, or for an empty slot the
    /// job's; a piece with none of them keeps the order of the last opening. Armour always lists by hit points.
    /// </summary>
    public static OrderType? OrderFor(EquipmentPosition slot, EJob job, Entity_Item.Param? worn)
    {
        if (!SuitSlots.IsWeaponSlot((int)slot))
        {
            return OrderType.Default;
        }

        if (worn is null)
        {
            return EmptyWeaponOrders.TryGetValue(job, out var orders) ? orders[(int)slot] : null;
        }

        (OrderType Order, float Value)[] columns =
            [(OrderType.Atk, worn.atk), (OrderType.Matk, worn.matk), (OrderType.Willpower, worn.willpower),
            (OrderType.Hp, worn.hp)];
        float strongest = columns.Max(column => column.Value);
        // On a tie the earlier column wins: atk 120, matk 0, willpower 30 and hp 120 give Atk. The
        // equality test is exact because strongest is itself one of the four values.
        return strongest < 1 ? null : columns.First(column => column.Value == strongest).Order;
    }

    /// <summary>The pieces that the slot takes and the knight may wear, best first for the order.</summary>
    public static List<ItemData> ListFor(
        IEnumerable<ItemData> source, EquipmentPosition slot, EJob job, EGender gender, OrderType order) =>
        OrderList(FilterWeapon(source, slot, job, gender, order), order);

    /// <summary>The pieces of the slot's kinds that the knight may wear and that have the order's ability.</summary>
    public static List<ItemData> FilterWeapon(
        IEnumerable<ItemData> source, EquipmentPosition slot, EJob job, EGender gender, OrderType order) =>
        [.. source.Where(item => OrvantaTable.Item.Get(item.item_id) is { } row
            && row.Fits((int)slot, job, gender) && HasColumn(row, order))];

    /// <summary>
    /// Sorts the given list in place and returns that same list. Each Equipment is built once up
    /// front rather than at every comparison; the items serve as dictionary keys, so a duplicate
    /// would throw. The sort is not stable, so pieces that compare equal may land in either order.
    /// </summary>
    public static List<ItemData> OrderList(List<ItemData> list, OrderType order)
    {
        var ability = KeyAbility(order);
        var pieces = list.ToDictionary(item => item, item => new Equipment(item));
        list.Sort((x, y) => EquipmentRanking.Compare(pieces[x], pieces[y], ability));
        return list;
    }

    public void CreateEquipmentList(OrderType order)
    {
        ClearObjList();
        _weaponPanel.Active = IsWeapon;
        _armorPanel.Active = !IsWeapon;
        var player = PlayerData.instance;
        // The gender and job come from the knight being edited, but the pieces always come from
        // the player's own inventory.
        var gender = _friendData?.KnightData.Gender ?? player.Knight.Gender;
        var toggles = ListFor(Source(player), _equipmentId, _job, gender, order)
            .ConvertAll(item => AddEquipment(new Equipment(item)));
        toggles.ForEach(toggle => toggle.isOn = false);
        _infoReplace.Node.Active = false;
        // An empty slot preselects the best piece. A filled slot preselects the worn piece, and
        // nothing if the order's filter left it out.
        var chosen = _oldWeaponData is null
            ? toggles.FirstOrDefault()
            : toggles.Find(toggle => toggle.Data?.Uid == _oldWeaponData.Uid);
        if (chosen is not null)
        {
            chosen.isOn = true;
            OnClickItem(chosen);
        }
    }

    public EquipmentToggle AddEquipment(Equipment equipment)
    {
        var toggle = (IsWeapon ? _weaponPool : _armorPool).Get();
        toggle.Set(equipment, false);
        // Rows are reused, so without this a row would gain one more click handler at each refill.
        toggle.OnClick.RemoveAllListeners();
        toggle.OnClick.AddListener(() => OnClickItem(toggle));
        toggle.Node.Active = true;
        // A reused row may sit anywhere among its siblings; moving it last keeps the rows in
        // ranked order.
        toggle.Node.MoveToLast();
        return toggle;
    }

    public void ClearObjList()
    {
        // Both pools are emptied because the previous slot may have used the other panel.
        _weaponPool.ReleaseAll();
        _armorPool.ReleaseAll();
        _weaponScroll.VerticalNormalizedPosition = 1;
        _armorScroll.VerticalNormalizedPosition = 1;
    }

    /// <summary>
    /// The threshold of 1 matches OrderFor, so an order taken from the worn piece never filters
    /// that piece out by ability.
    /// </summary>
    private static bool HasColumn(Entity_Item.Param row, OrderType order) => order switch
    {
        OrderType.Atk => row.atk >= 1,
        OrderType.Matk => row.matk >= 1,
        OrderType.Willpower => row.willpower >= 1,
        OrderType.Hp => row.hp >= 1,
        _ => true,
    };

    private static EquipmentAbility KeyAbility(OrderType order) => order switch
    {
        OrderType.Matk => EquipmentAbility.Matk,
        OrderType.Willpower => EquipmentAbility.Willpower,
        OrderType.Default or OrderType.Hp => EquipmentAbility.Hp,
        _ => EquipmentAbility.Atk,
    };

    private List<ItemData> Source(PlayerData player) => _equipmentId switch
    {
        < EquipmentPosition.Helmet => player.ListWeaponItemData,
        EquipmentPosition.Badge => player.ListBadgeItemData,
        EquipmentPosition.LegendWeapon => player.ListLegendWeaponItemData,
        _ => player.ListEquipItemData,
    };

    private void ChooseOrder(ItemData? itemData)
    {
        if (IsWeapon)
        {
            Array.ForEach(OrderTabs, tab => tab.isOn = false);
        }

        var worn = itemData is null ? null : OrvantaTable.Item.Get(itemData.item_id);
        // With no order found, _currentOrder stays as it was and no tab is lit.
        if (OrderFor(_equipmentId, _job, worn) is not { } order)
        {
            return;
        }

        _currentOrder = order;
        if (IsWeapon)
        {
            // Atk (1) lights tab 0 and Hp (4) tab 3. OrderFor never returns Default for a weapon
            // slot, so the index cannot be negative.
            OrderTabs[(int)order - 1].isOn = true;
        }
    }

    private void OnClickItem(EquipmentToggle toggle)
    {
        if (toggle.Data is not { } piece)
        {
            return;
        }

        _newWeaponData = piece;
        _selectWeaponUid = piece.Uid ?? "";
        // Compares with the screen's own copy of the suit, which confirm and remove edit.
        bool inSlot = _equipmentData.GetList()[(int)_equipmentId] == _selectWeaponUid;
        ShowDetails(piece, _oldWeaponData is { } old && old.Uid != piece.Uid ? old : null);
        ShowButtons(inSlot);
    }

    /// <summary>One panel for the worn piece or a piece alone; two side by side to compare another with it.</summary>
    private void ShowDetails(Equipment? piece, Equipment? worn)
    {
        _infoNew.Node.Active = piece is not null && worn is null;
        _infoCurrent.Node.Active = _infoReplace.Node.Active = piece is not null && worn is not null;
        if (piece is null)
        {
            return;
        }

        if (worn is null)
        {
            _infoNew.Set(_userId, piece, null);
            return;
        }

        _infoCurrent.Set(_userId, worn);
        _infoReplace.Set(_userId, piece, worn);
    }

    /// <summary>Confirm for a piece not in the slot, remove for the one that is; neither before a click.</summary>
    private void ShowButtons(bool? inSlot)
    {
        var (confirm, remove) = IsWeapon ? (_weaponConfirmBtn, _weaponRemoveBtn) : (_armorConfirmBtn, _armorRemoveBtn);
        foreach (var button in new[] { _weaponConfirmBtn, _weaponRemoveBtn, _armorConfirmBtn, _armorRemoveBtn })
        {
            // Going over all four buttons also hides the other panel's pair; a null inSlot equals
            // neither false nor true, so it hides everything.
            button.Node.Active = (button == confirm && inSlot == false) || (button == remove && inSlot == true);
        }
    }
}
