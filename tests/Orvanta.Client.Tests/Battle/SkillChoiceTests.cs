/*
 * Checks how a fight chooses skills: a monster by its remaining life, and a team by its saved
 * strategy book. The constructor gives the one member skills 2 and 4 with an empty third slot, and
 * a book of five rounds. InitStrategyData reads the book, fits it and saves it again; PlannedSlot
 * then picks the entry for the current round.
 */
namespace Orvanta.Client.Tests;

public class SkillChoiceTests : BuffTestBase
{
    private const string BookFile = "SGNORMAL3";

    public SkillChoiceTests()
    {
        Player.Uid = Knight.Uid = "me";
        Player.BattleData = new BattleData { skill_01 = 2, skill_02 = 4, skill_03 = -1 };
        Knight.Member = BattleMember.Find("me");
        Battle.groupList = ["me"];
        Battle.args.strategyMomeryKey = 3;
        Battle.StrategySkillFieldCount = 5;
    }

    [Theory]
    [InlineData(2, 601, 10)]
    [InlineData(2, 600, 20)] // at a threshold its phase has taken over
    [InlineData(2, 200, 20)]
    [InlineData(3, 800, 10)]
    [InlineData(3, 450, 20)]
    [InlineData(3, 300, 30)]
    [InlineData(3, 200, 30)]
    public void AMonsterChangesItsWaysAsItWeakens(int phases, int hp, int expected)
    {
        // Each phase has one skill with a probability of 1, so the random choice is certain and
        // the result names the phase.
        UseTable<Entity_Ai>("id,skill_id_02,skill_prob_02", "1,10,1", "2,20,1", "3,30,1");
        Monster.AiList = [.. new AiSet[] { new(1, 1, 0), new(2, 0.6f, 0), new(3, 0.3f, 0) }.Take(phases)];
        Monster.HP = hp;
        Assert.Equal(expected, QuestBattle.GetRandomSkillByAi(Monster));
    }

    /// <summary>
    /// Members no longer in the team are dropped, skills that the member does not have become 0,
    /// and short lists are filled up to five. A null, broken or empty book becomes five zeros.
    /// </summary>
    [Theory]
    [InlineData("""{"gone":[1],"me":[2,3,4,-1,0]}""", """{"me":[2,0,4,0,0]}""")]
    [InlineData("""{"me":[2]}""", """{"me":[2,0,0,0,0]}""")]
    [InlineData("""{"me":null}""", """{"me":[0,0,0,0,0]}""")]
    [InlineData("""{"me":[2,""", """{"me":[0,0,0,0,0]}""")]
    [InlineData("", """{"me":[0,0,0,0,0]}""")]
    public void TheSavedBookIsFittedToTheTeam(string saved, string expected)
    {
        OrvantaUtility.IOSaveFile(saved, BookFile);
        Battle.InitStrategyData();
        Assert.Equal(expected, Json.Write(Battle.StrategyList));
        Assert.Equal(expected, OrvantaUtility.IOReadFile(BookFile));
    }

    [Theory]
    [InlineData(7, 8, false, 2)]
    [InlineData(10, 8, false, 4)]
    [InlineData(7, 0, false, 0)]
    [InlineData(7, 0, true, 2)]
    public void AutoBattleRepeatsThePlanAsFarAsItCanPay(int round, int points, bool isReplay, int expected)
    {
        // Round 7 of a five-round plan uses entry 2, and round 10 uses entry 5. Without points the
        // answer is 0, unless the quest was completed before: then the plan holds even at 0
        // points.
        Battle.StrategyList["me"] = [0, 2, 0, 0, 4];
        (Battle.CurRound, Battle.skillCounter) = (round, points);
        Player.RecordData.MainStory.complete[Battle.args.questId] = isReplay ? 1 : 0;
        Assert.Equal(expected, Battle.PlannedSlot());
    }
}
