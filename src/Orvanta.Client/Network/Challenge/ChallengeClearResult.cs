/*
 * Asks for a challenge group to be cleared and reads what that paid. The payout fields come from
 * DQuestPayout; only the hero table is added here, and RequestChallengeClearResult stores it after
 * the payout.
 */
namespace Orvanta.Client.Network;

/// <summary>Clears a challenge group without fighting.</summary>
public sealed class UChallengeClearResult() : UMessageBase(MessageMode.U_CHALLENGE_CLEAR_RESULT)
{
    public int Group { get => Get<int>(0); set => Set(0, value); }
    public int Number { get => Get<int>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UChallengeClearResult"/>.</summary>
public sealed class DChallengeClearResult() : DQuestPayout(MessageMode.D_CHALLENGE_CLEAR_RESULT)
{
    public Dictionary<int, HeroData>? HeroList => Required("hero_list").JsonText<Dictionary<int, HeroData>>();
}
