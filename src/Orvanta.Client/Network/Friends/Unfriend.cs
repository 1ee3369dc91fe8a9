namespace Orvanta.Client.Network;

/// <summary>Ends a friendship.</summary>
public sealed class UUnfriend() : UMessageBase(MessageMode.U_UNFRIEND)
{
    public string? UID { get => Get<string>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UUnfriend"/>.</summary>
public sealed class DUnfriend() : DMessageBase(MessageMode.D_UNFRIEND);
