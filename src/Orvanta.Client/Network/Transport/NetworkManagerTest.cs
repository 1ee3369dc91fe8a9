namespace Orvanta.Client.Network;

/// <summary>A developer's probe: checks the server, exchanges keys, and logs the code of a stranger's login.</summary>
public sealed class NetworkManagerTest : Component
{
    private static NetworkManager Network => NetworkManager.instance;

    protected override void OnFirstFrame() => Network.CheckServer(Then(() => Network.ExchangeKey(Then(LogIn))));

    private static Action<bool, string?> Then(Action next) => (ok, reason) =>
    {
        if (ok)
        {
            next();
        }
        else
        {
            Log.Error($"NetworkManagerTest: failed. {reason}");
        }
    };

    private static void LogIn() => Network.SendAndReceive<DLogin>(
        new ULogin { Device_ID = Guid.NewGuid().ToString("N") }, reply => Log.Info($"ReturnCode: {reply.ReturnCode}"));
}
