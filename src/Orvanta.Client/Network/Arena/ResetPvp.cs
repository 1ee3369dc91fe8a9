namespace Orvanta.Client.Network;

/// <summary>Pays for a new set of today's attempts.</summary>
public sealed class UResetPvp() : UMessageBase(MessageMode.U_RESET_PVP);

/// <summary>The reply to <see cref="UResetPvp"/>.</summary>
public sealed class DResetPvp() : DMessageBase(MessageMode.D_RESET_PVP)
{
    public Dictionary<string, int>? Coins => Required("coins", loggedAs: "Coins").JsonText<Dictionary<string, int>>();
    public int ResetCount => Required("reset_count").ConvertedNumber();
    public DGetQuestCount? userQuestCount => Required("userQuestCount").SubReply<DGetQuestCount>();
}
