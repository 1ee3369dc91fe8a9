/*
 * Fetches the player's whole guild in one reply: the request has no arguments, and each property
 * reads its named field on access. RequestGetGuildData hands the reply to StoreGuild, which turns
 * it into Player.MyGuildInfo.
 */
namespace Orvanta.Client.Network;

/// <summary>Asks for the player's own guild.</summary>
public sealed class UGetGuildData() : UMessageBase(MessageMode.U_GET_GUILD_DATA);

/// <summary>The reply to <see cref="UGetGuildData"/>.</summary>
public sealed class DGetGuildData() : DMessageBase(MessageMode.D_GET_GUILD_DATA)
{
    public int Rank => Required("rank").Number();
    public int GuildId => Required("guild_id").Number();
    public string? Name => Required("name").Text();
    public string? LeaderUserId => Required("leader_user_id").Text();
    public string? PublicInfo => Required("public_info").Text();
    public string? PrivateInfo => Required("private_info").Text();
    public bool AutoJoin => Required("auto_join").FlagText();
    public BossData? BoosData => Required("boss_data").JsonValue<BossData>();
    public int BuyCount => Required("buy_count").Number();
    public List<OrvantaSocketData>? GuildChat => Required("guildChat").JsonText<List<OrvantaSocketData>>();

    /// <summary>
    /// Members are parsed with their knights here, whereas the lists in DGuildMembers replies go
    /// through ParseStats.
    /// </summary>
    public List<GuildMemberData>? GuildMemberList =>
        Required("member_list").JsonValueList<GuildMemberData>(member => member.ParseWithKnights());
}
