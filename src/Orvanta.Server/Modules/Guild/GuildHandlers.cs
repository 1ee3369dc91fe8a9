namespace Orvanta.Server;

/// <summary>The list of guilds, which is empty because none can be founded.</summary>
internal static class GuildHandlers
{
    [Handles(MessageMode.U_GET_GUILD_LIST)]
    public static object GetGuilds(Call call) => new { guildList = "[]" };
}
