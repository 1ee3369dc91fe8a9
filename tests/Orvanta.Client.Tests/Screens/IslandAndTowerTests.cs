/*
 * Checks the choices behind the island map, the challenge towers and the daily hunt against the
 * game's own tables. Tests write the player's cleared quests, tower records or remembered stage
 * first, then call the static helpers of UIIsland, UIIslandMap, ChallengeDrops and
 * ChallengeTowers. Several cases rest on the island's stage numbers starting at 6001, so new
 * stages may need new cases.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Client.Tests;

public sealed class IslandAndTowerTests : PlayerTestBase
{
    private const int FirstIsland = 6001;
    private const string StageKey = OrvantaPPKey.ISLAND_CURRENT_STAGE;

    /// <summary>
    /// Sorted by id, so that an index here is the stage's place on the island, as Take and the
    /// stage offsets below need.
    /// </summary>
    private static List<Entity_Quest.Param> Island =>
        [.. OrvantaTable.Quest.param.Where(row => row.type == (int)QuestType.ISLAND).OrderBy(row => row.id)];

    // The first island stage opens with a story quest; each later one with the stage before it.
    [Theory]
    [InlineData(0, 0, FirstIsland, FirstIsland)]
    [InlineData(3, 0, FirstIsland + 3, FirstIsland + 3)]
    [InlineData(3, FirstIsland + 2, FirstIsland + 2, FirstIsland + 2)]
    [InlineData(3, FirstIsland + 9, FirstIsland + 3, FirstIsland + 3)]
    [InlineData(30, 0, 0, 0)]
    public void TheMapChoosesTheRememberedStageWhileItIsOpenElseTheFurthestOpen(
        int cleared, int remembered, int chosen, int kept)
    {
        // The first stage's own condition is met in every case, so with 0 cleared stage 6001 is
        // already open.
        Player.RecordData.QuestList.Add(Island[0].quest_id);
        Player.RecordData.QuestList.AddRange(Island.Take(cleared).Select(stage => stage.id));
        if (remembered != 0)
        {
            Prefs.SetInt(StageKey, remembered);
        }

        // CurrentStage also writes its choice to the preferences, so it must run before the stored
        // value is read. With 3 cleared, a remembered 6003 is kept although 6004 is open, but 6010
        // is still closed and is replaced by 6004.
        Assert.Equal(chosen, UIIsland.CurrentStage(Island));
        Assert.Equal(kept, Prefs.GetInt(StageKey));
    }

    // A stage that names no quest to clear before it (0) is open from the start.
    [Fact]
    public void AStageThatNamesNoQuestBeforeItIsOpen()
    {
        List<Entity_Quest.Param> stages = [.. Island.Take(3)];
        // The copy leaves the table's row alone. Stage 2 is now open without stage 1 being
        // cleared, and being further on, it is the one chosen.
        stages[1] = stages[1] with { quest_id = 0 };
        Player.RecordData.QuestList.Add(stages[0].quest_id);

        Assert.Equal(stages[1].id, UIIsland.CurrentStage(stages));
    }

    /// <summary>
    /// Pages are not of equal size: 5 and 12 are both on page 1, where dividing by 5 would put 12
    /// on page 2. Offsets outside 0 to 29 give -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(12, 1)]
    [InlineData(29, 4)]
    [InlineData(30, -1)]
    [InlineData(-1, -1)]
    public void EachStageStandsOnOnePage(int offset, int page) => Assert.Equal(page, UIIslandMap.PageOf(offset));

    /// <summary>
    /// A stage numbered 6031 would have offset 30, which has no page, and would fail here until the
    /// map makes room for it.
    /// </summary>
    [Fact]
    public void EveryIslandStageHasItsPlaceOnTheMap() =>
        Assert.All(Island, stage => Assert.True(UIIslandMap.PageOf(stage.id - FirstIsland) >= 0, $"stage {stage.id}"));

    // A chest's kind is the place of its item's map icon; nothing (item 0) and an unknown item are not counted.
    [Fact]
    public void AClimbCountsTheChestsOfEachKindThatItsStartDecided()
    {
        int[] counters = [1, 0, 0, 0];
        var byKind = new Dictionary<int, int>();
        int silver = OrvantaTable.Item.param.First(item => item.map_icon == "g00002").id;
        const int Unknown = 999_999;

        // Count adds to the counters it is given, so the 1 already there stays, while byKind gets
        // just this climb's chests. The icon g00002 has place 1, so both receive 2 there.
        ChallengeDrops.Count([new(0, 5), new(silver, 2), new(Unknown, 3)], counters, byKind);

        Assert.Equal([1, 2, 0, 0], counters);
        Assert.Equal(new Dictionary<int, int> { [1] = 2 }, byKind);
    }

    [Fact]
    public void ATowersProgressIsThePlaceOfItsFurthestFloor()
    {
        const int Tower = 101;
        var floors = ChallengeTowers.Floors(Tower);
        // No record at all gives null, which differs from the 0 given below for a record whose
        // quest belongs to another tower.
        Assert.Null(ChallengeTowers.Progress(Tower));

        // Index 6 is the seventh floor, and progress counts from 1.
        Player.RecordData.Challenge[Tower] = new ChallengeData { quest = floors[6].id };
        Assert.Equal(7, ChallengeTowers.Progress(Tower));

        Player.RecordData.Challenge[Tower] = new ChallengeData { quest = ChallengeTowers.Floors(102)[0].id };
        Assert.Equal(0, ChallengeTowers.Progress(Tower));
    }

    // A hunt's card shows the stage's boss, or else its first foe; ids that name no monster are passed over.
    [Theory]
    [InlineData(4328, 0, 1105, 4328)]
    [InlineData(0, 0, 1105, 1105)]
    [InlineData(999_999, 0, 1205, 1205)]
    [InlineData(0, 999_999, 0, 0)]
    public void AStageIsFoughtForItsBossElseItsFirstFoe(int boss, int first, int second, int quarry)
    {
        // The boss is tried first, then the monsters in order. In the third case neither 999999
        // nor 0 names a monster, so 1205 is taken; when none does, Quarry gives null, read below
        // as 0.
        var scene = new Entity_Scene.Param { monster_id_boss = boss, monster_id_01 = first, monster_id_02 = second };

        Assert.Equal(quarry, ChallengeTowers.Quarry(scene)?.id ?? 0);
    }

    /// <summary>
    /// Follows each quest to its first scene and on to a monster, so a gap anywhere in those tables
    /// fails the test.
    /// </summary>
    [Fact]
    public void EveryDayOfTheHuntHasAQuarryAtEachLevel() =>
        Assert.All(DailyHuntQuestId.Table, day => Assert.All(day.Value, questId =>
            Assert.NotNull(ChallengeTowers.Quarry(OrvantaTable.Scene.Get(OrvantaTable.Quest.Get(questId)!.scene_id_01)!))));
}
