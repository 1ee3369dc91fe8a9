namespace Orvanta.Client.Network;

/// <summary>Sends a chat line.</summary>
public sealed class USendChat() : UMessageBase(MessageMode.U_SEND_CHAT)
{
    /// <summary>An <see cref="OrvantaChannelType"/>.</summary>
    public int Type { get => Get<int>(0); set => Set(0, value); }

    public string? Msg { get => Get<string>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="USendChat"/>.</summary>
public sealed class DSendChat() : DMessageBase(MessageMode.D_SEND_CHAT);
