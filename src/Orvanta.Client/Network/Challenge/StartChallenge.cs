namespace Orvanta.Client.Network;

/// <summary>Starts a stage of a challenge chain.</summary>
public sealed class UStartChallenge() : UMessageBase(MessageMode.U_START_CHALLENGE)
{
    public int QuestId { get => Get<int>(0); set => Set(0, value); }

    /// <summary>The stage just finished and its kills as JSON; "{}" for the first stage.</summary>
    public string? Data { get => Get<string>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UStartChallenge"/>.</summary>
public sealed class DStartChallenge() : DMessageBase(MessageMode.D_START_CHALLENGE)
{
    public Dictionary<int, int> DropList => Optional("dropList").JsonText<Dictionary<int, int>>() ?? [];
    public Dictionary<int, int> TotalDrop => Optional("totalDrop").JsonText<Dictionary<int, int>>() ?? [];
    public bool Continue => Required("continue", loggedAs: "Continue").Flag(fallback: true);
}
