/*
 * Founds a guild: the request carries the name in slot 0, and the reply reads the coins, the new
 * guild's id and the quest counts from their named fields on access.
 */
namespace Orvanta.Client.Network;

/// <summary>Founds a guild.</summary>
public sealed class UCreateGuild() : UMessageBase(MessageMode.U_CREATE_GUILD)
{
    public string? Name { get => Get<string>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UCreateGuild"/>.</summary>
public sealed class DCreateGuild() : DMessageBase(MessageMode.D_CREATE_GUILD)
{
    public Dictionary<string, int>? Coins => Required("coins").JsonText<Dictionary<string, int>>();
    public int GuildId => Required("guild_id").ConvertedNumber();
    public DGetQuestCount? userQuestCount => Required("userQuestCount").SubReply<DGetQuestCount>();
}
