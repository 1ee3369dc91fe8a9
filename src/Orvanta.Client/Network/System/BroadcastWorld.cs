namespace Orvanta.Client.Network;

/// <summary>Asks for the world chat channels and for a place in one.</summary>
public sealed class UBroadcastWorld() : UMessageBase(MessageMode.U_BROADCAST_WORLD);

/// <summary>The reply to <see cref="UBroadcastWorld"/>.</summary>
public sealed class DBroadcastWorld() : DMessageBase(MessageMode.D_BROADCAST_WORLD)
{
    /// <summary>The push server's port for each channel.</summary>
    public Dictionary<string, int>? WorldList => Required("list").JsonValue<Dictionary<string, int>>();

    public string? WorldName => Required("world").Text();
}
