/*
 * Carries out one command of a buff on a unit. DoImplementBuffEffect_EveryTurn asks CommandCaches
 * first: a command with a cache goes to StoreCache, which files it under the buff's uniIndex in
 * the unit's buffedStat, and the others act at once through the switch, with StatCommands as the
 * default. The same buff can come through here repeatedly, so a stored cache is kept, while
 * effects such as those of sleep are applied anew.
 */
namespace Orvanta.Client.Battle;

// What each command does whenever its buff is applied: act at once, or leave a cache for its trigger time.
public partial class QuestBattle
{
    /// <summary>Added to a buff's index to keep its second cache, when both its commands are of one kind.</summary>
    private const int SecondCacheOffset = 10000;

    public virtual void DoImplementBuffEffect_EveryTurn(
        int characterIdx, int buffIdx, CommandData command, bool playHUD)
    {
        var unit = characList[characterIdx];
        var buff = unit.BuffList[buffIdx];
        // The default BuffIndicators holds no delegate, so the command runs alike but its hud
        // calls show nothing.
        var hud = playHUD ? IndicatorsOver(unit, instant: false) : default;
        if (CommandCaches.For(command) is { } cache)
        {
            StoreCache(unit, command.Kind, buff.uniIndex, cache, hud);
            return;
        }

        switch (command.Kind)
        {
            // The skillCounter belongs to the battle and not to a unit, so only the acting unit
            // may move it. For others the command falls to the default, where the switches of
            // StatCommands have no case for it.
            case BuffCommand.SkillPoints when unit == Actor:
                CommandImplement_1001(command, hud);
                break;
            case BuffCommand.Daze:
                CommandImplement_2001(unit, command, hud);
                break;
            case BuffCommand.Petrify:
                // Drawn afresh at each application: with val5 at 30, rolls 1 to 30 mark the victim
                // for sudden death and 31 to 100 do not.
                AilmentCommands.Harden(unit, command, Rng.Range(1, 101), hud);
                hud.Negative("petrify");
                break;
            case BuffCommand.Freeze:
                AilmentCommands.Harden(unit, command, Rng.Range(1, 101), hud);
                break;
            case BuffCommand.Confusion:
                AilmentCommands.Confuse(unit, command, hud);
                break;
            case BuffCommand.MaxHp:
                // Bypasses StatCommands.Apply, which would add the percentages a second time.
                CommandImplement_2008(unit, buff, command);
                StatCommands.Announce(command, hud);
                break;
            case BuffCommand.Invincible:
                CommandImplement_2025(unit, command, hud);
                break;
            default:
                StatCommands.Apply(command, unit);
                StatCommands.Announce(command, hud);
                break;
        }
    }

    private static bool BoostOtherSkills(BaseCommandCache first, BaseCommandCache second) => (first, second) switch
    {
        (Command2033 one, Command2033 other) => one.SkillAttribute != other.SkillAttribute,
        (Command2034 one, Command2034 other) => one.SkillGroup != other.SkillGroup,
        _ => false,
    };

    /// <summary>Keeps a cache unless its buff has one already, which may be counting.</summary>
    private void StoreCache(
        CharacterMain unit, BuffCommand kind, int key, BaseCommandCache cache, BuffIndicators hud)
    {
        var store = unit.buffedStat.CommandStore(kind);
        // Sleep and poison are stored only while their victim is the Actor. For others isNew stays
        // false, yet sleep still takes effect below, without indicators.
        bool awaitsOwnTurn = cache is Command2003 or Command2004 && unit != Actor;
        // TryAdd leaves an existing cache alone; replacing a Command2059 would give back the
        // comebacks that Exhaust has spent.
        bool isNew = !awaitsOwnTurn && store.TryAdd(key, cache);
        switch (cache)
        {
            case Command2003 sleep:
                CommandImplement_2003(unit, sleep, isNew ? hud : default);
                break;
            case Command2020 immunity and not Command2049:
                // Command2049 derives from Command2020, but its list is meant for a skill's
                // targets, so it must not make its carrier immune.
                unit.buffedStat.InvalidCommands.AddRange(immunity.AllCommands);
                break;
            case Command2022 when isNew:
                IndicatorsOver(unit).Negative("curse");
                break;
            // The entry at key exists here, as TryAdd has just put it in or found it. A cache for
            // the same attribute or group adds nothing; one for another goes in beside it, so
            // index 7 uses keys 7 and 10007.
            case Command2033 or Command2034 when BoostOtherSkills(store[key], cache):
                store.TryAdd(key + SecondCacheOffset, cache);
                break;
        }
    }

    private static void CommandImplement_2001(CharacterMain unit, CommandData command, BuffIndicators hud) =>
        AilmentCommands.Daze(unit, command, hud);

    private static void CommandImplement_2003(CharacterMain unit, Command2003 sleep, BuffIndicators hud) =>
        AilmentCommands.Sleep(unit, sleep, hud);

    private void CommandImplement_1001(CommandData command, BuffIndicators hud)
    {
        skillCounter += (int)command.val1;
        hud.Trend("speed", command.val1 > 0);
    }

    /// <summary>What a unit brings to a battle becomes part of its plain maximum, and is not added again.</summary>
    private void CommandImplement_2008(CharacterMain unit, BuffData buff, CommandData command)
    {
        if (!IsBattleStart && args.stageNum == 0 && !args.initDone)
        {
            unit.originalStat.AddPercentages(command);
            // Both fields are copied and not added, so that buffedStat agrees with originalStat
            // before HP is filled to the raised maximum.
            unit.buffedStat.MaxHpBuffPercent = unit.originalStat.MaxHpBuffPercent;
            unit.buffedStat.MaxHpBuffDelta = unit.originalStat.MaxHpBuffDelta;
            unit.HP = unit.originalStat.MaxHp;
        }
        else if (!buff.isPermanent)
        {
            unit.buffedStat.AddPercentages(command);
        }
    }

    private void CommandImplement_2025(CharacterMain unit, CommandData command, BuffIndicators hud)
    {
        unit.IsAvoidNegativeBuff |= command.val1 == 1;
        unit.IsHarmless |= command.val3 == 1;
        // Positive buffs end when val4 is 1, the others when val2 is 1; with val2 at 1 and val4 at
        // 0, positive buffs stay.
        EndBuffs(unit, buff => (buff.type == BuffType.Positive ? command.val4 : command.val2) == 1);
        hud.Positive("invincible");
    }
}
