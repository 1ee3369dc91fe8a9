namespace Orvanta.Client.Network;

/// <summary>Withdraws an application.</summary>
public sealed class UCancelGuild() : UMessageBase(MessageMode.U_CANCEL_GUILD)
{
    public int GuildId { get => Get<int>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UCancelGuild"/>.</summary>
public sealed class DCancelGuild() : DMessageBase(MessageMode.D_CANCEL_GUILD);
