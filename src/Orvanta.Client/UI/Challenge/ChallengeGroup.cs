namespace Orvanta.Client.UI;

/// <summary>The challenge groups that have a card on the challenge screen; the last is the daily hunt's.</summary>
public enum ChallengeGroup
{
    /// <summary>A card that stands for no group, and is shown locked.</summary>
    None = 0,
    Stage1 = 101,
    Stage2 = 102,
    Stage3 = 103,
    Stage4 = ChallengeRules.DailyHuntGroup,
}
