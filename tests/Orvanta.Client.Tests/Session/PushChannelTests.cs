/*
 * Plays the push server to the socket manager through a fake connection, checking the rooms it
 * joins, the records it keeps and the commands it runs. Push.Raise and Push.Push feed events and
 * messages in, Push.Emitted holds what the client sent back, and commands show up as requests in
 * Server.Asked. Push is the connection dialled last, so a test that needs an earlier one must hold
 * on to it before calling Connect.
 */
using static Orvanta.Shared.MessageMode;

namespace Orvanta.Client.Tests;

public class PushChannelTests : ScriptedTest
{
    private static SocketIOManager Channel => SocketIOManager.instance;

    [Fact]
    public void RoomsAreJoinedASecondBeforeTheTokenIsSent()
    {
        (Player.SocketToken, Player.SocketWorld, Player.GuildId) = ("hush", "w", 12);
        Push.Raise(SocketIOEvent.Login);
        // One frame of 0.3 seconds is enough for the rooms but not for the token, which must be
        // the last thing sent once 1.1 seconds have gone by.
        GameLoop.Step(0.3f);
        Assert.Equal(["SetWorld world=w", "SetGuild guild=guild_12"], Push.Emitted);
        StepUntil(() => Time.Elapsed > 1.1, secondsPerFrame: 0.3f);
        Assert.Equal("SetToken token=hush", Push.Emitted[^1]);
        Assert.DoesNotContain(Logged, line => line.Contains("hush"));
    }

    [Fact]
    public void ConnectingUsesThePortThatIsKnownThen()
    {
        var first = Push;
        Channel.Connect();
        // Push changes only when the manager dials, so the same object shows that connecting again
        // to an unchanged port keeps the open connection.
        Assert.Same(first, Push);
        Player.SocketPort = 7002;
        Channel.Connect();
        Assert.True(first.IsDisposed);
        Assert.Contains(":7002/", Push.Address);
    }

    [Fact]
    public void EachNewRecordReachesSubscribersOnceAndTheOldestAreDropped()
    {
        List<int> heard = [];
        Channel.OnChannelReceived += _ => heard.Add(Player.LatestSocketData!.time);
        // Times 0 to 199 are new and the second 150 is a repeat, which subscribers must not hear.
        // The 200th record pushes out the oldest, leaving the 199 records from 1 to 199.
        foreach (var time in Enumerable.Range(0, 200).Append(150))
        {
            Push.Push($"{{type: 2, time: {time}, user: {{id: '5'}}}}");
        }

        Settle();
        Assert.Equal(Enumerable.Range(0, 200), heard);
        Assert.Equal(Enumerable.Range(1, 199), Player.ListSocketData.Select(record => record.time));
    }

    [Fact]
    public void CommandsRunOneAtATimeInOrder()
    {
        // This request has no reply yet, so it fails and holds back the commands behind it until
        // its resend succeeds. The unknown 'Dance' and the null list after it must be passed over
        // without stopping the queue.
        Push.Push("{type: 0, command: ['GetFriendList']}");
        Push.Push("{type: 0, command: ['Dance', 'LeaveCoop', 'QuestCount']}");
        Push.Push("{type: 0, command: null}");
        Settle();
        Assert.Equal([$"{U_GET_FRIEND_LIST}"], Server.Asked);

        Server.Reply(U_GET_FRIEND_LIST);
        Press(Screens.Take().Confirm);
        Assert.Equal($"{U_GET_QUEST_COUNT}", Server.Asked.Last());
        Assert.Equal(["RemoveCoop coop=coop_0"], Push.Emitted);
    }

    [Fact]
    public void ACoopRoomThatIsGoneIsLeftAndHoldsUpNoCommandAfterIt()
    {
        Player.CoopData = new CoopData { current = 7 };
        Server.Reply(U_GET_COOP, code: (int)EReturnCode.DATA_NOTFIND);
        Server.Reply(U_GET_USER_DATA, "{job: 1, level: 1}");
        Server.Reply(U_GET_FRIEND_LIST);
        Push.Push("{type: 0, command: ['GetCoop', 'GetFriendList']}");
        Settle();
        Assert.Empty(Screens.Boxes);
        Assert.Equal(["RemoveCoop coop=coop_7"], Push.Emitted);

        // The player's data is fetched anew and the next command goes out without waiting for the room. The
        // regional values that follow the player's data may go out before or after the next command.
        Assert.Equal($"{U_GET_COOP}", Server.Asked.First());
        Assert.Superset(new HashSet<string> { $"{U_GET_USER_DATA}", $"{U_GET_FRIEND_LIST}" }, Server.Asked.Skip(1).ToHashSet());
    }

    /// <summary>An invitation withdrawn before the list is fetched leaves it empty: nothing failed.</summary>
    [Fact]
    public void AnEmptyInvitationListIsNoFailureAndHoldsUpNoCommandAfterIt()
    {
        // Starts with one invitation, so that the empty list at the end shows it was cleared and
        // not merely never filled.
        Player.InvitationData = [new FriendData { user_id = "withdrawn" }];
        Server.Reply(U_GET_INVITATION_LIST, code: (int)EReturnCode.EMPTY_INVITATION_LIST);
        Server.Reply(U_GET_FRIEND_LIST);
        Push.Push("{type: 0, command: ['GetInvitationList', 'GetFriendList']}");
        Settle();
        Assert.Empty(Screens.Boxes);
        Assert.Empty(Player.InvitationData);
        Assert.Equal([$"{U_GET_INVITATION_LIST}", $"{U_GET_FRIEND_LIST}"], Server.Asked);
    }

    [Fact]
    public void TheTitleLeavesNothingOfThePlayerAndFreesTheCommands()
    {
        (Player.SocketToken, Player.GuildId) = ("hush", 12);
        // GetFriendList fails and waits at its box with GetGuildData queued behind it. Cancelling
        // returns to the title, which must drop both.
        Push.Push("{type: 0, command: ['GetFriendList', 'GetGuildData']}");
        Settle();
        // Not yet settled when the title comes, so this record must not turn up in the list
        // afterwards.
        Push.Push("{type: 2, message: 'late'}");
        Press(Screens.Take().Cancel);
        Assert.Equal((true, null, 0), (Push.IsDisposed, Player.SocketToken, Player.ListSocketData.Count));

        Channel.Connect();
        Push.Raise(SocketIOEvent.Login);
        Push.Push("{type: 0, command: ['QuestCount']}");
        Settle();
        // QuestCount runs although GetFriendList never finished, and the queued GetGuildData is
        // never asked for. No guild room is joined either, as the guild id is gone.
        Assert.Equal([$"{U_GET_FRIEND_LIST}", $"{U_GET_QUEST_COUNT}"], Server.Asked);
        Assert.Equal(["SetWorld world=world_01"], Push.Emitted);
    }
}
