namespace Orvanta.Shared.Tests;

public class ChallengeRulesTests
{
    private static readonly TableSet Tables = TableSet.Load(ProjectFolders.Tables);

    // The game's own bonuses: three commands for ten carried or more, two for seven to nine, one for five or six.
    [Theory]
    [InlineData(12, 3)]
    [InlineData(10, 3)]
    [InlineData(9, 2)]
    [InlineData(7, 2)]
    [InlineData(6, 1)]
    [InlineData(5, 1)]
    [InlineData(4, 0)]
    [InlineData(0, 0)]
    public void CarriedCommandsEarnTheBonusOfTheirRange(int carried, int bonus) =>
        Assert.Equal(bonus, ChallengeRules.CommandBonus(Tables.Parameter, carried));

    [Theory]
    [InlineData(1, 12, 0)]
    [InlineData(4, 12, 0)]
    [InlineData(5, 12, 5)]
    [InlineData(9, 12, 5)]
    [InlineData(10, 12, 10)]
    [InlineData(12, 12, 10)]
    [InlineData(10, 10, 5)]
    [InlineData(5, 5, 0)]
    public void ASkipPassesWholeStepsAndAlwaysLeavesAFloorToFight(int progress, int floors, int skipped) =>
        Assert.Equal(skipped, ChallengeRules.SkipCount(progress, floors));

    // With a reset hour of 5, Tuesday 04:59 at UTC+8 is still Monday's game day.
    [Theory]
    [InlineData("2030-01-08T04:59:59+08:00", 0)]
    [InlineData("2030-01-08T05:00:00+08:00", 1)]
    [InlineData("2030-01-13T23:00:00+08:00", 6)]
    [InlineData("2030-01-14T04:00:00+08:00", 6)]
    public void TheGameDayTurnsAtTheResetHourOnTheGamesClock(string moment, int weekday) =>
        Assert.Equal(weekday, GameDay.Weekday(GameDay.Of(DateTimeOffset.Parse(moment).ToUnixTimeSeconds(), 5)));

    [Fact]
    public void EveryTowerAndEveryHuntOfTheWeekHasItsFloors()
    {
        var challenges = Tables.Quest.param.Where(row => row.type == (int)QuestType.CHALLENGE).ToList();
        foreach (var tower in challenges.Where(row => row.group != ChallengeRules.DailyHuntGroup).GroupBy(row => row.group))
        {
            var floors = ChallengeRules.Chain(Tables.Quest, tower.First());
            Assert.True(floors.Count % ChallengeRules.SkipUnit != 0, $"tower {tower.Key} tops out at a skip step");
            Assert.True(floors.Count > ChallengeRules.SkipCount(floors.Count, floors.Count), $"tower {tower.Key}");
            Assert.All(floors, floor => Assert.True(floor.p_1 >= 1 && floor.scene_id_01 > 0, $"floor {floor.id}"));
        }

        // Each day of the week has a quarry of its own, on a battlefield of its own, at every level.
        for (var level = 1; level <= ChallengeRules.DailyHuntLevels; level++)
        {
            var fields = new HashSet<int>();
            for (var weekday = 0; weekday < 7; weekday++)
            {
                var id = ChallengeRules.DailyHuntQuestId(level, weekday);
                var hunt = Tables.Quest.Get(id);
                Assert.True(hunt is { type: (int)QuestType.CHALLENGE, group: ChallengeRules.DailyHuntGroup }, $"hunt {id}");
                Assert.True(hunt.p_1 >= 1 && hunt.scene_id_01 > 0 && fields.Add(hunt.scene_id_01), $"hunt {id} of day {weekday}");
            }
        }
    }

    // Every stage that sweeps is priced for every knight, and a knight further above it never pays more.
    [Fact]
    public void EverySweepIsPricedAndCheapensAsTheKnightOutgrowsTheStage()
    {
        var stages = Tables.Quest.param.Where(row => row.clean_p_1 >= 1).ToList();
        Assert.Contains(stages, stage => stage.type == (int)QuestType.ISLAND);
        foreach (var stage in stages)
        {
            var prices = Enumerable.Range(1, 70).Select(level => SweepRules.PriceEach(Tables.Parameter, level, stage.lv))
                .ToList();
            Assert.True(prices.TrueForAll(price => price >= 1), $"stage {stage.id} sweeps for nothing");
            Assert.True(prices.Zip(prices.Skip(1)).All(pair => pair.Second <= pair.First), $"stage {stage.id}");
            Assert.Equal(SweepRules.MaxPlays * prices[0], SweepRules.Price(Tables.Parameter, 1, stage.lv, 5));
        }
    }
}
