using System.Text.Json.Nodes;

namespace Orvanta.Server.Tests;

public sealed class LoginDaysTests : ServerTest
{
    private const int HourSeconds = 3600;

    [Fact]
    public async Task EachGameDayPaysOnceThroughTheBeginnersWeekAndThenTheRepeatingDays()
    {
        var knight = await NewKnight();
        await Shows(knight, initReward: 0, marks: "[0,0,0]");
        var gold = await knight.Coins("money");

        await knight.Ok(U_GET_DAILY_REWARD);
        Assert.Equal(gold + 100, await knight.Coins("money"));
        var deadline = await Shows(knight, initReward: 0, marks: "[1,0,0]");
        Assert.True(deadline > 0);

        // Neither a restart nor signing in again brings today back.
        await Restart();
        knight = await SignIn(knight);
        await knight.Refused(REPEAT_OPERATION, U_GET_DAILY_REWARD);
        Assert.Equal(gold + 100, await knight.Coins("money"));

        // The day turns at the game's hour, an hour after the start, not a whole day after the claim: the next day is
        // paid once the clock is past the deadline, as the login tab shows it, and not at the deadline itself.
        Clock.Advance(HourSeconds - 1);
        Assert.Equal(deadline, Server.Realm.Now);
        await knight.Refused(REPEAT_OPERATION, U_GET_DAILY_REWARD);
        Clock.Advance(1);
        var pelts = await knight.Count(Pelt);
        var second = await knight.Ok(U_GET_DAILY_REWARD);
        Assert.Equal(pelts + 2, await knight.Count(Pelt));
        Assert.Equal(0, (int)second.Data["init_reward"]!);
        second.Data.Nested("daily_reward")["reward_list"].Is("[1,1,0]");

        // The week's last day ends it.
        Clock.Advance(24 * HourSeconds);
        var last = await knight.Ok(U_GET_DAILY_REWARD);
        Assert.Equal(gold + 100 + 300, await knight.Coins("money"));
        Assert.Equal(1, (int)last.Data["init_reward"]!);
        last.Data.Nested("daily_reward")["reward_list"].Is("[1,1,1]");

        // The finished beginner's week leaves the repeating days complete, so the next day is its first.
        Clock.Advance(24 * HourSeconds);
        await knight.Ok(U_GET_DAILY_REWARD);
        Assert.Equal(gold + 100 + 300 + 10, await knight.Coins("money"));
        await Shows(knight, initReward: 1, marks: "[1,0,0]");
    }

    /// <summary>A saved game of any earlier version holds its claims under "Calendar", and keeps them.</summary>
    [Fact]
    public async Task TheClaimsAreStoredUnderTheKeyThatSavedGamesHold()
    {
        var knight = await NewKnight();
        await knight.Ok(U_GET_DAILY_REWARD);
        var stored = await Server.Realm.Database.Transact(() => Server.Realm.Players.Read(knight.Id)!);

        var claims = JsonNode.Parse(stored)!["Calendar"]!;
        claims["Claimed"].Is("[1,0,0]");
        Assert.True((int)claims["Deadline"]! > 0);
    }

    private static async Task<int> Shows(Knight knight, int initReward, string marks)
    {
        var data = (await knight.Ok(U_GET_USER_DATA)).Data;
        Assert.Equal(initReward, (int)data["init_reward"]!);
        var login = data.Nested("daily_reward");
        login["reward_list"].Is(marks);
        return (int)login["deadline"]!;
    }

    private async Task<Knight> SignIn(Knight knight)
    {
        var client = await Connect();
        await client.Ok(ULOGIN, knight.Device);
        return knight with { Client = client };
    }
}
