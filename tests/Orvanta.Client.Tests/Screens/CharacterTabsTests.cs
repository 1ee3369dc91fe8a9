/*
 * Checks the rules behind the knight's pages. CareerRecord, UISkillSwordTouch and UISkillMsgBox
 * are called directly over small tables, while the statistics and the page slide are built from
 * templates and read through their nodes. The constructor sets the quest table, which the career
 * tests read through Quests. Movement needs frames to pass, so the slide test calls Settle between
 * drags.
 */
namespace Orvanta.Client.Tests;

/// <summary>The knight's screen: the career's texts, the statistics and their caps, the pages' swipe and the sword.</summary>
public sealed class CharacterTabsTests : PlayerTestBase
{
    private const string Gold = "<color=#FBCA56FF>";

    /// <summary>
    /// The type column sorts the quests: 10 to 12 are type 2 and count for the main story, 20 to 22
    /// are type 3 and give the islands, 30 to 32 are type 5 and give the challenges by group.
    /// </summary>
    public CharacterTabsTests() => UseTable<Entity_Quest>(
        "id,type,name,group", "1,0,Errand,0", "2,0,Chore,0", "3,1,Notice,0", "4,4,Raid,0",
        "10,2,Ford,0", "11,2,Mill,0", "12,2,Keep,0", "20,3,Shore,0", "21,3,Cove,0", "22,3,Cliff,0",
        "30,5,Trial A,7", "31,5,Trial B,2", "32,5,Trial C,7");

    private static Entity_Quest Quests => OrvantaTable.Quest;

    [Fact]
    public void TheCareerCountsByQuestTypeAndShowsWhatIsMissingAsADash()
    {
        var story = new MainstroyData { complete = new() { [10] = 1, [11] = 0, [99] = 1, [2001] = 1, [5] = 1 }, round = 2 };
        // The five entries of complete count whatever their value, with or without a row, and each
        // of the two rounds adds the three quests of type 2: 11.
        Assert.Equal(5 + (3 * 2), CareerRecord.MainStoryClears(Quests, story));
        Assert.Equal(0, CareerRecord.MainStoryClears(Quests, null));
        // The repeated 4 and the unknown 404 raise neither number.
        Assert.Equal((1, 2), CareerRecord.ClearedQuests(Quests, [1, 2, 3, 4, 4, 4, 404]));

        // The figure after B is the place among the quests of type 3: Cliff is the third. Errand
        // is of another type and gets B0, while 0 and 404 have no row and give the dash.
        Assert.Equal(["-", "Cliff(B3)", "Errand(B0)", "-"], new[] { 0, 22, 1, 404 }.Select(id => CareerRecord.Island(Quests, id)));

        // Groups 2 and 7 in number order, the third missing; a group without an entry or with quest 0 shows a dash.
        Assert.Equal(["Trial B", "-", "-"], CareerRecord.Challenges(Quests, new() { [2] = new() { quest = 31 } }));
        Assert.Equal(["-", "-", "-"], CareerRecord.Challenges(Quests, new() { [7] = new() { quest = 0 }, [2] = null! }));
        Assert.Equal(("1", "12500"), (CareerRecord.Place(1), CareerRecord.Place(12500)));
        // Place 0 means no place and is written as a message instead of a number.
        Assert.Equal(OrvantaTable.Message.GetText(8039), CareerRecord.Place(0));
    }

    [Fact]
    public void ARecordWithoutStoryRankingsOrCollectionsReadsAsEmpty()
    {
        // The reply lacks four objects. Each is replaced by an empty one and logged as an error,
        // so reading the record doesn't fail.
        Player.InitRecordFromServer(Reply<DGetRecord>("""{"island_anchor": 0, "win_count": 1, "highest_score": 0, "highest_order": 0}"""));
        var record = Player.RecordData;
        Assert.Equal((0, 0, 0), (record.MainStory.complete.Count, record.AttLeaderboard.Str, record.WeaposCollection.legend));
        string[] missing = ["mainstory", "att_leaderboard", "weapons_collection", "coins_collection"];
        Assert.Equal(missing.Select(key => $"can't get {key}").Order(), Errors.Order());
    }

    [Fact]
    public void TheStatisticsShowBonusesRoundedToEvenWholeValuesAndCappedResistances()
    {
        Player.Stats.UpdateStats(10, EJob.warrior);
        // The pairs add up to 1.125 and 1.375, which is 12.5 and 37.5 per cent above 1. Halves go
        // to the even neighbour, hence 12 and 38.
        var stats = Player.Stats;
        (stats.StrJob, stats.Str, stats.IntJob, stats.Int) = (1.1f, 0.025f, 1.3f, 0.075f);
        // Fire passes the cap of 75% and is shown as the cap in gold; light stays below it and
        // keeps its plain text.
        stats.ResistanceExtra[SkillAttributeType.Fire] = 0.8f;
        stats.ResistanceExtra[SkillAttributeType.Light] = 0.4f;
        var page = TemplateReader.Parse($"""
            <Column script="UIStatistic">
              <Button id="HintBtn" script="UIHintButton"/>
              {string.Concat(StatNames.Select(name => $"<Label id=\"{name}\"/>"))}
            </Column>
            """).Instantiate();
        string Shown(string name) => page.FindDeep(name)!.Require<Label>().Text;

        Assert.Equal(("12", "38"), (Shown("Str"), Shown("Int")));
        Assert.Equal($"{(int)stats.MaxHp}", Shown("Hp"));
        Assert.Equal(Gold + "75%</color>", Shown("FireResistance"));
        Assert.Equal("40%", Shown("LightResistance"));
        Assert.Equal($"{Math.Max(stats.AtkCriticalDamageRate, stats.MatkCriticalDamageRate):P0}", Shown("CriticalDamage"));
    }

    [Fact]
    public void OnlyALongSidewaysDragTowardsAPageTurnsItAndNoneCountsWhilePagesMove()
    {
        var slide = TemplateReader.Parse("""
            <Box script="UIStatisticSlide" size="600 400" pages="#P1 #P2" page-objs="#B1 #B2" left-arrow="#L" right-arrow="#R"
                 page-sign="#S1 #S2">
              <Box name="P1" size="600 400"><Box name="B1"/></Box><Box name="P2" size="600 400"><Box name="B2" active="false"/></Box>
              <Box name="L"/><Box name="R"/><Box name="S1"/><Box name="S2"/>
            </Box>
            """).Instantiate().Require<UIStatisticSlide>();
        void Drag(float x, float y) => slide.OnDragEnd(new PointerEvent(new(500 + x, 500 + y), new(500, 500), default, default));

        // Neither drag starts a move: the first pulls towards a page before the first one, the
        // second runs mostly downwards.
        Drag(300, 0);
        Drag(-100, -300);
        Assert.False(slide.IsTweening);

        // Towards page two but too short on a page 600 wide: the page moves, yet the current page
        // stays 0.
        Drag(-200, 0);
        Assert.Equal((0, true), (slide.CurrentPage, slide.IsTweening));
        // Long enough to turn the page, as the same drag does after Settle, but ignored while the
        // pages move.
        Drag(-300, 0);
        Assert.Equal(0, slide.CurrentPage);
        Settle();

        // CurrentPage changes at once, before the movement has ended.
        Drag(-300, 0);
        Assert.Equal((1, true), (slide.CurrentPage, slide.IsTweening));
        Settle();
        Assert.Equal((false, true, false), (slide.RightArrow.Active, slide.LeftArrow.Active, slide.PageObjs[0].Active));
        Drag(-300, 0);
        Assert.Equal((1, false), (slide.CurrentPage, slide.IsTweening));
    }

    /// <summary>
    /// The middle is 500. At 600, halfway to the edge, the turn is half of 30 and the push has lost
    /// half of the way from 1 to 0.2. Taps beyond an edge, such as 900, count as taps on it.
    /// </summary>
    [Theory]
    [InlineData(500, 1, 0)]
    [InlineData(900, 0.2f, 30)]
    [InlineData(100, 0.2f, -30)]
    [InlineData(600, 0.6f, 15)]
    public void TheSwordLungesHardestInTheMiddleAndTurnsTowardsTheSideTapped(float x, float push, float degrees)
    {
        var lunge = UISkillSwordTouch.Lunge(x, left: 300, right: 700, maxMove: 1, maxRotate: 30);
        Assert.Equal(push, lunge.Push, 3);
        Assert.Equal(degrees, lunge.Degrees, 3);
    }

    [Fact]
    public void TheConfirmBoxNeverPaysForAnItemWithoutAnIdThatTheMarksIgnore()
    {
        // Skill 1 asks for one of item 0. CanPay skips a cost without an id and says yes, while
        // the box takes it as a cost that can't be met.
        UseTable<Entity_Skill>("id,level,group_id,item_id_01,item_count_01,gold", "1,1,1,0,1,0", "2,1,2,0,0,100");
        var loose = OrvantaTable.Skill.Get(1)!;
        Assert.True(SkillRules.CanPay(loose, Player.GetItemCount, Player.Money));
        Assert.False(UISkillMsgBox.CheckItemIsEnough(1));

        // Skill 2 costs gold alone, so despite its name the check covers money too; exactly 100 is
        // enough.
        Player.Money = 99;
        Assert.False(UISkillMsgBox.CheckItemIsEnough(2));
        Player.Money = 100;
        Assert.True(UISkillMsgBox.CheckItemIsEnough(2));
    }

    private static string[] StatNames =>
    [
        "Str", "Int", "Vit", "Men", "Spd", "Dex", "Hp", "Atk", "Matk", "WillPower", "Action", "Flee", "Block", "Hit",
        "Critical", "CriticalDamage", "HitResistance", "CutResistance", "StabResistance", "FireResistance",
        "IceResistance", "LightningResistance", "NatureResistance", "LightResistance", "DarkResistance",
    ];

    /// <summary>
    /// Runs 60 frames of a thirtieth, two seconds of game time, so that a slide under way comes to
    /// rest.
    /// </summary>
    private static void Settle()
    {
        for (int frame = 0; frame < 60; frame++)
        {
            GameLoop.Step(1 / 30f);
        }
    }
}
