namespace Orvanta.Client.Tests;

public sealed class QuestBoardTests : PlayerTestBase
{
    [Fact]
    public void TheBarsTabListsWhatHasTriesLeftThenTheUnlimitedThenAtMostFiveOnceOnlyQuests()
    {
        // 1 used up, 2 with a try left, 3 unlimited, 4 behind an unwon quest, 5 behind an item not held, 6 of another
        // kind, and seven once-only quests of which 10 is won.
        UseTable<Entity_Quest>(
            "id,type,group,count,quest_id,item_id",
            "1,1,7,2,0,0", "2,1,7,2,0,0", "3,1,7,0,0,0", "4,1,7,0,99,0", "5,1,7,0,0,13501", "6,8,7,0,0,0",
            "10,1,7,-1,0,0", "11,1,7,-1,0,0", "12,1,7,-1,0,0", "13,1,7,-1,0,0", "14,1,7,-1,0,0", "15,1,7,-1,0,0",
            "16,1,7,-1,0,0", "17,1,8,0,0,0");
        Player.BoardQuestCount = new() { [1] = 2, [2] = 1 };
        Player.RecordData.QuestList = [10];

        Assert.Equal([2, 3, 11, 12, 13, 14, 15], UIBoard.Listed(UIBoard.GetQuestList(7)).Select(row => row.id));
        Assert.Equal([1, 2, 3, 10, 11, 12, 13, 14, 15, 16, 17], UIBoard.GetQuestList(0).Select(row => row.id));
    }

    [Theory]
    [InlineData(59, "0:01")]
    [InlineData(3600, "1:01")]
    [InlineData(19 * 3600 + 59 * 60 + 30, "20:00")]
    [InlineData(0, "0:00")]
    [InlineData(-5, "0:00")]
    public void ATeamQuestsTimeIsShownInHoursAndMinutesRoundedUp(int seconds, string shown) =>
        Assert.Equal(shown, TeamQuest.TimeLeft(seconds));
}
