/*
 * Checks the list of blueprints, the timer that watches the forging seat, and the two time
 * formats. The timer reads Player.ListForgingItemData and the game clock while GameLoop steps
 * forward, so a test sets the clock and the seat first, then calls Start and Steps. Its end is
 * seen through the CraftComplete event and IsRunning.
 */
namespace Orvanta.Client.Tests;

public sealed class SmithyListTests : DataTest
{
    private const int Recipe = (int)ItemType.RECIPE;

    public SmithyListTests()
    {
        Fill(OrvantaTable.Item, "id,type,star,color,level,info_01", $"1,{Recipe},2,1,5,1", $"2,{Recipe},3,4,5,2",
            $"3,{Recipe},3,2,5,3", $"4,{Recipe},2,1,9,4", "5,19,0,0,1,0");
        Fill(OrvantaTable.Crafting, "id,time", "1,60", "2,60", "3,60", "4,60");
    }

    [Fact]
    public void TheForgingListOffersEachBlueprintOnceInRankOrderAndNotTheOneInTheSeat()
    {
        // Two copies of 1, one of each other blueprint, ore, and 4 in the seat.
        foreach (var (uid, itemId, obtained) in new[] { ("a", 1, 10), ("b", 1, 20), ("c", 2, 0), ("d", 3, 0),
            ("e", 4, 0), ("f", 5, 0) })
        {
            Player.ListItemData.Add(new ItemData { uid = uid, item_id = itemId, amount = 1, obtainTime = obtained });
        }

        // The seat hides a blueprint by its source (4), which is the blueprint's id, and not by
        // its item_id (9).
        Player.ListForgingItemData = [new DeadlineItemData { uid = "seat", item_id = 9, source = 4, deadline = 1 }];

        // More stars first, then the plainer colour; of one blueprint the first entry met.
        var offered = UICreateEquipment.Blueprints();
        Assert.Equal(["d", "c", "a"], offered.Select(entry => entry.uid));
    }

    [Fact]
    public void TheCraftTimerAnnouncesTheDeadlineOnceAndEndsQuietlyWhenTheSeatEmpties()
    {
        int announced = 0;
        // Subscribed before the timer starts, and counting, so that a second announcement would
        // show.
        Subscribe(EventID.CraftComplete, _ => announced++);
        OrvantaTime.SetLoginTime(1000);
        Player.ListForgingItemData = [new DeadlineItemData { uid = "seat", deadline = 1003 }];
        ForgingTimer.Start();
        Assert.True(ForgingTimer.IsRunning);
        // Six seconds run well past the deadline, three seconds away, to prove that the timer
        // stops itself and does not announce again.
        Steps(6);
        Assert.Equal((1, false), (announced, ForgingTimer.IsRunning));

        // Finished at once and collected within the second: the timer finds nothing to read and says nothing.
        Player.ListForgingItemData = [new DeadlineItemData { uid = "seat", deadline = 2000 }];
        ForgingTimer.Start();
        // Emptied after Start, while the timer is running. The count must stay at 1 from the first
        // half and no error may be logged.
        Player.ListForgingItemData = [];
        Steps(2);
        Assert.Equal((1, false), (announced, ForgingTimer.IsRunning));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// 90000 seconds are 25 hours: the list lets the hours run past 24, while the panel turns them
    /// into 1 day and 1 hour.
    /// </summary>
    [Theory]
    [InlineData(59, "0:00:59", "00:00:59")]
    [InlineData(3725, "1:02:05", "01:02:05")]
    [InlineData(90000, "25:00:00", "1.01:00:00")]
    public void ForgingTimesReadAsHoursInTheListAndWithDaysOnThePanel(int seconds, string cell, string panel) =>
        Assert.Equal((cell, panel), (UIBlueprint.FormatHours(seconds), UIFastCraftInfo.FormatSpan(seconds)));

    /// <summary>
    /// Advances in quarter seconds, which a float holds exactly, so 6 seconds are exactly 24 steps.
    /// </summary>
    private static void Steps(float seconds)
    {
        for (float time = 0; time < seconds; time += 0.25f)
        {
            GameLoop.Step(0.25f);
        }
    }
}
