namespace Orvanta.Client.Network;

/// <summary>Starts an unranked fight against a named player.</summary>
public sealed class UFriendlyPvp() : UMessageBase(MessageMode.U_FRIENDLY_PVP)
{
    public string? MatchUserName { get => Get<string>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UFriendlyPvp"/>.</summary>
public sealed class DFriendlyPvp() : DStartPvp(MessageMode.D_FRIENDLY_PVP);
