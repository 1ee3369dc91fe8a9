namespace Orvanta.Client.Network;

/// <summary>Reports how a ranked fight ended.</summary>
public sealed class UPvpResult() : UMessageBase(MessageMode.U_PVP_RESULT)
{
    /// <summary>1 won, 0 lost.</summary>
    public int Status { get => Get<int>(0); set => Set(0, value); }

    /// <summary>The battle log as JSON; unset when an abandoned fight is closed.</summary>
    public string? Data { get => Get<string>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UPvpResult"/>.</summary>
public sealed class DPvpResult() : DArenaStanding(MessageMode.D_PVP_RESULT)
{
    public Dictionary<string, int>? Coins => Required("coins", loggedAs: "Coins").JsonText<Dictionary<string, int>>();
}
