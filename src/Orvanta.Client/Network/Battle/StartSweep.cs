namespace Orvanta.Client.Network;

/// <summary>Repeats a cleared quest without fighting.</summary>
public sealed class UStartSweep() : UMessageBase(MessageMode.U_START_SWEEP)
{
    public int QuestId { get => Get<int>(0); set => Set(0, value); }
    public new int Count { get => Get<int>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UStartSweep"/>.</summary>
public sealed class DStartSweep() : DQuestPayout(MessageMode.D_START_SWEEP);
