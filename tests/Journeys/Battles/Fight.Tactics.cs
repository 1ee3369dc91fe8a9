/*
 * Makes the player's decisions for each tactic. WritePlan stores a strategy book before the team
 * is confirmed; after that, the battle loop calls Unsettle while a stage is being fought and
 * Choose whenever AwaitsChoice holds. Random picks come from the one generator, choices, so
 * changing their number or order changes what a seed plays.
 */
using Orvanta.Client.Battle;
using Orvanta.Client.Network;

namespace Orvanta.Journeys;

// What the player does in each of the tactics.
internal sealed partial class Fight
{
    private const float NeedsHealing = 0.5f;
    private const int PlanRounds = 5;

    /// <summary>Traits dealt at random can make a battle endless, so after this round monsters are worn down.</summary>
    private const int LastWildRound = 6;

    private QuestBattle? unsettled;

    private bool AwaitsChoice =>
        battle is { IsDestroyed: false, IsBattleStart: true, IsBattleEnd: false, IsAutoBattle: false }
        && battle is { BattleProcessing: false, Actor.IsKnight: true, battleUIRef.GetSkillItemList.Count: > 0 };

    private bool IsHeroReady =>
        battle.staffCounter >= QuestBattle.FullHeroGauge && battle.battleUIRef.staffSeqDic.Count > 0;

    /// <summary>
    /// Uids are sorted before slots are drawn, so a seed deals each knight the same row. Every
    /// tactic but Planned writes zeros.
    /// </summary>
    private void WritePlan()
    {
        int Slot() => bout.Tactics == Tactics.Planned ? choices.Next(8) : 0;
        var book = battle.selectionUIRef.selectList.Order()
            .ToDictionary(uid => uid, _ => Enumerable.Range(0, PlanRounds).Select(_ => Slot()).ToList());
        OrvantaUtility.IOSaveFile(Json.Write(book), $"{QuestBattle.STRATEGY_FILE_NAME}{battle.args.strategyMomeryKey}");
    }

    private void Choose()
    {
        // A full gauge goes first, in wild bouts too. If its button can't be reached, nothing else
        // is tried until a later frame.
        if (IsHeroReady)
        {
            TapIfReachable(battle.battleUIRef.Node.FindDeep("staffBtn")!);
        }
        else if (bout.Tactics == Tactics.Wild)
        {
            battle.battleUIRef.skillIdx = seen.NextKnightSkill(battle.Actor, choices);
            battle.CheckSkillAnimationAndGoOn();
        }
        else if (battle.battleUIRef.GetSkillItemList.Where(item => item.IsUsable).MaxBy(Worth) is { } best)
        {
            TapIfReachable(best.Node);
        }
    }

    private void TapIfReachable(Node control)
    {
        if (Sight.AimAt(control) is { } point)
        {
            player.TapAt(point);
        }
    }

    /// <summary>
    /// A damage of 40 against three living monsters is worth 120 and outranks a needed heal at 100.
    /// When every worth is 0, MaxBy still yields the first usable item.
    /// </summary>
    private float Worth(SkillListItem item)
    {
        var skill = OrvantaTable.Skill[item.skillData.id];
        return (QuestBattle.SkillType)skill.skill_type switch
        {
            QuestBattle.SkillType.all_Allies or QuestBattle.SkillType.lowestHP_Allies =>
                skill.damage != 0 && Knights.Any(unit => !unit.IsDead && unit.HpShare < NeedsHealing) ? 100 : 0,
            QuestBattle.SkillType.myself => 0,
            QuestBattle.SkillType.all_Enemy =>
                skill.damage * battle.characList.Count(unit => unit.IsMonster && !unit.IsDead),
            _ => skill.damage,
        };
    }

    /// <summary>Gives every unit of a wild stage a lasting trait, and its monsters another's skills.</summary>
    private void Unsettle()
    {
        if (bout.Tactics != Tactics.Wild || battle.BattleProcessing)
        {
            return;
        }

        // Comparing references deals the traits once per battle object, though this runs every
        // frame.
        if (unsettled != battle)
        {
            unsettled = battle;
            foreach (var unit in battle.characList.Where(unit => !unit.IsDead))
            {
                battle.AddBuff(unit, seen.NextTrait(unit, choices), unit, isPermanent: true, rounds: 0);
            }
        }

        // Stage 0 passes its limit after round 6, stage 1 after round 12. Monsters keep at most 1
        // hit point, and those at 0 stay there.
        if (battle.CurRound > LastWildRound * (battle.args.stageNum + 1))
        {
            battle.characList.FindAll(unit => unit.IsMonster).ForEach(unit => unit.HP = Math.Min(unit.HP, 1));
        }
    }
}
