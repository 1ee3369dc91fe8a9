/*
 * Checks which arena fights are free, how many rounds a strategy covers, and what a rematch
 * carries over. The quest row and the player's count of arena quests decide whether the next fight
 * is free. The rematch goes through the same door as the first fight, with terms made from the
 * first fight's arguments and the new score.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Client.Tests;

public sealed class ArenaFightDoorTests : PlayerTestBase
{
    private static int FreeFightsPerDay => OrvantaTable.Quest[QuestRules.ArenaQuestId].count;

    [Fact]
    public void TheDayGivesFreeFightsAndThenTicketsPay()
    {
        // With nothing counted yet the fight is free, as is the last one within the allowance;
        // only a count equal to the allowance ends it.
        Assert.True(ArenaFightDoor.NextIsFree());
        Player.PvpQuestCount[QuestRules.ArenaQuestId] = FreeFightsPerDay - 1;
        Assert.True(ArenaFightDoor.NextIsFree());
        Player.PvpQuestCount[QuestRules.ArenaQuestId] = FreeFightsPerDay;
        Assert.False(ArenaFightDoor.NextIsFree());
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    [InlineData(99, 2)]
    public void TheStrategyCoversTheRoundsOfTheRank(int rank, int rounds) =>
        Assert.Equal(rounds, ArenaFightTerms.StrategyRounds(rank));

    [Fact]
    public void ARematchKeepsTheStrategyTheRoundsAndTheWayBackAndStartsFromTheNewScore()
    {
        var quest = OrvantaTable.Quest[QuestRules.ArenaQuestId];
        var strategy = new Dictionary<string, List<int>> { ["me"] = [1, 2, 0] };
        var first = ArenaFightDoor.ArgsFor(quest, new DStartPvp(), new ArenaFightTerms(strategy, 1200, 3, "s023", "UIPVP"));

        var again = ArenaFightDoor.ArgsFor(quest, new DStartPvp(), ArenaFightTerms.Rematch(first, 1234));

        // The new score 1234 replaces 1200, while the strategy stays the same dictionary object.
        Assert.Equal(QuestRules.ArenaQuestId, again.questId);
        Assert.Equal(quest.GetSceneIds(), again.sceneId);
        Assert.Same(strategy, again.pvpStrategyList);
        Assert.Equal((1234, 3, "s023", "UIPVP"),
            (again.pvpOriScore, again.skillFieldCount, again.previousSceneName, again.previousSceneSetting));
    }
}
