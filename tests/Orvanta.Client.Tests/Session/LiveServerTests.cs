using Orvanta.Server;
using static Orvanta.Client.Network.OrvantaMessageMgr;

namespace Orvanta.Client.Tests;

/// <summary>The real client against the real server, over real sockets.</summary>
public class LiveServerTests : SessionTest
{
    private const float FrameSeconds = 0.1f;

    private LocalServer server = null!;

    public LiveServerTests()
        : base(network: null)
    {
        StartServer(port: 0);
        NetworkConnectSettings.UseServer(server.Address);
        Player.ForgetPushChannel();
        Assert.True(Await(done => NetworkManager.instance.CheckServer((ok, _) => done(ok))));
        Assert.True(Await(done => NetworkManager.instance.ExchangeKey((ok, _) => done(ok))));
        Assert.True(Await(done => Login.CreateAccount((ok, _) => done(ok))));
        var knight =
            new UCreateUser { Name = "Edda", Job = EJob.warrior, Appearance = new KnightData { Job = EJob.warrior } };
        Assert.True(Await(done => Login.CreateKnight(knight, (ok, _) => done(ok))));
        Assert.True(Await(Login.GetAllKnightData));
    }

    private static OrvantaLoginManager Login => OrvantaLoginManager.instance;

    [Fact]
    public void ANewKnightArrivesWholeAndItsAccountCanBeBoundAndFoundAgain()
    {
        Assert.Equal(("Edda", 1), (Player.Name, Player.Level));
        Assert.NotEmpty(Player.ListItemData);

        Login.BindingAccountWithFB((ok, _) => Assert.True(ok));
        Press(Screens.Take().Confirm);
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
        Press(Screens.Take().Confirm);
        Assert.False(Screens.IsConnecting);

        StartServer(server.Port);
        Press(Screens.Take().Confirm);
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
        Send(RequestBroadcastWorld, new UBroadcastWorld());
        channel.Connect();
        ExpectOwnChatLine("before");

        StopServer();
        StepUntil(() => closes > 0);
        StartServer(server.Port);
        ExpectOwnChatLine("after");
    }

    public override void Dispose()
    {
        StopServer();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    private static bool Await(Action<Action<bool>> start)
    {
        bool? result = null;
        start(ok => result = ok);
        Settle();
        return Assert.NotNull(result);
    }

    private void ExpectOwnChatLine(string line)
    {
        Logged.RemoveAll(log => log.StartsWith("OnSetTokenCallback"));
        StepUntil(() => Logged.Exists(log => log.StartsWith("OnSetTokenCallback")), FrameSeconds);
        Send(RequestSendChat, new USendChat { Type = (int)OrvantaChannelType.ChatWorld, Msg = line });
        StepUntil(() => Player.LatestSocketData?.message == line);
    }

    private void StartServer(int port) => server = Task.Run(() => LocalServer.StartAsync(new ServerOptions
    {
        DataFolder = Path.Combine(DataFolder, "server"),
        ContentFolder = ProjectFolders.Content,
        BundleFolder = DataFolder,
        Port = port,
    })).Result;

    private void StopServer() => Task.Run(() => server.DisposeAsync().AsTask()).Wait();
}
