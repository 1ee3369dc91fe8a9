using static Orvanta.Client.Battle.CommandInfo;

namespace Orvanta.Client.Battle;

// A buff is never undone: after every action each unit starts again from its plain statistics and its live buffs are
// applied anew.
public partial class QuestBattle
{
    /// <summary>The buffs of hero skills that are spent the moment they land.</summary>
    private const int FirstInstantHeroBuff = 12160, LastInstantHeroBuff = 12169;

    /// <summary>Gives a unit a Buff row's buff, whatever it has already. An unknown id gives nothing.</summary>
    public void AddBuff(CharacterMain unit, int buffId, CharacterMain? source, bool isPermanent, int rounds)
    {
        if (!buffTable.dicParam.TryGetValue(buffId, out var row))
        {
            return;
        }

        int ownOrGivenRounds = rounds == 0 ? row.trans_turn : rounds;
        if (row.Share() != TransferShare.Both)
        {
            var buff = BuffForms.Laid(row);
            buff.isPermanent = isPermanent;
            int timedRounds = row.Share() == TransferShare.First ? ownOrGivenRounds : rounds;
            Offer(buff, isPermanent ? 0 : timedRounds, unit.BuffList);
        }

        if (isPermanent && row.Share() != TransferShare.Neither)
        {
            var form = BuffForms.Travelling(row, transformed: true);
            foreach (var command in form.Commands().Where(command => command.triggerTime != ECmdTriggerTime.OnDead))
            {
                command.triggerTime = ECmdTriggerTime.AfterAction;
            }

            Offer(form, ownOrGivenRounds, unit.PermanentTransBuffList);
        }

        void Offer(BuffData buff, int remain, List<BuffData> list)
        {
            buff.remain = remain + unit.buffedStat.BuffRoundAdd;
            buff.from_who = source;
            buff.uniIndex = GetBuffUIdx;
            if (IsValidBuff(unit, buff))
            {
                list.Add(buff);
            }
        }
    }

    /// <summary>Lays a buff, which replaces one from the same skill or else extends its own like.</summary>
    /// <param name="retrieveRound">Makes up for the round that the acting unit's buffs are about to lose.</param>
    /// <returns>The record that is now in force, or none when the unit refuses the buff.</returns>
    public BuffData? ActualAddBuff(CharacterMain unit, BuffData buff, bool retrieveRound)
    {
        if (!IsValidBuff(unit, buff))
        {
            return null;
        }

        if (ContainsBuffFromTheSameSkill(unit, buff, out int index))
        {
            unit.BuffList[index].remain = 0;
            unit.BuffList[index].isEliminated = true;
        }
        else if (ContainsSameBuffFromTheSameOne(unit, buff, out index))
        {
            unit.BuffList[index].remain += buff.remain;
            return unit.BuffList[index];
        }
        else if (retrieveRound)
        {
            buff.remain++;
        }

        unit.BuffList.Add(buff);
        return buff;
    }

    public bool ContainsBuffFromTheSameSkill(CharacterMain target, BuffData buff, out int index)
    {
        index = buff.from_skill?.Param is { } skill
            ? target.BuffList.FindIndex(other => other.from_skill?.Param?.group_id == skill.group_id)
            : -1;
        return index >= 0;
    }

    public bool ContainsSameBuffFromTheSameOne(CharacterMain target, BuffData buff, out int index)
    {
        index = target.BuffList.FindIndex(other =>
            other.from_who == buff.from_who && other.id == buff.id && other.isPermanent == buff.isPermanent);
        return index >= 0;
    }

    /// <summary>Whether a unit accepts a buff. One that is immune says so.</summary>
    public bool IsValidBuff(CharacterMain unit, BuffData buff)
    {
        if (buff.type == BuffType.Positive)
        {
            return true;
        }

        if (unit.buffedStat.InvalidCommands.Exists(buff.Carries))
        {
            IndicatorsOver(unit).Positive("immune");
            return false;
        }

        return buff.Commands().Any();
    }

    /// <summary>A knight's ailments are a point less likely for each level that the monster has over it.</summary>
    public virtual float DecreaseBuffChanceByLevel(int targetIdx, BuffData buff, float chance)
    {
        if (!Actor.IsKnight ||
            characList.ElementAtOrDefault(targetIdx) is not { IsKnight: false } target ||
            buffTable.dicParam.GetValueOrDefault(buff.id)?.type != (int)BuffType.Negative)
        {
            return chance;
        }

        return DamageRules.BuffChanceAfterLevelGap(chance, target.buffedStat.Level, Actor.buffedStat.Param.id);
    }

    /// <summary>Applies every unit's buffs afresh, and counts down those of the unit that has just acted.</summary>
    public void RefreshBuffCounter(bool isJustStart)
    {
        // A summons can lengthen the list on the way.
        for (int index = 0; index < characList.Count; index++)
        {
            RefreshBuffsOf(index);
            BuffVisuals.RefreshBuffEffectInstance(characList[index], isJustStart);
        }

        TargetsCache = [];
    }

    /// <summary>No refresh follows a hero's skill, so the buffs that it has laid are applied here.</summary>
    public void RefreshBuffStaff(DamageData[] damageDataArr)
    {
        foreach (var unit in HitList(damageDataArr).Select(hit => hit.Unit))
        {
            int index = characList.IndexOf(unit);
            if (index < 0 || unit.BuffList is not [.., var buff] || buff.from_skill?.id != curSkillID)
            {
                continue;
            }

            int buffIdx = unit.BuffList.Count - 1;
            ImplementBuffEffect_EveryTurn(index, buffIdx, playHUD: !buff.isPermanent);
            ProcessBuffEffect(index, buffIdx, ECmdTriggerTime.AfterAtk);
            ProcessBuffEffect(index, buffIdx, ECmdTriggerTime.AfterAction);
            if (buff.id is >= FirstInstantHeroBuff and <= LastInstantHeroBuff)
            {
                buff.remain--;
            }
            else
            {
                BuffVisuals.RefreshBuffEffectInstance(unit, false);
            }
        }
    }

    /// <summary>Called as each round begins, for hot-fix scripts to replace. No command acts by the round.</summary>
    public void ImplementBuffEffect_EveryRound()
    {
    }

    public void ImplementBuffEffect_EveryTurn(int characterIdx, int buffIdx, bool playHUD)
    {
        var buff = characList[characterIdx].BuffList[buffIdx];
        if (!buff.IsLive)
        {
            return;
        }

        foreach (var command in buff.Commands())
        {
            if (command.id != 0 && IsValidCommand(characterIdx, buffIdx, command))
            {
                DoImplementBuffEffect_EveryTurn(characterIdx, buffIdx, command, playHUD);
            }
        }
    }

    /// <summary>Fires the commands of all of a unit's buffs that are due at a time.</summary>
    public void ProcessBuffEffects(int characterIdx, ECmdTriggerTime time)
    {
        var buffs = characList[characterIdx].BuffList;
        foreach (var buff in buffs.ToArray())
        {
            ProcessBuffEffect(characterIdx, buffs.IndexOf(buff), time);
        }
    }

    public void ProcessBuffEffect(int characterIdx, int buffIdx, ECmdTriggerTime time)
    {
        var buffs = characList[characterIdx].BuffList;
        if (buffs.ElementAtOrDefault(buffIdx) is not { IsLive: true } buff)
        {
            return;
        }

        foreach (var command in buff.Commands().DistinctBy(command => command.id))
        {
            // A last comeback takes its buff off the list.
            if (command.id != 0 && command.triggerTime == time && buffs.Contains(buff) &&
                IsValidCommand(characterIdx, buffIdx, command))
            {
                DoProcessBuffEffect(characterIdx, buffIdx, command);
            }
        }
    }

    public bool IsValidCommand(int characterIdx, int buffIdx, CommandData command)
    {
        var unit = characList[characterIdx];
        bool isImmune = unit.BuffList[buffIdx].type != BuffType.Positive &&
            (unit.IsAvoidNegativeBuff || unit.buffedStat.InvalidCommands.Contains(command.id));
        if (isImmune)
        {
            IndicatorsOver(unit).Positive("immune");
        }

        return !isImmune;
    }

    /// <summary>Hit points are capped by the maximum, so that must be in place before anything changes them.</summary>
    private static void MoveMaxHpBuffsFirst(List<BuffData> buffs)
    {
        foreach (var buff in buffs.FindAll(buff => buff.Carries((int)BuffCommand.MaxHp)))
        {
            buffs.Remove(buff);
            buffs.Insert(0, buff);
        }
    }

    private void RefreshBuffsOf(int index)
    {
        var unit = characList[index];
        unit.buffedStat = new Stats(unit.originalStat, unit.buffedStat);
        unit.InitCmdRelativeStatus();
        MoveMaxHpBuffsFirst(unit.BuffList);

        var expired = new List<BuffData>();
        for (int buffIdx = 0; buffIdx < unit.BuffList.Count; buffIdx++)
        {
            var buff = unit.BuffList[buffIdx];
            ImplementBuffEffect_EveryTurn(index, buffIdx, playHUD: !buff.isPermanent);
            ProcessBuffEffect(index, buffIdx, ECmdTriggerTime.AfterAtk);
            if (index == 0)
            {
                ProcessBuffEffect(index, buffIdx, ECmdTriggerTime.AfterAction);
                buff.remain -= buff.isPermanent ? 0 : 1;
            }

            if (!buff.IsLive)
            {
                expired.Add(buff);
                BuffVisuals.RemoveBuffInstance(unit, buffIdx);
            }
        }

        unit.BuffList.RemoveAll(expired.Contains);
    }

    /// <summary>Ends buffs early. They stay listed until the next refresh.</summary>
    private void EndBuffs(CharacterMain unit, Predicate<BuffData> which)
    {
        foreach (var buff in unit.BuffList.FindAll(which))
        {
            buff.remain = 0;
            buff.isEliminated = true;
            BuffVisuals.RemoveBuffInstance(unit, unit.BuffList.IndexOf(buff));
            BuffVisuals.RefreshBuffEffectInstance(unit, false);
        }
    }
}
