namespace Orvanta.Client.Network;

/// <summary>Asks for guilds to apply to.</summary>
public sealed class UGetGuildList() : UMessageBase(MessageMode.U_GET_GUILD_LIST);

/// <summary>The reply to <see cref="UGetGuildList"/>.</summary>
public sealed class DGetGuildList() : DMessageBase(MessageMode.D_GET_GUILD_LIST)
{
    public List<GuildData>? GuilldList => Required("guildList").JsonText<List<GuildData>>();
}
