namespace Orvanta.Client.Tests;

/// <summary>A client whose server and push channel the test speaks for.</summary>
public abstract class ScriptedTest : SessionTest
{
    protected const int Sword = 10401;
    protected const int Ore = 13001;

    protected ScriptedTest()
        : this(new ScriptedServer())
    {
    }

    private ScriptedTest(ScriptedServer server)
        : base(server)
    {
        Server = server;
        NetworkConnectSettings.UseServer(new Uri(ScriptedServer.Root));
        Player.ForgetPushChannel();
        SocketIOManager.instance.Dial = (address, onEvent) => Push = new FakePush(address, onEvent);
        SocketIOManager.instance.Connect();
        server.Reply(MessageMode.U_GET_QUEST_COUNT);
        server.Reply(MessageMode.U_GET_JP_PARAMS, "{age_type: 3, cash_sum: 70}");
    }

    protected ScriptedServer Server { get; }

    /// <summary>The connection that was opened last.</summary>
    protected FakePush Push { get; private set; } = null!;

    protected static string Bag => string.Join(' ', Player.ListItemData.Select(item => $"{item.uid}x{item.amount}"));

    protected static ItemData Held(string uid, int amount = 1, int itemId = Ore) =>
        new() { uid = uid, item_id = itemId, amount = amount };

    protected static string Item(string uid, int amount = 1, int itemId = Ore) =>
        $"{{uid: '{uid}', item_id: {itemId}, amount: {amount}}}";

    /// <summary>Sends a request that succeeds with this main data, and checks that its caller hears once.</summary>
    protected void Succeed<TRequest>(Action<TRequest, Action<DMessageBase>> method, TRequest request, string mainData)
        where TRequest : UMessageBase
    {
        Server.Reply(request.Mode, mainData);
        Assert.Single(Send(method, request));
        Assert.Empty(Screens.Boxes);
    }
}
