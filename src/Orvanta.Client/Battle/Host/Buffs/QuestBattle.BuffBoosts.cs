namespace Orvanta.Client.Battle;

// The cached commands that raise a unit's numbers, until the next refresh, when their condition holds.
public partial class QuestBattle
{
    /// <summary>Whether a knight's suit holds a weapon of a class.</summary>
    public virtual bool IsSpecifiedWeapon(int characterIdx, int weaponType)
    {
        var player = PlayerData.instance;
        string uid = characList[characterIdx].Uid;
        int? suit = uid == player.Uid ? player.Suit : player.FriendData.Find(friend => friend.user_id == uid)?.suit;
        return suit is not null && Stats.IsSpecifiedWeapon(player.GetSuitData(suit.Value).equipment, weaponType);
    }

    private static void BoostSkill(Stats stats, BuffIndicators hud, float damage, float chance, float criticalDamage)
    {
        stats.TatkDmgOutput += damage;
        hud.Changes(("atk", damage), ("mag", damage));
        BoostCritical(stats, hud, chance, criticalDamage);
    }

    private static void BoostCritical(Stats stats, BuffIndicators hud, float chance, float damage)
    {
        stats.CriticalChanceBuffDelta += chance;
        stats.CriticalDmgBuffDelta += damage;
        hud.Changes(("critical", chance), ("critical_dmge", damage));
    }

    private static void BoostAttack(Stats stats, BuffIndicators hud, float physical, float magical)
    {
        stats.PatkBuffPercent += physical;
        stats.MatkBuffPercent += magical;
        hud.Changes(("atk", physical), ("mag", magical));
    }

    private static void BoostDefence(
        Stats stats, BuffIndicators hud, float willpower, float dodge, float action, float block)
    {
        stats.WillpowerBuffPercent += willpower;
        stats.DodgeBuffPercent += dodge;
        stats.ActionBuffPercent += action;
        stats.BlockBuffPercent += block;
        hud.Changes(("will", willpower), ("dodge", dodge), ("speed", action), ("block", block));
    }

    private void ApplyBoost(CharacterMain unit, BaseCommandCache cache)
    {
        var stats = unit.buffedStat;
        var hud = IndicatorsOver(unit);
        switch (cache)
        {
            case Command2037 boost:
                BoostCritical(stats, hud, boost.CritChancePercentage, boost.CritDmgPercentage);
                BoostAttack(stats, hud, boost.PhyDmgPercentage, boost.MagDmgPercentage);
                break;
            case Command2039 boost:
                BoostDefence(stats, hud,
                    boost.WillPowerPercentage, boost.DodgePercentage, boost.ActionPercentage, boost.BlockPercentage);
                break;
            case Command2041 boost:
                stats.PatkDmgTaken += boost.PhyDmgTaken;
                stats.MatkDmgTaken += boost.MagDmgTaken;
                hud.DamageTaken(boost.PhyDmgTaken, boost.MagDmgTaken);
                break;
            case Command2047 boost when IsSpecifiedWeapon(characList.IndexOf(unit), boost.WeaponType):
                stats.PatkEquipmentBuffPer += boost.PhyDmgPercentage;
                stats.MatkEquipmentBuffPer += boost.MagDmgPercentage;
                hud.Changes(("atk", boost.PhyDmgPercentage), ("mag", boost.MagDmgPercentage));
                break;
            case Command2048 boost when IsSpecifiedWeapon(characList.IndexOf(unit), boost.WeaponType):
                stats.WillPowerEquipmentBuffPer += boost.WillPowerPercentage;
                stats.DodgeEquipmentBuffPer += boost.DodgePercentage;
                stats.BlockEquipmentBuffPer += boost.BlockPercentage;
                hud.Changes(("will", boost.WillPowerPercentage), ("dodge", boost.DodgePercentage),
                    ("block", boost.BlockPercentage));
                break;
            case Command2060 change:
                stats.DamageAttributeChange = change.Attribute;
                break;
            case Command2062 { ForceCritical: true }:
                ForceCritical(unit);
                break;
            default:
                BoostCurrentSkill(stats, hud, cache);
                break;
        }
    }

    private void BoostCurrentSkill(Stats stats, BuffIndicators hud, BaseCommandCache cache)
    {
        if (!skillTable.dicParam.TryGetValue(curSkillID, out var skill))
        {
            return;
        }

        switch (cache)
        {
            case Command2031 boost when boost.SkillWeaponType == skill.weapon_type:
                BoostCritical(stats, hud, 0, boost.CritDmgPercentage);
                BoostAttack(stats, hud, boost.PhyDmgPercentage, boost.MagDmgPercentage);
                break;
            case Command2032 boost when boost.SkillWeaponType == skill.weapon_type:
                BoostDefence(stats, hud, boost.WillPowerPercentage, boost.DodgePercentage, 0, boost.BlockPercentage);
                break;
            case Command2033 boost when boost.SkillAttribute == skill.attribute:
                BoostSkill(stats, hud, boost.DmgPercentage, boost.CritChancePercentage, boost.CritDmgPercentage);
                break;
            case Command2034 boost when boost.SkillGroup == skill.group_id:
                stats.BuffRoundAdd += boost.Round;
                BoostSkill(stats, hud, boost.DmgPercentage, boost.CritChancePercentage, boost.CritDmgPercentage);
                break;
            case Command2035 boost when boost.SkillGroup == skill.group_id:
                BoostSkill(stats, hud, boost.DmgPercentage, boost.CritChancePercentage, boost.CritDmgPercentage);
                break;
        }
    }

    private void ForceCritical(CharacterMain unit)
    {
        unit.buffedStat.CriticalChanceBuffDelta = 1;
        IndicatorsOver(unit).Positive("critical_up");
    }
}
