namespace Orvanta.Client.Battle;

// Knight against knight: the damage factors of both sides, the arena's phase, and each side's total.
public partial class PVPBattle
{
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
        string? name = active ? Opponents.RecordOf(unit)?.name : null;
        Sprite? icon = active ? pvpBattleUIRef?.JobIconOf(unit.Uid) : null;
        dmgUIRef.SetMultiLayerHpBar(active, unit, hpPerOld, hpPerNew, autoDisableDuration, needTween, true, name, icon);
    }

    /// <summary>An opposing knight's weapons are those of its record; the player's side is asked as in any battle.</summary>
    public override bool IsSpecifiedWeapon(int characterIdx, int weaponType) =>
        Opponents.Carries(characList[characterIdx], weaponType) ?? base.IsSpecifiedWeapon(characterIdx, weaponType);

    /// <summary>A level gap never lowers a buff's chance in the arena.</summary>
    public override float DecreaseBuffChanceByLevel(int targetIdx, BuffData buff, float chance) => chance;
}
