namespace Orvanta.Client.Network;

/// <summary>Sends a private message to a friend.</summary>
public sealed class USendMessage() : UMessageBase(MessageMode.U_SEND_MESSAGE)
{
    public string? FriendId { get => Get<string>(0); set => Set(0, value); }
    public string? Content { get => Get<string>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="USendMessage"/>.</summary>
public sealed class DSendMessage() : DMessageBase(MessageMode.D_SEND_MESSAGE);
