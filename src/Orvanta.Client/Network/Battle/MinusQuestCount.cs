namespace Orvanta.Client.Network;

/// <summary>Uses up one attempt of a quest.</summary>
public sealed class UMinusQuestCount() : UMessageBase(MessageMode.U_MINUS_QUEST_COUNT)
{
    public int QuestId { get => Get<int>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UMinusQuestCount"/>.</summary>
public sealed class DMinusQuestCount() : DQuestCounters(MessageMode.D_MINUS_QUEST_COUNT);
