/*
 * Tests the climb through a chain of quests: its budget of commands, its mission panel and the
 * result that it reports. Start writes the battle's arguments and initialises it, and must come
 * before units are added or commands are read. The battle then spends commands as
 * RefreshActionOrder passes the turn on. Quest rows come from the game's tables, so the expected
 * budget is read from there rather than written down.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Client.Tests;

public sealed class ChallengeBattleTests : PlayerTestBase
{
    private const int FirstFloor = 8001;
    private const int Hunt = 8601;

    private readonly ChallengeBattle battle = Node.Create("battle").Add<HudlessChallenge>();

    /// <summary>
    /// Taken from the first floor's quest, and expected unchanged on the later floors that the
    /// tests start.
    /// </summary>
    private int Budget => OrvantaTable.Quest[FirstFloor].p_1;

    // Commands carried into a quest's first stage earn the bonus of their range; a later stage keeps what is left.
    [Theory]
    [InlineData(0, 12, 3)]
    [InlineData(0, 10, 3)]
    [InlineData(0, 8, 2)]
    [InlineData(0, 7, 2)]
    [InlineData(0, 6, 1)]
    [InlineData(0, 5, 1)]
    [InlineData(0, 4, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(1, 3, -1)]
    public void EachQuestHasItsBudgetAndTheBonusOfWhatWasCarriedIn(int stage, int carried, int bonus)
    {
        // At stage 0, carrying 10 or more adds 3, 7 or 8 adds 2, 5 or 6 adds 1, and 4 or fewer
        // adds nothing. The bonus of -1 only marks the later stage, where the 3 carried in are
        // kept and no budget is added.
        Start(FirstFloor + 2, stage, carried);
        Assert.Equal(bonus < 0 ? carried : Budget + bonus, battle.CommandCountLeft);
        // The third floor has index 2 in a chain of twelve.
        Assert.Equal((12, 2), (battle.ChallengeList.Count, battle.CurChallengeIdx));
    }

    [Fact]
    public void TheHuntIsAChainOfItsOwnQuestAlone()
    {
        // The hunt is not joined to the twelve floors: it is alone in its list, at index 0.
        Start(Hunt, 0, 0);
        Assert.Equal([Hunt], battle.ChallengeList.Select(quest => quest.id));
        Assert.Equal(0, battle.CurChallengeIdx);
    }

    // Only a knight's turn spends a command; the last one spent with both sides standing ends the climb.
    [Fact]
    public void KnightsTurnsSpendCommandsAndTheLastEndsTheClimb()
    {
        Start(FirstFloor, 0, 0);
        var (knight, monster) = (AddUnit(UnitKind.Knight, speed: 20), AddUnit(UnitKind.Monster, speed: 10));
        (battle.knightTotalCount, battle.enemyTotalCount, battle.IsBattleStart) = (1, 1, true);
        // Sorts the units before the first turn without ending one, so no command is spent and the
        // faster knight is due to act.
        battle.RefreshActionOrder(false, false);

        Assert.True(battle.RefreshActionOrder(true, false));
        Assert.Equal(Budget - 1, battle.CommandCountLeft);
        Assert.Same(monster, battle.Actor);
        // This ends the monster's turn, so the count stays where the knight left it.
        Assert.True(battle.RefreshActionOrder(true, false));
        Assert.Equal(Budget - 1, battle.CommandCountLeft);

        // Each pass plays one knight's turn and one monster's turn, costing one command. It stops
        // with one left and the knight to act.
        for (int left = battle.CommandCountLeft; left > 1; left--)
        {
            Assert.True(battle.RefreshActionOrder(true, false));
            Assert.True(battle.RefreshActionOrder(true, false));
        }

        Assert.Same(knight, battle.Actor);
        // Spending the last command returns false instead of passing the turn, although both units
        // are still standing.
        Assert.False(battle.RefreshActionOrder(true, false));
        Assert.True(battle.ChallengeEnd && battle.IsBattleEnd);
        Assert.Equal(0, battle.CommandCountLeft);
    }

    // The panel names the stage's scene with the quest's place in the chain, and counts fallen monsters only.
    [Fact]
    public void TheMissionPanelShowsThePlaceInTheChainTheCommandsAndTheKills()
    {
        Start(FirstFloor + 2, 0, 0);
        foreach (var kind in (UnitKind[])[UnitKind.Monster, UnitKind.Monster, UnitKind.Knight])
        {
            var unit = AddUnit(kind, speed: 10);
            // AddUnit puts the unit among the living, so it has to be moved by hand to count as
            // fallen. The dead knight makes three in all, but the panel shows 2.
            battle.characList.Remove(unit);
            battle.deadList.Add(unit);
            unit.IsDead = true;
        }

        Label[] labels = [.. Enumerable.Range(0, 4).Select(_ => Node.Create("label").Add<Label>())];
        battle.SetMissionInfo(labels);

        // The place shown counts from one, so index 2 reads as 3/12.
        string scene = OrvantaTable.Scene[OrvantaTable.Quest[FirstFloor + 2].scene_id_01].name;
        Assert.Equal(
            [$"{scene}(3/12)", OrvantaTable.Message.GetString(6319), $"{Budget}", "2"],
            labels.Select(label => label.Text));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheResultReportsTheLogThenTheKillsAndWhetherTheChainFell(bool completed, int win)
    {
        Start(FirstFloor + 1, 0, 0);
        // The member list in the request is this list written as JSON, so it must be set before
        // the result is built.
        battle.groupList = [Player.Uid];
        var request = battle.BuildChallengeResult(completed);

        Assert.Equal(FirstFloor + 1, request.QuestId);
        Assert.Equal($"[\"{Player.Uid}\"]", request.MemberList);
        // The data is itself a JSON text. Reading it back lets the keys be compared in order, with
        // the kills and the win flag after the log's own entries.
        var log = Json.Read<Dictionary<string, int>>(request.Data!)!;
        string[] keys =
        [
            "quest_id", "total_user_dmg", "total_mon_dmg", "onetime_dmg", "total_round", "total_command",
            "total_user_dmg_hide", "monster_num", "win",
        ];
        Assert.Equal(keys, log.Keys);
        Assert.Equal(win, log["win"]);
    }

    private void Start(int questId, int stage, int carried)
    {
        var quest = OrvantaTable.Quest[questId];
        battle.args = new BattleMainArgs
        {
            questId = questId,
            sceneId = [quest.scene_id_01, quest.scene_id_01, quest.scene_id_01],
            stageNum = stage,
            cmdCountLeft = carried,
        };
        // The budget and the chain are worked out from the arguments, which must therefore be
        // complete by now.
        battle.InitSetting();
    }

    private CharacterMain AddUnit(UnitKind kind, int speed)
    {
        var node = Node.Create("unit", Node.Create("wrapper"));
        node.Add<Animator>();
        node.Add<BattleSkillFxController>();
        var unit = node.Add<CharacterMain>();
        unit.ObjType = kind;
        // The speed is the only stat that differs between the units, and it decides who acts
        // first.
        unit.originalStat = new Stats { MaxHpMonster = 1000, ActionMonster = speed };
        unit.buffedStat = new Stats(unit.originalStat, null);
        unit.HP = 1000;
        battle.characList.Add(unit);
        return unit;
    }

    /// <summary>A climb without its HUD, which has nothing to say about the commands.</summary>
    private sealed class HudlessChallenge : ChallengeBattle
    {
        protected override void ShowOrder(bool isSortedAfresh)
        {
        }
    }
}
