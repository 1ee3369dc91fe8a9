namespace Orvanta.Client.Network;

/// <summary>Buys one more attempt at the guild boss.</summary>
public sealed class UBuyGuildTimes() : UMessageBase(MessageMode.U_BUY_GUILD_TIMES);

/// <summary>The reply to <see cref="UBuyGuildTimes"/>.</summary>
public sealed class DBuyGuildTimes() : DMessageBase(MessageMode.D_BUY_GUILD_TIMES)
{
    public Dictionary<string, int>? Coins => Required("coins", loggedAs: "Coins").JsonText<Dictionary<string, int>>();
    public int BuyCount => Required("buy_count").Number();
}
