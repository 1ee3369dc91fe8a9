namespace Orvanta.Client.Network;

/// <summary>Looks for guilds by name.</summary>
public sealed class USearchGuild() : UMessageBase(MessageMode.U_SEARCH_GUILD)
{
    public string? Name { get => Get<string>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="USearchGuild"/>.</summary>
public sealed class DSearchGuild() : DMessageBase(MessageMode.D_SEARCH_GUILD)
{
    public List<GuildData>? GuilldList => Required("guildList").JsonText<List<GuildData>>();
}
