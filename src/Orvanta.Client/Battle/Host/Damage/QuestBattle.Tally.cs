namespace Orvanta.Client.Battle;

// The members' totals, and changes of hit points that come from buffs and not from a skill's hits.
public partial class QuestBattle
{
    private const float HpChangeSeconds = 0.4f;

    private readonly Queue<HpChange> DmgList = [];
    private bool _dmgNumProcessing;

    public Dictionary<string, float> GetAtkList => atkList;

    public Dictionary<string, float> GetDefList => dfdList;

    public Dictionary<string, float> GetHealList => healList;

    public void InitStatisticsCache(string uid) => Totals.Open(uid);

    /// <summary>Only the chosen members are counted.</summary>
    public void DamageStatics(string uid, float amount, StatisticKind type) => Totals.Count(uid, amount, type);

    public virtual void CalTotalHP()
    {
        (TotalHP_Player, TotalMaxHP_Player) = HpRules.Side(HpOf(characList, UnitKind.Knight), fromNone: false);
        (TotalHP_Enemy, TotalMaxHP_Enemy) = HpRules.Side(HpOf(characList, UnitKind.Monster), fromNone: false);
    }

    /// <summary>The hit points and maxima of one side's units among these.</summary>
    protected static List<(float Hp, float MaxHp)> HpOf(IEnumerable<CharacterMain> units, UnitKind side) =>
        [.. units.Where(unit => unit.ObjType == side).Select(unit => (unit.HP, unit.buffedStat.MaxHp))];

    /// <summary>Changes a unit's hit points at once, and queues the number. Damage is negative.</summary>
    public virtual void ProcessHPDeltaPort(
        CharacterMain? from_who, int characterIdx, int dmg, bool isHeal, bool isCrit, bool useStatics)
    {
        CharacterMain unit = characList[characterIdx];
        if (!IsBattleStart || unit.IsDead)
        {
            return;
        }

        if (useStatics && from_who is not null)
        {
            Totals.CountHpChange(from_who.ObjType, from_who.Uid, unit.Uid, Math.Abs(dmg), isHeal);
        }

        unit.HP += dmg;
        DmgList.Enqueue(new HpChange(unit, dmg, isHeal, isCrit));
        if (!_dmgNumProcessing)
        {
            Run(ProcessHPDeltaPortDelay());
        }
    }

    /// <summary>Shows the queued numbers until a skill begins. A death dropped with them is settled after it.</summary>
    public Routine ProcessHPDeltaPortDelay()
    {
        _dmgNumProcessing = true;
        while (!IsSkillEffectPlaying && !IsBattleEnd && DmgList.TryDequeue(out var change))
        {
            CharacterMain unit = change.Character;
            if (unit.IsDead)
            {
                continue;
            }

            Run(dmgUIRef.ShowDmgNum(
                unit, Math.Abs(change.Dmg), change.IsHeal, false, false, change.IsCrit, SkillAttributeType.None, 0));
            yield return Wait.Seconds(HpChangeSeconds);
            if (!IsSkillEffectPlaying && !IsBattleEnd)
            {
                yield return Wait.For(ResolveDeath(unit));
                IsBattleEnd = CheckIfTurnEnd();
            }

            battleUIRef.UpdatePlayerStatus(unit, false);
        }

        DmgList.Clear();
        _dmgNumProcessing = false;
    }

    protected BattleTotals Totals => new(atkList, dfdList, healList, hideList);
}
