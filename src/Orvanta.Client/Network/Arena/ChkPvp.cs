namespace Orvanta.Client.Network;

/// <summary>Asks whether a fight was left unsettled.</summary>
public sealed class UChkPvp() : UMessageBase(MessageMode.U_CHK_PVP);

/// <summary>The reply to <see cref="UChkPvp"/>.</summary>
public sealed class DChkPvp() : DMessageBase(MessageMode.D_CHK_PVP)
{
    public int Rank => Required("rank").ConvertedNumber();
    public List<MatchData>? Match => Required("match").JsonValueList<MatchData>(knight => knight.ParseOutline());
}
