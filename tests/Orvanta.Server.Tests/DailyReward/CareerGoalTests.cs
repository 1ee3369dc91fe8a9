/*
 * Goals are tested as the client meets them: knights win quests or have their saved state changed,
 * then ask for the counts and claim rewards. One reply to U_GET_QUEST_COUNT holds, for each kind,
 * the counts and, under the kind's name with "_receive", what has been claimed. Shows compares
 * both as exact text, while Counts parses one kind so that a test can compare before and after.
 * U_GET_CAREER_REWARD takes the kind and the goal's id, and the day's turn comes from advancing
 * the server's clock.
 */
namespace Orvanta.Server.Tests;

public sealed class CareerGoalTests : ServerTest
{
    private const int Daily = (int)CareerQuestMode.Daily;
    private const int Init = (int)CareerQuestMode.Init;
    private const int Lifelong = (int)CareerQuestMode.Lifelong;
    /// <summary>
    /// The goal ids are also the keys in the JSON that Shows compares, so "3" and "25" there are
    /// HelpSomebody and StoryToday.
    /// </summary>
    private const int FirstOfChain = 1;
    private const int SecondOfChain = 2;
    private const int HelpSomebody = 3;
    private const int ErrandGold = 10;
    private const int StoryCleared = 20;
    private const int SkillLevels = 21;
    private const int KnowledgeLevels = 22;
    private const int InAGuild = 23;
    private const int BoardPlays = 24;
    private const int StoryToday = 25;

    [Fact]
    public async Task AFinishedGoalPaysOnceAndNamesTheNextOfItsChain()
    {
        var knight = await NewKnight();
        await Shows(knight, "init", """{"1":0,"2":0}""", """{"1":0,"2":0}""");
        await knight.Refused(QUEST_NOT_FINISH, U_GET_CAREER_REWARD, Init, FirstOfChain);

        await knight.Win(Errand);
        // Read after the win, so that the errand's own gold stays out of the difference and the 5
        // is the goal's alone.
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
        // Both quests are won by now, so only the unclaimed first goal can hold the second back.
        // The stored state is compared to show that a refusal writes nothing.
        await knight.Refused(QUEST_NOT_FINISH, U_GET_CAREER_REWARD, Init, SecondOfChain);
        Assert.Equal(before, await StoredState());

        await knight.Ok(U_GET_CAREER_REWARD, Init, FirstOfChain);
        var pelts = await knight.Count(Pelt);
        // A nextQuest of 0 marks the end of the chain.
        Assert.Equal(0, (int)(await knight.Ok(U_GET_CAREER_REWARD, Init, SecondOfChain)).Data["nextQuest"]!);
        Assert.Equal(pelts + 1, await knight.Count(Pelt)); // the second goal pays an item
    }

    [Fact]
    public async Task ADailyGoalCountsTodaysPlaysAndComesBackTheNextDay()
    {
        var knight = await NewKnight();
        await knight.Win(Errand);
        await Shows(knight, "daily", """{"3":1,"25":0}""", """{"3":0,"25":0}""");
        var gold = await knight.Coins("money");
        await knight.Ok(U_GET_CAREER_REWARD, Daily, HelpSomebody);
        await Shows(knight, "daily", """{"3":1,"25":0}""", """{"3":1,"25":0}""");

        // A full day always crosses one turn of the game's day, which clears both the count and
        // the claim.
        Clock.Advance(24 * 3600);
        await Shows(knight, "daily", """{"3":0,"25":0}""", """{"3":0,"25":0}""");
        await knight.Refused(QUEST_NOT_FINISH, U_GET_CAREER_REWARD, Daily, HelpSomebody);
        await knight.Win(Errand);
        await knight.Ok(U_GET_CAREER_REWARD, Daily, HelpSomebody);
        // The first errand's gold is already in the starting sum, so two rewards of 7 and the
        // second errand's 10 make a rise of 24.
        Assert.Equal(gold + 7 + ErrandGold + 7, await knight.Coins("money"));
    }

    [Fact]
    public async Task EachKindOfGoalCountsWhatItNames()
    {
        var knight = await NewKnight();
        // Levels need not start at 0, so the rises are measured from these first counts.
        var (lifelong, daily) = (await Counts(knight, "lifelong"), await Counts(knight, "daily"));

        // Two story stages, the first a talk that takes no play, three plays of a bar's board, and an errand, which no
        // goal here counts.
        await knight.Win(Prologue);
        await knight.Win(Ambush);
        for (int play = 0; play < 3; play++)
        {
            await knight.Win(HomeBarQuest);
        }

        await knight.Win(Errand);
        // The levels are summed over all skills, so 2 and 1 give a rise of 3. The guild goal
        // counts membership and not the id: guild 7 gives 1.
        await Change(knight, player =>
        {
            player.SkillLevels[0] += 2;
            player.SkillLevels[1] += 1;
            player.KnowledgeLevels[0] += 4;
            player.GuildId = 7;
        });

        var counted = await Counts(knight, "lifelong");
        int Rise(int goal) => counted[goal] - lifelong[goal];
        Assert.Equal((2, 3, 4, 3), (Rise(StoryCleared), Rise(SkillLevels), Rise(KnowledgeLevels), Rise(BoardPlays)));
        Assert.Equal((0, 1), (lifelong[InAGuild], counted[InAGuild]));
        // Two stages were cleared, but the talk took no play, so today's story count rises by 1
        // while StoryCleared rises by 2.
        Assert.Equal(daily[StoryToday] + 1, (await Counts(knight, "daily"))[StoryToday]);

        // The next day counts no story play today, and the stage stays cleared.
        Clock.Advance(24 * 3600);
        Assert.Equal(0, (await Counts(knight, "daily"))[StoryToday]);
        Assert.Equal(counted[StoryCleared], (await Counts(knight, "lifelong"))[StoryCleared]);
    }

    /// <summary>
    /// The reply holds each kind as JSON text inside the JSON, so it is parsed a second time.
    /// </summary>
    private static async Task<Dictionary<int, int>> Counts(Knight knight, string kind) =>
        Json.Read<Dictionary<int, int>>((string)(await knight.Ok(U_GET_QUEST_COUNT)).Data[kind]!);

    [Fact]
    public async Task AGuildJoinedOnceStaysJoinedForItsGoal()
    {
        var knight = await NewKnight();
        await knight.Ok(U_CREATE_GUILD, "Ada's Band");

        // The goal's row still offers the claim after the knight has left, as the screen last heard.
        await knight.Ok(U_QUIT_GUILD);
        // No counts are asked for between founding and leaving, so the goal must be marked by the
        // joining itself and not by a look at the counts.
        Assert.Equal(1, (await Counts(knight, "lifelong"))[InAGuild]);
        var gold = await knight.Coins("money");
        await knight.Ok(U_GET_CAREER_REWARD, Lifelong, InAGuild);
        Assert.Equal(gold + 1, await knight.Coins("money"));
    }

    private static async Task Shows(Knight knight, string kind, string counts, string claims)
    {
        var data = (await knight.Ok(U_GET_QUEST_COUNT)).Data;
        Assert.Equal(counts, (string)data[kind]!);
        Assert.Equal(claims, (string)data[$"{kind}_receive"]!);
    }
}
