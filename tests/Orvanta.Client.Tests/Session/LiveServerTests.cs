/*
 * Runs account binding, resending, a second login and push reconnection against a live local
 * server. Each test starts from the signed-in knight that the base class sets up, and drives the
 * client through requests and the buttons of the boxes it shows. Stopping the server and starting
 * it again on the same port plays the part of a lost connection.
 */
using static Orvanta.Client.Network.OrvantaMessageMgr;

namespace Orvanta.Client.Tests;

/// <summary>The real client against the real server, over real sockets.</summary>
public class LiveServerTests : LiveSessionTest
{
    private const float FrameSeconds = 0.1f;

    [Fact]
    public void ANewKnightArrivesWholeAndItsAccountCanBeBoundAndFoundAgain()
    {
        Assert.Equal(("Edda", 1), (Player.Name, Player.Level));
        Assert.NotEmpty(Player.ListItemData);

        Login.BindingAccountWithFB((ok, _) => Assert.True(ok));
        Press(Screens.Take().Confirm);
        // Read after the binding, so that the check below proves the login leads back to this same
        // knight.
        var uid = Player.Uid;
        Assert.True(Await(done => Login.CheckUser((ok, _) => done(ok))));
        Assert.Equal((uid, "Facebook"), (Player.Uid, Login.LoginType));
    }

    [Fact]
    public void ARequestToAStoppedServerShowsTheBoxAndItsResendIsAppliedOnce()
    {
        var levels = Listen(EventID.PlayerDataLevel);
        StopServer();
        var replies = Send(RequestGetUserData, new UGetUserData());
        Assert.Equal(("13000 NETWORK_ERROR", false), (Screens.Boxes.Single().Text, Screens.IsConnecting));
        // The server is still down, so this resend fails too and brings up the box that is taken
        // after the restart.
        Press(Screens.Take().Confirm);
        Assert.False(Screens.IsConnecting);

        // The old port is reused because the client still has the address it was given at sign-in.
        StartServer(Server.Port);
        Press(Screens.Take().Confirm);
        // Three attempts were made, yet the callback and the level event each came once.
        Assert.Equal((1, 1, 0, false), (replies.Count, levels.Count, Screens.Boxes.Count, Screens.IsConnecting));
    }

    [Fact]
    public void ASecondLoginSendsTheFirstClientToTheTitle()
    {
        // A second transport is another device with the same account; only a singleton's registration is skipped.
        var other = new NetworkManager();
        other.SetupNetworkConnectSettings();
        Assert.True(Await(done => other.ExchangeKey((ok, _) => done(ok))));
        var login = new ULogin { Device_ID = CommonFunc.GetIntGuidString(), Email = "", Password = "" };
        Assert.True(Await(done => other.SendAndReceive<DLogin>(login, reply => done(reply.HasAccount))));

        Assert.Empty(Send(RequestGetRecord, new UGetRecord()));
        var box = Screens.Take();
        // Confirm is null, so no resend is offered and the only way on is the restart button.
        Assert.Equal(("2003 DUPLICATE_FAILED", null), (box.Text, box.Confirm));
        Press(box.Cancel);
        Assert.Equal((1, false), (Screens.TitleLoads, Screens.IsConnecting));
    }

    [Fact]
    public void ADroppedPushChannelReturnsWithItsRooms()
    {
        var channel = SocketIOManager.instance;
        var closes = 0;
        channel.Dial = (address, onEvent) => new SocketIOConnection(address, onEvent, reconnectSeconds: 0.05f);
        channel.OnClosed += _ => closes++;
        int talkingExp = GameTables.Character.param.Where(row => row.id <= ChatLimits.LeastLevel).Sum(row => row.exp);
        Edit(state => state["Exp"] = talkingExp);
        Send(RequestBroadcastWorld, new UBroadcastWorld());
        channel.Connect();
        ExpectOwnChatLine("before");

        StopServer();
        // Waits until the client has noticed the loss, so that the second line can't count on the
        // old connection.
        StepUntil(() => closes > 0);
        StartServer(Server.Port);
        ExpectOwnChatLine("after");
    }

    private void ExpectOwnChatLine(string line)
    {
        // Token lines from an earlier connection are dropped first, or the wait below would end at
        // once. The text must differ between calls for the same reason, as LatestSocketData keeps
        // the last message.
        Logged.RemoveAll(log => log.StartsWith("OnSetTokenCallback"));
        StepUntil(() => Logged.Exists(log => log.StartsWith("OnSetTokenCallback")), FrameSeconds);
        Send(RequestSendChat, new USendChat { Type = (int)OrvantaChannelType.ChatWorld, Msg = line });
        StepUntil(() => Player.LatestSocketData?.message == line);
    }
}
