namespace Orvanta.Client.Battle;

/// <summary>A battle that is one of a run of challenge quests, as the result screen sums it up.</summary>
public interface IChallengeRun
{
    IReadOnlyList<Entity_Quest.Param> ChallengeList { get; }

    /// <summary>The place in the list of the quest being fought.</summary>
    int CurChallengeIdx { get; }
}
