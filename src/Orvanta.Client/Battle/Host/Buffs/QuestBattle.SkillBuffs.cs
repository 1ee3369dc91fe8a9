/*
 * Lays a skill's buff on its targets and moves travelling buffs between the user and the units
 * hit. PlayBuffEffect handles the buff of the skill itself and starts TransferBuff for its
 * travelling part; ProcessPermanentTransBuff does the same for forms that units carry permanently.
 * Both use SendOut for what the user sends and AnswerGoesTo for what a target gives back. All of
 * it ends in LayCopy, so ActualAddBuff decides on refusal, replacement and extension.
 */
namespace Orvanta.Client.Battle;

// The buffs that a skill lays, and those that travel between its user and its targets.
public partial class QuestBattle
{
    public Routine PlayBuffEffect(DamageData[] damageDataArr, Entity_Skill.Param skillData, CharacterMain? _from_who) =>
        PlayBuffEffect(damageDataArr, skillData, _from_who, skillData.buff_turn);

    /// <summary>
    /// An unknown buff id ends the routine with nothing laid.
    /// </summary>
    public Routine PlayBuffEffect(
        DamageData[] damageDataArr, Entity_Skill.Param skillData, CharacterMain? _from_who, int _buffRounds)
    {
        if (!buffTable.dicParam.TryGetValue(skillData.buff_id, out var row))
        {
            yield break;
        }

        bool isTransformed = row.Share() is TransferShare.First or TransferShare.Both;
        var hits = HitList(damageDataArr);
        // Laying comes before the transfer, so TransferBuff already sees these buffs on the
        // targets. If its own buff reaches the same unit, ActualAddBuff lets the newer one of a
        // skill group replace the older.
        var placed = LayOnTargets(FromThisSkill(BuffForms.Laid(row)), hits, skillData.buff_rate);
        if (hits.Count > 0 && (isTransformed || row.Share() == TransferShare.Second))
        {
            var travelling = FromThisSkill(BuffForms.Travelling(row, isTransformed));
            // Not waited for: the transfer runs alongside the loading of effects below.
            Run(TransferBuff(damageDataArr, row.Method(), travelling, skillData));
        }

        foreach (var (buff, unit) in placed)
        {
            yield return Run(BuffVisuals.LoadBuffEffect(buff, unit));
        }

        if (battleUIRef.IsAlive())
        {
            battleUIRef.ResetPlayerStatus();
        }

        BuffData FromThisSkill(BuffData buff)
        {
            // A transformed buff lasts by its row and ignores _buffRounds. With trans_turn 3,
            // _buffRounds 2 and a BuffRoundAdd of 1, it gets 4 rounds and a plain one gets 3.
            buff.remain = (isTransformed ? row.trans_turn : _buffRounds) + Actor.buffedStat.BuffRoundAdd;
            buff.from_skill = new SkillData(skillData.id, skillData.level);
            buff.from_who = _from_who;
            return buff;
        }
    }

    /// <summary>Sends a skill's travelling buff on its way, then lets the targets' own buffs answer.</summary>
    public Routine TransferBuff(
        DamageData[] damageDataArr, TransferMethod transferType, BuffData newBuff, Entity_Skill.Param skillData)
    {
        // Done before SendOut lays any copies. Unlike AddBuff, this changes OnDead commands as
        // well.
        foreach (var command in newBuff.Commands())
        {
            command.triggerTime = ECmdTriggerTime.AfterAction;
        }

        var row = buffTable[newBuff.id];
        var hits = HitList(damageDataArr);
        // Read before the first wait, so that answers go to the unit that used the skill even if
        // Actor changes meanwhile.
        var actor = Actor;
        // A failed roll ends the routine only for a buff that the user sends to itself. With other
        // methods the targets may still answer.
        if (!SendOut(newBuff, transferType, actor, hits, skillData) && transferType == TransferMethod.ToSelfOnActing)
        {
            yield break;
        }

        foreach (var (_, target) in hits)
        {
            // LayAndShow can add to this very list, so the loop walks a snapshot.
            foreach (var carried in target.BuffList.ToArray())
            {
                // The chance is that of the skill's buff, not of the answer, and it is rolled
                // separately for each carried buff that names a known row.
                if (buffTable.dicParam.TryGetValue(carried.trans_ref_id, out var answer) &&
                    RandPercentage(row.trans_prob) &&
                    AnswerGoesTo(answer, target, actor) is { } receiver)
                {
                    var form = BuffData.Of(answer, transformed: true);
                    // Cleared so that the answer does not call up a further answer by this
                    // reference.
                    form.trans_ref_id = 0;
                    form.remain = answer.trans_turn;
                    yield return Run(LayAndShow(form, receiver));
                }
            }
        }
    }

    /// <summary>Spreads the travelling forms of the permanent buffs of a skill's user and of its targets.</summary>
    public Routine ProcessPermanentTransBuff(
        DamageData[] damageDataArr, Entity_Skill.Param skillData, CharacterMain? _attacker)
    {
        var hits = HitList(damageDataArr);
        // With no attacker this loop is empty, which is why the null-forgiving argument below
        // holds.
        foreach (var form in _attacker?.PermanentTransBuffList ?? [])
        {
            SendOut(form, buffTable[form.id].Method(), _attacker!, hits, skillData);
        }

        foreach (var (outcome, target) in hits)
        {
            foreach (var form in target.PermanentTransBuffList.ToArray())
            {
                var row = buffTable[form.id];
                // Only a form that waits for healing is provoked by it; the other methods need a
                // hit that hurts.
                bool isProvoked = row.Method() == TransferMethod.ToSelfWhenHealed
                    ? CanMend(outcome, skillData, row)
                    : Hurts(outcome, skillData);
                // The roll comes first, so it is made even for a form that was not provoked.
                if (RandPercentage(row.trans_prob) && isProvoked &&
                    AnswerGoesTo(row, target, _attacker) is { } receiver)
                {
                    yield return Run(LayAndShow(form, receiver));
                }
            }
        }
    }

    /// <summary>The units that a skill was aimed at: no scene objects, and no rebound.</summary>
    private static List<(DamageData Outcome, CharacterMain Unit)> HitList(DamageData[] outcomes) =>
        [.. outcomes.Where(outcome => outcome is { isRebound: false, unit: not null }).Select(hit => (hit, hit.unit!))];

    /// <summary>
    /// Goes by the skill's damage, not by the amount dealt, so a hit on an invincible unit still
    /// counts.
    /// </summary>
    private static bool Hurts(DamageData outcome, Entity_Skill.Param skill) =>
        !outcome.isDodged && !outcome.isHeal && skill.damage != 0;

    private static bool CanMend(DamageData outcome, Entity_Skill.Param skill, Entity_Buff.Param row) =>
        outcome.isHeal && skill.heal != 0 && row.trans_type != (int)BuffType.Negative;

    /// <summary>A hero or a broken object takes no turns and may have no statistics, so it takes no buffs.</summary>
    private CharacterMain? AnswerGoesTo(Entity_Buff.Param row, CharacterMain carrier, CharacterMain? attacker) =>
        row.Method() switch
        {
            TransferMethod.ToSelfWhenHit or TransferMethod.ToSelfWhenHealed => carrier,
            TransferMethod.ToAttackerWhenHit => characList.Find(unit => unit == attacker),
            _ => null,
        };

    /// <summary>
    /// Returns the records now in force, which can be older ones that were extended. Dodged hits
    /// and refused buffs are left out, and a buff without a first command lands nowhere.
    /// </summary>
    private List<(BuffData Buff, CharacterMain Unit)> LayOnTargets(
        BuffData buff, List<(DamageData Outcome, CharacterMain Unit)> hits, float chance)
    {
        var placed = new List<(BuffData, CharacterMain)>();
        foreach (var (outcome, unit) in hits.Where(hit => buff.cmd1 is not null && !hit.Outcome.isDodged))
        {
            // The acting unit loses a round in the refresh after its action. A new buff of 2
            // rounds on itself is therefore stored as 3 and stands at 2 afterwards.
            if (RandPercentage(DecreaseBuffChanceByLevel(outcome.index, buff, chance)) &&
                LayCopy(buff, unit, retrieveRound: unit == Actor) is { } inForce)
            {
                placed.Add((inForce, unit));
            }
        }

        return placed;
    }

    /// <summary>Rolls a travelling buff for each unit in its reach, and tells whether any roll succeeded.</summary>
    private bool SendOut(BuffData form, TransferMethod method, CharacterMain user,
        List<(DamageData Outcome, CharacterMain Unit)> hits, Entity_Skill.Param skill)
    {
        var row = buffTable[form.id];
        // A positive buff sent on hitting falls through to the last case and reaches nobody.
        IEnumerable<CharacterMain> inReach = method switch
        {
            TransferMethod.ToSelfOnActing => [user],
            TransferMethod.ToTargetOnHitting when row.trans_type != (int)BuffType.Positive =>
                hits.Where(hit => Hurts(hit.Outcome, skill)).Select(hit => hit.Unit),
            TransferMethod.ToTargetOnHealing =>
                hits.Where(hit => CanMend(hit.Outcome, skill, row)).Select(hit => hit.Unit),
            _ => [],
        };
        // ToList fixes the rolls. Left lazy, the query would roll again each time it was read, and
        // the answer might not match the units reached.
        var reached = inReach.Where(_ => RandPercentage(row.trans_prob)).ToList();
        reached.ForEach(unit => LayCopy(form, unit, retrieveRound: method == TransferMethod.ToSelfOnActing));
        return reached.Count > 0;
    }

    /// <summary>
    /// Each unit needs its own record, because remain is counted down on it, and its own uniIndex,
    /// because command caches are looked up by that number.
    /// </summary>
    private BuffData? LayCopy(BuffData buff, CharacterMain unit, bool retrieveRound) =>
        ActualAddBuff(unit, new BuffData(buff) { uniIndex = GetBuffUIdx }, retrieveRound);

    private Routine LayAndShow(BuffData form, CharacterMain unit)
    {
        // Tested when the routine runs, as a unit may have died since the hit.
        if (!unit.IsDead && LayCopy(form, unit, retrieveRound: false) is { } inForce)
        {
            yield return Run(BuffVisuals.LoadBuffEffect(inForce, unit));
        }
    }
}
