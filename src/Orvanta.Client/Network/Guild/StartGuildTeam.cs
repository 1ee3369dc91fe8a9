namespace Orvanta.Client.Network;

/// <summary>Starts an attack on the guild boss.</summary>
public sealed class UStartGuildTeam() : UMessageBase(MessageMode.U_START_GUILD);

/// <summary>The reply to <see cref="UStartGuildTeam"/>.</summary>
public sealed class DStartGuildTeam() : DMessageBase(MessageMode.D_START_GUILD)
{
    public int TotalDamage => Required("totalDamage").ConvertedNumber();
}
