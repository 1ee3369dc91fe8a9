namespace Orvanta.Client.Network;

/// <summary>Disbands the guild.</summary>
public sealed class UDisband() : UMessageBase(MessageMode.U_DISBAND);

/// <summary>The reply to <see cref="UDisband"/>.</summary>
public sealed class DDisband() : DMessageBase(MessageMode.D_DISBAND)
{
    public int GuildId => Required("guild_id").Number();
}
