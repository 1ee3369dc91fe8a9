/*
 * Fills the equipment totals of a Stats from worn gear. Both entry points clear the old totals,
 * then send one item after another through ProcessEquipmentValues, which adds the enhanced row and
 * then the improve bonus. They differ in their source: one looks up uids in the player's
 * inventory, the other reads ids and levels straight from the data it is given.
 */
namespace Orvanta.Client.Data;

public sealed partial record Stats
{
    /// <summary>Sums a suit worn out of the player's inventory, up to the first item that is not there.</summary>
    public void SetByEquipment(SuitEquipmentData data)
    {
        ClearEquipment();
        foreach (string uid in data.GetList().Where(uid => !string.IsNullOrEmpty(uid)))
        {
            // Empty slots are filtered out above, so a miss here is a uid the inventory does not
            // hold. Items summed before it stay in the totals.
            if (PlayerData.instance.GetItemByUid(uid) is not { } item)
            {
                Log.Error($"道具箱找不到裝備:{uid}");
                return;
            }

            ProcessEquipmentValues(item.item_id, item.info?.level ?? 0, item.info?.break_count ?? 0);
        }
    }

    /// <summary>Sums the equipment of another player's knight.</summary>
    public void SetByEquipmentForPVP(DetailEquipmentData data)
    {
        ClearEquipment();
        foreach (var item in data.GetList().OfType<DetailItemData>().Where(static slot => slot.item_id > 0))
        {
            ProcessEquipmentValues(item.item_id, item.level, item.break_count);
        }
    }

    /// <summary>Adds one item with its improve level and its number of enhancements.</summary>
    public void ProcessEquipmentValues(int id, int level, int enhance)
    {
        if (OrvantaTable.Item.Get(id) is not { } item)
        {
            return;
        }

        AddAbilities(GearRules.Enhanced(OrvantaTable.Character, item, enhance));
        // The bonus goes to one total only, the first of hp, atk and matk that is not zero in the
        // plain row. An item with hp 10 and atk 5 raises MaxHpEquipment alone.
        int bonus = GearRules.ImproveBonus(OrvantaTable.Character, item, level);
        if (item.hp != 0)
        {
            MaxHpEquipment += bonus;
        }
        else if (item.atk != 0)
        {
            PatkEquipment += bonus;
        }
        else if (item.matk != 0)
        {
            MatkEquipment += bonus;
        }
    }

    private void AddAbilities(Entity_Item.Param item)
    {
        MaxHpEquipment += item.hp;
        PatkEquipment += item.atk;
        MatkEquipment += item.matk;
        WillpowerEquipment += item.willpower;
        ActionEquipment += item.action;
        DodgeEquipment += item.dodge;
        BlockEquipment += item.block;
        InsightEquipment += item.hit_rate;
        CriticalChanceEquipment += item.cri;
        ResistanceEquipment.Add(item.Resistances());
    }

    /// <summary>
    /// Has to reset every total that AddAbilities adds to, or a second suit would pile up on the
    /// first.
    /// </summary>
    private void ClearEquipment()
    {
        MaxHpEquipment = PatkEquipment = MatkEquipment = WillpowerEquipment = ActionEquipment = 0;
        DodgeEquipment = BlockEquipment = InsightEquipment = CriticalChanceEquipment = 0;
        ResistanceEquipment = default;
    }
}
