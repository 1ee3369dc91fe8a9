namespace Orvanta.Client.Battle;

// Knight against knight: the damage factors of both sides, the arena's phase, and each side's total.
public partial class PVPBattle
{
    private const int AnyOffHand = 8;

    private static readonly Dictionary<int, (int Slot, ItemType Kind)> WeaponSlots = new()
    {
        [1] = (0, ItemType.ONE_HANDED_WEAPONS),
        [2] = (1, ItemType.SHIELD),
        [3] = (2, ItemType.TWO_HANDED_PHYSICAL),
        [4] = (2, ItemType.TWO_HANDED_MAGIC),
        [5] = (2, ItemType.TWO_HANDED_LONGRANGE),
        [6] = (3, ItemType.GUITAR),
        [7] = (3, ItemType.FIST_CLAWS),
    };

    /// <summary>Resistance, then the attacker's and the target's physical or magical factors, whoever they are.</summary>
    public override float ProcessDmg1(float originalDmg, Entity_Skill.Param skill, CharacterMain attacker,
        CharacterMain target, float bonusRate, out List<string> extraBuffHUD)
    {
        float resistance = GetResistance(attacker.AttributeOf(skill), target);
        extraBuffHUD = DamageRules.ArenaResistanceRemarks(resistance);
        return Rules.ArenaDealt(originalDmg, skill, attacker.buffedStat, target.buffedStat, resistance, bonusRate);
    }

    public override float ProcessDmg2(float curDmg, CharacterMain atkerData, CharacterMain targetData) =>
        Rules.AfterArenaFactors(curDmg, atkerData.buffedStat, targetData.buffedStat, DOTMultiply());

    /// <summary>The arena's phase: hits grow fiercer with each show.</summary>
    public override float DOTMultiply() => Rules.ArenaPhaseFactor(Show.Phase);

    /// <summary>
    /// Also counts a buff's damage for the side that it helps, unless the members' totals have already counted it,
    /// so that no damage counts twice towards the decision.
    /// </summary>
    public override void ProcessHPDeltaPort(
        CharacterMain? from_who, int characterIdx, int dmg, bool isHeal, bool isCrit, bool useStatics)
    {
        CharacterMain unit = characList[characterIdx];
        bool counts = IsBattleStart && !unit.IsDead && !isHeal && useStatics;
        bool isBooked = from_who is not null && (unit.IsMonster
            ? from_who.IsKnight && atkList.ContainsKey(from_who.Uid)
            : from_who.IsMonster && dfdList.ContainsKey(unit.Uid));
        base.ProcessHPDeltaPort(from_who, characterIdx, dmg, isHeal, isCrit, useStatics);
        if (!counts || isBooked)
        {
            return;
        }

        if (unit.IsMonster)
        {
            TotalDotDmg_Knight += Math.Abs(dmg);
        }
        else if (unit.IsKnight)
        {
            TotalDotDmg_Enemy += Math.Abs(dmg);
        }
    }

    /// <summary>All the damage that a side has dealt: its hits and its buffs.</summary>
    public float GetTotalDmg(UnitKind side) => side switch
    {
        UnitKind.Knight => Totals.Sum(StatisticKind.Dealt) + TotalDotDmg_Knight,
        UnitKind.Monster => Totals.Sum(StatisticKind.Taken) + TotalDotDmg_Enemy,
        _ => 0,
    };

    /// <summary>The fallen count too, so a side's bar never fills again when one of its knights falls.</summary>
    public override void CalTotalHP()
    {
        List<CharacterMain> everyone = [.. characList, .. deadList];
        (float player, TotalMaxHP_Player) = HpRules.Side(HpOf(everyone, UnitKind.Knight), fromNone: true);
        (float enemy, TotalMaxHP_Enemy) = HpRules.Side(HpOf(everyone, UnitKind.Monster), fromNone: true);
        Show.ShowSides(player, enemy);
    }

    /// <summary>The opponent's bar carries the knight's name and the emblem of its job.</summary>
    public override void DisplayEnemyHPBar(
        bool active, CharacterMain unit, float hpPerOld, float hpPerNew, float autoDisableDuration, bool needTween)
    {
        string? name = active ? MatchDataWithUID.GetValueOrDefault(unit.Uid)?.name : null;
        Sprite? icon = active ? pvpBattleUIRef?.JobIconOf(unit.Uid) : null;
        dmgUIRef.SetMultiLayerHpBar(active, unit, hpPerOld, hpPerNew, autoDisableDuration, needTween, true, name, icon);
    }

    /// <summary>An opposing knight's weapons are those of its record; the player's side is asked as in any battle.</summary>
    public override bool IsSpecifiedWeapon(int characterIdx, int weaponType)
    {
        if (MatchDataWithUID.GetValueOrDefault(characList[characterIdx].Uid) is not { } record)
        {
            return base.IsSpecifiedWeapon(characterIdx, weaponType);
        }

        return CarriesWeapon(record.DetailEquipmentData, weaponType);
    }

    public static bool CarriesWeapon(DetailEquipmentData equipment, int weaponType)
    {
        var slots = equipment.GetList();
        if (weaponType == AnyOffHand)
        {
            return slots[1] is { item_id: not 0 };
        }

        return WeaponSlots.TryGetValue(weaponType, out var weapon) && slots[weapon.Slot] is { item_id: > 0 } worn
            && OrvantaTable.Item.Get(worn.item_id)?.type == (int)weapon.Kind;
    }

    /// <summary>A level gap never lowers a buff's chance in the arena.</summary>
    public override float DecreaseBuffChanceByLevel(int targetIdx, BuffData buff, float chance) => chance;
}
