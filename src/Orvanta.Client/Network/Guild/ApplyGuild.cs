namespace Orvanta.Client.Network;

/// <summary>Applies to a guild.</summary>
public sealed class UApplyGuild() : UMessageBase(MessageMode.U_APPLY_GUILD)
{
    public int GuildId { get => Get<int>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UApplyGuild"/>.</summary>
public sealed class DApplyGuild() : DMessageBase(MessageMode.D_APPLY_GUILD)
{
    /// <summary>Whether the player was let in at once.</summary>
    public bool Join => Required("join").FlagText();

    public int GuildId => Required("guild_id").ConvertedNumber();
}
