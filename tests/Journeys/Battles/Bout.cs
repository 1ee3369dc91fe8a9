using Orvanta.Client.Battle;

namespace Orvanta.Journeys;

/// <summary>How the knights' skills are chosen.</summary>
public enum Tactics
{
    /// <summary>Auto battle with an empty strategy book: common attacks only.</summary>
    Auto,

    /// <summary>Auto battle with a book filled at random.</summary>
    Planned,

    /// <summary>By taps, as a sensible player would: heal when needed, else hit hardest, and call heroes.</summary>
    ByHand,

    /// <summary>Whatever the tables hold and has not been seen yet, handed to whoever's turn it is.</summary>
    Wild,
}

/// <summary>One battle to be played. The seed decides all of it.</summary>
public sealed record Bout(int QuestId, Tactics Tactics, int Seed)
{
    public bool IsFast { get; init; } = true;

    /// <summary>Runs after every frame of the battle, to watch it or to meddle.</summary>
    public Action<QuestBattle>? EachFrame { get; init; }
}

/// <summary>How a battle went.</summary>
/// <param name="Seconds">From the party's confirmation to the end, as the player's clock counts them.</param>
/// <param name="LowestHealth">The least share of its hit points that the party had at any time.</param>
/// <param name="Actions">Who used which skill, and everybody's hit points at that moment.</param>
public sealed record BoutReport(
    Bout Bout, bool IsWon, int Rounds, double Seconds, int Fallen, float LowestHealth, IReadOnlyList<string> Actions);
