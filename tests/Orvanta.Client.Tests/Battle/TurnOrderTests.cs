/*
 * Checks how a QuestBattle moves from turn to turn and how it ends. The constructor leaves one
 * knight of speed 10 and one monster of speed 20, so the monster acts first unless a test changes
 * that. RefreshActionOrder with false as its first argument sets up the order, and with true it
 * ends the current turn. The later tests cover CheckIfTurnEnd and the result request.
 */
namespace Orvanta.Client.Tests;

public class TurnOrderTests : BuffTestBase
{
    public TurnOrderTests()
    {
        AddParameters("2,0", "3,100", "4,0");
        Knight.originalStat.ActionMonster = 10;
        Monster.originalStat.ActionMonster = 20;
        // Entry 1 is the stage after the current one; 0 there means that a win ends the battle.
        Battle.args.sceneId = [1, 0, 0];
        (Battle.knightTotalCount, Battle.enemyTotalCount) = (1, 1);
    }

    [Fact]
    public void UnitsActFastestFirstAndOnceARound()
    {
        var fast = AddUnit(UnitKind.Knight);
        fast.originalStat.ActionMonster = 30;
        Battle.RefreshActionOrder(false, false);
        Assert.Equal([fast, Monster, Knight], Battle.characList);

        // Getting faster counts from the next round, and the fallen leave the order.
        Knight.originalStat.ActionMonster = 40;
        // The unit that has acted goes to the back; the knight's new speed of 40 does not yet move
        // it past the monster.
        Battle.RefreshActionOrder(true, false);
        Assert.Equal([Monster, Knight, fast], Battle.characList);
        Battle.RefreshActionOrder(true, false);
        Assert.Equal(0, Battle.CurRound);
        fast.IsDead = true;
        // The knight's turn was the last of the round, so this call returns true, drops the dead
        // unit and sorts again by speed: 40 before 20.
        Assert.True(Battle.RefreshActionOrder(true, false));

        Assert.Equal([Knight, Monster], Battle.characList);
        Assert.Equal((1, 2, 1), (Battle.CurRound, Battle.commandCountUsed, Monster.serialNum));
    }

    [Theory]
    [InlineData(1, 1, 3)]
    [InlineData(1, 7, 8)]
    [InlineData(QuestBattle.OpeningQuestId, 0, 8)]
    public void OnlyAKnightsTurnBringsSkillPoints(int quest, int before, int after)
    {
        (Battle.args.questId, Battle.skillCounter) = (quest, before);
        // The monster is first here, so the points stay as they were until the next call passes
        // the turn to the knight.
        Battle.RefreshActionOrder(false, false);
        Assert.Equal(before, Battle.skillCounter);
        Battle.RefreshActionOrder(true, false);
        Assert.Equal(after, Battle.skillCounter);
    }

    /// <summary>
    /// A fallen team loses even with a stage to come, but when both sides fall the win counts.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, "")]
    [InlineData(true, false, 2, "LoseResult")]
    [InlineData(false, true, 0, "WinResult")]
    [InlineData(false, true, 2, "TransferBattleStage")]
    [InlineData(true, true, 0, "WinResult")]
    public void AStageEndsOnceAndThenNobodyActs(bool knightFalls, bool monsterFalls, int nextScene, string ending)
    {
        Battle.args.sceneId[1] = nextScene;
        (Knight.IsDead, Monster.IsDead) = (knightFalls, monsterFalls);
        Battle.deadList.AddRange(Battle.characList.Where(unit => unit.IsDead));

        Assert.Equal(ending != "", Battle.CheckIfTurnEnd());
        // A second call must answer the same without adding another ending, which the joined text
        // below would show twice.
        Assert.Equal(ending != "", Battle.CheckIfTurnEnd());
        Assert.Equal(ending, string.Concat(Battle.Endings));
        if (ending != "")
        {
            // Neither call may set the battle going again after its end.
            Battle.CheckInstructionMode();
            Battle.CheckSkillAnimationAndGoOn();
            Assert.False(Battle.BattleProcessing);
        }
    }

    [Fact]
    public void TheResultListsTheTeamItsFallenAndWhatItBroke()
    {
        (Knight.Uid, Battle.args.questId, Battle.CurRound, Battle.oneShotDamage) = ("7", 12, 3, 50.9f);
        Battle.groupList = ["7", "8"];
        Battle.groupList.ForEach(Battle.InitStatisticsCache);
        // The monster is among the dead too, but DeathList must name only the knight, by its Uid.
        Battle.deadList = [Monster, Knight];
        Battle.destroyFieldsLocal = new() { [DropKey.OfObject(0, 0)] = false, [DropKey.OfObject(3, 1)] = true };
        // The damage dealt adds up to 100.5 and is sent as 100, as 50.9 is sent as 50; the
        // stranger, who is outside the group, adds nothing.
        Battle.DamageStatics("7", 40.5f, StatisticKind.Dealt);
        Battle.DamageStatics("8", 60, StatisticKind.Dealt);
        Battle.DamageStatics("stranger", 999, StatisticKind.Taken);

        UBattleResult result = Battle.BuildResultRequest();

        Assert.Equal("[20]", result.DestroyField);
        Assert.Equal(("""["7","8"]""", """["7"]"""), (result.MemberList, result.DeathList));
        Assert.Equal(
            """{"quest_id":12,"total_user_dmg":100,"total_mon_dmg":0,"onetime_dmg":50,"total_round":3,"""
                + "\"total_command\":0,\"total_user_dmg_hide\":0}",
            result.Data);
    }
}
