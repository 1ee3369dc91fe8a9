namespace Orvanta.Client.Network;

/// <summary>Sets whether other players can find this one by name.</summary>
public sealed class UUpdateSearch() : UMessageBase(MessageMode.U_UPDATE_SEARCH)
{
    public bool Search { get => Get<bool>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UUpdateSearch"/>.</summary>
public sealed class DUpdateSearch() : DMessageBase(MessageMode.D_UPDATE_SEARCH);
