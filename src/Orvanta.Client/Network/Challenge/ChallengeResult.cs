namespace Orvanta.Client.Network;

/// <summary>Reports the end of a challenge chain.</summary>
public sealed class UChallengeResult() : UMessageBase(MessageMode.U_CHALLENGE_RESULT)
{
    public int QuestId { get => Get<int>(0); set => Set(0, value); }

    /// <summary>The battle log as JSON.</summary>
    public string? Data { get => Get<string>(1); set => Set(1, value); }

    /// <summary>A JSON array of the user ids of the knights who fought.</summary>
    public string? MemberList { get => Get<string>(2); set => Set(2, value); }
}

/// <summary>The reply to <see cref="UChallengeResult"/>.</summary>
public sealed class DChallengeResult() : DQuestPayout(MessageMode.D_CHALLENGE_RESULT)
{
    public List<int>? QuestList => Required("quest_list").JsonText<List<int>>();
    public Dictionary<int, HeroData>? HeroList => Required("hero_list").JsonText<Dictionary<int, HeroData>>();

    public Dictionary<int, ChallengeData>? Challenge =>
        Required("challenge").JsonText<Dictionary<int, ChallengeData>>();
}
