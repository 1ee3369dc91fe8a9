/*
 * Checks on a running server, with a clock moved by hand, that the experience vault fills per
 * friend and per day, empties when taken and stops at a cap. One knight goes through all the
 * steps, so each builds on the state the last one left.
 */
namespace Orvanta.Server.Tests;

public sealed class VaultTests : ServerTest
{
    private const int PerFriendPerDay = 180;
    private const int Capacity = 99999;
    private const int DaySeconds = 24 * 3600;

    [Fact]
    public async Task FriendsStoreExperienceEachDayAndTakingEmptiesTheVaultOnce()
    {
        var knight = await NewKnight();
        var vault = (await knight.Ok(U_GET_USER_DATA)).Nested("exp_tank").AsArray();
        Assert.Equal(3, vault.Count);
        Assert.All(vault, donation => Assert.Equal(PerFriendPerDay, (int)donation!["exp"]!));
        var before = (int)(await knight.Ok(U_GET_USER_DATA)).Data["exp"]!;

        var taken = await knight.Ok(U_RECEIVE_EXP);
        Assert.Equal(before + (3 * PerFriendPerDay), (int)taken.Data["exp"]!);
        Assert.Equal("[]", (string)taken.Data["exp_tank"]!);
        (await knight.Ok(U_GET_USER_DATA)).Nested("exp_tank").Is("[]");
        // A second take on the same day succeeds but adds nothing: the total stays at before +
        // 540.
        Assert.Equal(before + (3 * PerFriendPerDay), (int)(await knight.Ok(U_RECEIVE_EXP)).Data["exp"]!);

        Clock.Advance(2 * DaySeconds);
        var twoDays = (await knight.Ok(U_GET_USER_DATA)).Nested("exp_tank").AsArray();
        Assert.All(twoDays, donation => Assert.Equal(2 * PerFriendPerDay, (int)donation!["exp"]!));

        // A vault left for years holds no more than it can.
        Clock.Advance(1000 * DaySeconds);
        var later = await Connect();
        await later.Ok(ULOGIN, knight.Device);
        var full = (await later.Ok(U_GET_USER_DATA)).Nested("exp_tank").AsArray();
        // The cap holds for the sum over all friends: 1002 untaken days at 3 * 180 would otherwise
        // come to 541,080.
        Assert.Equal(Capacity, full.Sum(donation => (int)donation!["exp"]!));
    }
}
