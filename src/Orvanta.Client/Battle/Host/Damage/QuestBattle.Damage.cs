/*
 * Turns a skill and its list of targets into DamageData records. DamageProccesser prepares each
 * target, fires the BeforeAtk commands, then lets ResolveAmount set the flags and the amount, and
 * gathers damage thrown back in one extra record. It takes no hit points itself. TargetsCache
 * keeps the prepared targets afterwards, for buff commands that act on struck units.
 */
namespace Orvanta.Client.Battle;

// Decides the outcome of a skill on all its targets at once, before anything is shown.
public partial class QuestBattle
{
    private const float LethalDamage = 100000000;
    private const int KillCommandSkillId = 10731;

    /// <summary>
    /// Outcomes keep the order of the targets, and a rebound, if there is one, comes last.
    /// </summary>
    public DamageData[] DamageProccesser(int skillID, List<AtkTargetData> targetList)
    {
        var skill = skillTable[skillID];
        // Must be filled before the BeforeAtk commands fire, since some of them do nothing while
        // it is empty.
        TargetsCache = [.. targetList.Select(target => PrepareTarget(target, skill))];
        ProcessBuffEffects(0, ECmdTriggerTime.BeforeAtk);

        // Worked out after those commands, so that it reflects any change they made to the actor's
        // statistics.
        float power = DamageRules.BasePower(skill, Actor.buffedStat);
        bool canRebound = power != 0 && skill.heal == 0;
        DamageData? rebound = null;
        var outcomes = new List<DamageData>();
        foreach (var target in TargetsCache)
        {
            var outcome = new DamageData
            {
                index = target.index,
                targetType = target.targetType,
                unit = target.unit,
                originalDamage = power,
            };
            outcomes.Add(outcome);
            // A scene object keeps just the base power: no dodge, critical or rebound is worked
            // out for it.
            if (target.unit is not { } defender)
            {
                continue;
            }

            if (canRebound && defender.buffedStat.IsBounceBack)
            {
                // One record serves the whole skill. If targets 1 and 3 throw back 20 and 15, it
                // holds both amounts and names target 1 as their source.
                rebound ??= NewRebound(target.index);
            }

            float amount = ResolveAmount(outcome, skill, defender, target.forceCritPer);
            // A sudden death throws nothing back; its amount is LethalDamage rather than a real
            // blow.
            float bounced = rebound is null || outcome.isSuddenDeath
                ? 0
                : Rules.Rebound(amount, skill, defender.buffedStat, FightsAsKnight(defender), DOTMultiply());
            if (bounced != 0)
            {
                rebound!.dmgArr = [.. rebound.dmgArr, bounced];
            }

            Totals.CountSkill(
                Actor.Uid, defender.Uid, skill.heal != 0, outcome.isSuddenDeath, amount, bounced);
            // A dodged or harmless attack gets a single entry, however many hits the skill has.
            outcome.dmgArr = outcome.isDodged || outcome.isHarmless ? [amount] : DamageRules.SplitIntoHits(amount, skill);
            outcome.lifeSteal = target.forceLifeStealPer;
        }

        return rebound is null ? [.. outcomes] : [.. outcomes, rebound];
    }

    /// <summary>The developer's short cut to victory.</summary>
    public void KillCurEnemies()
    {
        // Index comes before Where, so each blow keeps the monster's place in characList.
        var blows = characList.Index().Where(entry => entry.Item.IsMonster).Select(entry => new DamageData
        {
            index = entry.Index,
            targetType = UnitKind.Monster,
            unit = entry.Item,
            dmgArr = [LethalDamage],
            originalDamage = LethalDamage,
            isCrit = true,
        });
        Run(ProcessDmgAndBuff([.. blows], KillCommandSkillId, false, false, false, false));
    }

    /// <summary>Reads from a Buff row what has to be known of a target before the damage is worked out.</summary>
    public virtual AtkTargetData PostProcessAtkTargetBuff(AtkTargetData target, int buffID)
    {
        if (buffTable.dicParam.TryGetValue(buffID, out var row))
        {
            PostProcessBeforeDamageCommand(target, new CommandData(row, 1));
            PostProcessBeforeDamageCommand(target, new CommandData(row, 2));
        }

        return target;
    }

    /// <summary>
    /// Life steal adds up over commands, while a forced critical is set to 1 and stays. The break
    /// commands count only if the target already carries the command named by val1, so target.unit
    /// must be set first.
    /// </summary>
    protected void PostProcessBeforeDamageCommand(AtkTargetData target, CommandData command)
    {
        switch (command.Kind)
        {
            case BuffCommand.LifeSteal:
                target.forceLifeStealPer += DamageRules.ForcedLifeSteal(command.val1);
                break;
            case BuffCommand.BreakPositive or BuffCommand.BreakNegative
                when target.unit?.BuffList.Exists(buff => buff.Carries((int)command.val1)) == true:
                target.forceCritPer = command.val3 == 1 ? 1 : target.forceCritPer;
                target.forceLifeStealPer += DamageRules.ForcedLifeSteal(command.val4);
                break;
            case BuffCommand.ForceCritical when command.val1 == 1:
                target.forceCritPer = 1;
                break;
        }
    }

    private AtkTargetData PrepareTarget(AtkTargetData target, Entity_Skill.Param skill)
    {
        // A scene object's index does not point into characList, so it must not be looked up
        // there.
        target.unit = target.targetType == UnitKind.SceneObject ? null : characList[target.index];
        // The skill's own buff is read first, then the permanent forms of the actor. All of them
        // add to the same target object, so preparing it twice would count its life steal twice.
        return Actor.PermanentTransBuffList.Select(buff => buff.id)
            .Prepend(skill.buff_id)
            .Aggregate(target, PostProcessAtkTargetBuff);
    }

    /// <summary>
    /// The list starts empty, not null, because amounts are appended to it.
    /// </summary>
    private DamageData NewRebound(int from) =>
        new() { targetType = Actor.ObjType, unit = Actor, isRebound = true, reboundFrom = from, dmgArr = [] };

    /// <summary>The damage or healing of one target. Sets the flags of its outcome on the way.</summary>
    private float ResolveAmount(DamageData outcome, Entity_Skill.Param skill, CharacterMain target, float extraCritical)
    {
        float healedShare = target.buffedStat.HealBuffPercent;
        // A target with a healing share turns even an attack into healing. This returns early, so
        // healing is never dodged or critical.
        if (healedShare != 0 || skill.heal != 0)
        {
            outcome.isHeal = true;
            return DamageRules.Healing(outcome.originalDamage, skill, target.HP, healedShare);
        }

        // Receives the outcome and has to run before isDodged is read below.
        float bonusRate = target.isShielded ? TestBlock(outcome, target) : TestDodge(outcome, skill, target);
        float amount = outcome.isDodged
            ? 0
            : ProcessDmg1(outcome.originalDamage, skill, Actor, target, bonusRate, out outcome.extraBuffHUD);

        float criticalChance = Rules.CriticalChance(Actor.buffedStat, FightsAsKnight(Actor));
        outcome.isCrit = RandPercentage(criticalChance + extraCritical);
        amount = outcome.isCrit
            ? Rules.Critical(amount, skill, Actor.buffedStat, target.buffedStat, FightsAsKnight(Actor))
            : amount;
        amount = outcome.isDodged ? amount : ProcessDmg2(amount, Actor, target);

        outcome.isHarmless = target.IsHarmless;
        // Being harmless outranks sudden death, and a blow of 0 does not trigger it. An amount of
        // 40 thus becomes 100000000 on a unit marked for sudden death, but 0 if that unit is
        // harmless too.
        outcome.isSuddenDeath = target.isSuddenDeath && !target.IsHarmless && !outcome.isDodged && amount != 0;
        return outcome switch
        {
            { isHarmless: true } => 0,
            { isSuddenDeath: true } => LethalDamage,
            _ => amount,
        };
    }
}
