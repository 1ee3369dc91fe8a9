/*
 * News about friends is held until the player fetches the friend list, and that fetch uses it up.
 * The tests befriend knights by invitation and reply, change or part one side, and then read the
 * other side's list, where "change" tells of a rise and "unfriendList" of friendships that ended.
 * ChangeOf is itself such a fetch, so each call to it spends the news that it reads. Restarts in
 * between show that unread news is stored and not only held in memory.
 */
namespace Orvanta.Server.Tests;

/// <summary>What the friend list tells of friends who rose, changed their job or ended the friendship.</summary>
public sealed class FriendNewsTests : ServerTest
{
    /// <summary>
    /// The values of "change" go up with the weight of the news, and 0 means that there is none.
    /// </summary>
    private const int Level = 1;
    private const int Rank = 2;
    private const int Job = 3;

    [Fact]
    public async Task AFriendsRiseIsToldOnceAndTheGreatestOfSeveralChangesWins()
    {
        var (ada, bo) = (await NewKnight("Ada"), await NewKnight("Bo"));
        await ada.Ok(U_SEND_INVITATION, bo.Id);
        await bo.Ok(U_REPLY_INVITATION, ada.Id, 0);
        Assert.Equal((0, 0), (await ChangeOf(ada, bo), await ChangeOf(bo, ada)));

        (Action<Player> Rise, int Told)[] cases =
        [
            (player => player.Exp += 100, Level),
            (player => (player.Exp, player.AttributePoints[0]) = (player.Exp + 1000, 100), Rank),
            (player => (player.Appearance, player.Exp) = (player.Appearance with { Job = EJob.mage }, 100000), Job),
            (player => player.Exp = 0, 0),
        ];
        // The cases build on one another, since Bo keeps his state: Exp goes 100, 1100, 100000 and
        // then 0. The second and third raise Exp too but tell only Rank and Job, and a fall tells
        // nothing.
        foreach (var (rise, told) in cases)
        {
            await Change(bo, rise);
            // The left call runs first and gets the news, so the right one must find 0.
            Assert.Equal((told, 0), (await ChangeOf(ada, bo), await ChangeOf(ada, bo)));
        }

        // A friend who took up another job is put in a suit that the job can wear.
        var suit = (int)(await ada.Friends()).Single(entry => (string)entry["user_id"]! == bo.Id)["suit"]!;
        Assert.Contains(suit, Wardrobe.Keys(Server.Realm.Rules, EJob.mage));

        // The news waits in the stored friendship: a restart before the list is fetched loses none of it.
        await Change(bo, player => player.Exp = 100);
        await Restart();
        Assert.Equal(Level, await ChangeOf(ada, bo));
        Assert.Equal(0, await ChangeOf(bo, ada));
    }

    [Fact]
    public async Task AResentFriendListTellsTheSameNewsAgain()
    {
        var (ada, bo, cy) = (await NewKnight("Ada"), await NewKnight("Bo"), await NewKnight("Cy"));
        foreach (var other in new[] { bo, cy })
        {
            await ada.Ok(U_SEND_INVITATION, other.Id);
            await other.Ok(U_REPLY_INVITATION, ada.Id, 0);
        }

        await Change(bo, player => player.Exp += 100);
        await cy.Ok(U_UNFRIEND, ada.Id);

        var first = await ada.Client.SendWithId("friends", U_GET_FRIEND_LIST);
        // The same request id makes this a resend, so it gets the first answer again although that
        // fetch used up the news. ChangeOf below sends a new request and finds 0.
        var again = await ada.Client.SendWithId("friends", U_GET_FRIEND_LIST);
        Assert.Equal(first.Data.ToJsonString(), again.Data.ToJsonString());
        first.Data["unfriendList"].Is("{'one_way':['Cy']}");
        Assert.Contains(first.Data["friendList"]!.AsArray(), friend => (int)friend!["change"]! == Level);
        Assert.Equal(0, await ChangeOf(ada, bo));
    }

    [Fact]
    public async Task FriendshipsEndedByTheOtherSideAreToldOnceByWhoAndHow()
    {
        var (ada, bo, cy) = (await NewKnight("Ada"), await NewKnight("Bo"), await NewKnight("Cy"));
        foreach (var other in new[] { bo, cy })
        {
            await ada.Ok(U_SEND_INVITATION, other.Id);
            await other.Ok(U_REPLY_INVITATION, ada.Id, 0);
        }

        // The listener must be signed in before Bo parts, or it would miss the push that tells Ada
        // to fetch her list.
        using var adaHears = await Listener.Join(Server.Address);
        await adaHears.SignIn(ada);
        // Bo is put in Ada's defence team so that his parting has to take him out of it as well.
        await Change(ada, player => player.DefenceTeam.Add(bo.Id));
        await bo.Ok(U_UNFRIEND, ada.Id);
        (await adaHears.Next())["command"].Is("['GetFriendList']");
        Assert.DoesNotContain(bo.Id, (string)(await ada.Ok(U_GET_PVP_DATA, 0)).Data["member"]!);
        // Cy deletes the whole knight where Bo only parts, so Cy is told under "gone" and Bo under
        // "one_way". Cy's name must outlast both the deletion and the restart.
        await cy.Ok(U_DELETE);
        await Restart();

        var list = (await ada.Ok(U_GET_FRIEND_LIST)).Data;
        list["unfriendList"].Is("{'one_way':['Bo'],'gone':['Cy']}");
        Assert.DoesNotContain(list["friendList"]!.AsArray(), friend => (string)friend!["name"]! is "Bo" or "Cy");
        (await ada.Ok(U_GET_FRIEND_LIST)).Data["unfriendList"].Is("{}");
        (await bo.Ok(U_GET_FRIEND_LIST)).Data["unfriendList"].Is("{}");
    }

    /// <summary>
    /// Single throws unless the friend is listed exactly once, so this works only while the two are
    /// friends.
    /// </summary>
    private static async Task<int> ChangeOf(Knight player, Knight friend) =>
        (int)(await player.Friends()).Single(entry => (string)entry["user_id"]! == friend.Id)["change"]!;
}
