namespace Orvanta.Harness;

/// <summary>What a journey's knight is given before it plays.</summary>
public static class GiftSteps
{
    /// <summary>Claims a gift code and every letter that it brings, over the wire, before the game signs in.</summary>
    public static void RedeemGift(this Player player, string code)
    {
        using var client = new WireClient(player.ServerAddress);
        client.ExchangeKey().GetAwaiter().GetResult();
        Send(MessageMode.ULOGIN, CommonFunc.GetIntGuidString());
        Send(MessageMode.U_CDKEY, code);
        var letters = client.Send(MessageMode.U_GET_MESSAGE_LIST).GetAwaiter().GetResult().Data.AsObject();
        foreach (var (id, _) in letters)
        {
            Send(MessageMode.U_UPDATE_MESSAGE, id, 1);
        }

        void Send(int mode, params object[] parameters) =>
            player.Expect(
                client.Send(mode, parameters).GetAwaiter().GetResult().Code == 0, $"request {mode} to succeed");
    }
}
