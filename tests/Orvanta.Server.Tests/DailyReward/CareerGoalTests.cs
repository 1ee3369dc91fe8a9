namespace Orvanta.Server.Tests;

public sealed class CareerGoalTests : ServerTest
{
    private const int Daily = (int)CareerQuestMode.Daily;
    private const int Init = (int)CareerQuestMode.Init;
    private const int Lifelong = (int)CareerQuestMode.Lifelong;
    private const int FirstOfChain = 1;
    private const int SecondOfChain = 2;
    private const int HelpSomebody = 3;
    private const int ErrandGold = 10;
    private const int JoinAGuild = 4;

    [Fact]
    public async Task AFinishedGoalPaysOnceAndNamesTheNextOfItsChain()
    {
        var knight = await NewKnight();
        await Shows(knight, "init", """{"1":0,"2":0}""", """{"1":0,"2":0}""");
        await knight.Refused(QUEST_NOT_FINISH, U_GET_CAREER_REWARD, Init, FirstOfChain);

        await knight.Win(Errand);
        var gold = await knight.Coins("money");
        var claim = await knight.Ok(U_GET_CAREER_REWARD, Init, FirstOfChain);
        Assert.Equal(SecondOfChain, (int)claim.Data["nextQuest"]!);
        Assert.Equal(gold + 5, await knight.Coins("money"));
        await Shows(knight, "init", """{"1":1,"2":0}""", """{"1":1,"2":0}""");

        // The next goal waits for its own quest, and a goal is claimed only under its own kind.
        await knight.Refused(QUEST_NOT_FINISH, U_GET_CAREER_REWARD, Init, SecondOfChain);
        await knight.Refused(DATA_NOTFIND, U_GET_CAREER_REWARD, Daily, FirstOfChain);
        Assert.Equal(gold + 5, await knight.Coins("money"));
    }

    [Fact]
    public async Task AChainIsClaimedInItsOrder()
    {
        var knight = await NewKnight();
        await knight.Win(Errand);
        await knight.Win(OneOff);
        var before = await StoredState();
        await knight.Refused(QUEST_NOT_FINISH, U_GET_CAREER_REWARD, Init, SecondOfChain);
        Assert.Equal(before, await StoredState());

        await knight.Ok(U_GET_CAREER_REWARD, Init, FirstOfChain);
        var pelts = await knight.Count(Pelt);
        Assert.Equal(0, (int)(await knight.Ok(U_GET_CAREER_REWARD, Init, SecondOfChain)).Data["nextQuest"]!);
        Assert.Equal(pelts + 1, await knight.Count(Pelt)); // the second goal pays an item
    }

    [Fact]
    public async Task ADailyGoalCountsTodaysPlaysAndComesBackTheNextDay()
    {
        var knight = await NewKnight();
        await knight.Win(Errand);
        await Shows(knight, "daily", """{"3":1}""", """{"3":0}""");
        var gold = await knight.Coins("money");
        await knight.Ok(U_GET_CAREER_REWARD, Daily, HelpSomebody);
        await Shows(knight, "daily", """{"3":1}""", """{"3":1}""");

        Clock.Advance(24 * 3600);
        await Shows(knight, "daily", """{"3":0}""", """{"3":0}""");
        await knight.Refused(QUEST_NOT_FINISH, U_GET_CAREER_REWARD, Daily, HelpSomebody);
        await knight.Win(Errand);
        await knight.Ok(U_GET_CAREER_REWARD, Daily, HelpSomebody);
        Assert.Equal(gold + 7 + ErrandGold + 7, await knight.Coins("money"));
    }

    [Fact]
    public async Task AGuildJoinedOnceStaysJoinedForItsGoal()
    {
        var knight = await NewKnight();
        await Shows(knight, "lifelong", """{"4":0}""", """{"4":0}""");
        await knight.Ok(U_CREATE_GUILD, "Ada's Band");
        await Shows(knight, "lifelong", """{"4":1}""", """{"4":0}""");

        // The goal's row still offers the claim after the knight has left, as the screen last heard.
        await knight.Ok(U_QUIT_GUILD);
        await Shows(knight, "lifelong", """{"4":1}""", """{"4":0}""");
        var gold = await knight.Coins("money");
        await knight.Ok(U_GET_CAREER_REWARD, Lifelong, JoinAGuild);
        Assert.Equal(gold + 9, await knight.Coins("money"));
    }

    private static async Task Shows(Knight knight, string kind, string counts, string claims)
    {
        var data = (await knight.Ok(U_GET_QUEST_COUNT)).Data;
        Assert.Equal(counts, (string)data[kind]!);
        Assert.Equal(claims, (string)data[$"{kind}_receive"]!);
    }
}
