namespace Orvanta.Client.Network;

/// <summary>Leaves the guild.</summary>
public sealed class UQuitGuild() : UMessageBase(MessageMode.U_QUIT_GUILD);

/// <summary>The reply to <see cref="UQuitGuild"/>.</summary>
public sealed class DQuitGuild() : DMessageBase(MessageMode.D_QUIT_GUILD)
{
    public int GuildId => Required("guild_id").Number();
}
