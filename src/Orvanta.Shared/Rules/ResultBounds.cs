namespace Orvanta.Shared;

/// <summary>
/// The bounds that the report of a battle played on the client must fit, since the server cannot play it again: the
/// most that one action of the knights (and, in the arena, of their foes) can deal, the least that felling every foe
/// takes, the most actions that the battle allows and how many of them one round holds.
/// </summary>
/// <param name="OpposingHit">The most of a foe's action, or none where the foes' blows are not bounded.</param>
public sealed record ResultBounds(long OwnHit, long? OpposingHit, long LeastToFell, int MostActions, int ActorsPerRound)
{
    /// <summary>The turns that one unit may have in a round: a knight that rises again may act a second time.</summary>
    private const int TurnsOfOneUnit = 2;

    /// <summary>
    /// The most life that the foes have to lose before they fall, or none where it is not bounded. The knights' damage
    /// may pass it by no more than one blow, the one that fells the last of them.
    /// </summary>
    public long? MostLife { get; init; }

    /// <summary>
    /// The rounds that may pass without a counted action; every other round holds at least one. The arena counts the
    /// actions of both sides, so its rounds are at most its actions: only a round in which every knight standing on
    /// both sides has lost its turn holds none, and the ailments for that are laid by actions of both sides before it.
    /// </summary>
    public int UncountedRounds { get; init; }

    /// <summary>
    /// The rounds without a counted action that each stage of a quest may have. A quest counts the knights' turns, lost
    /// ones too, but a stage may end in a round in which no knight's turn came, when the last foe falls to its own
    /// poison or the last knight falls before its turn, and that fall may close the round and so begin one more.
    /// </summary>
    public const int UncountedRoundsOfAStage = 2;

    /// <summary>
    /// Whether a log fits: no more actions than the battle allows, rounds enough to hold them and no more rounds than
    /// they fill, no blow beyond the knights' most, and neither side dealing more than its actions could, nor the
    /// knights more than their foes could lose. The knights' damage may have been dealt over more actions than the log
    /// counts, as a climb's is over all its floors.
    /// </summary>
    public bool Fits(BattleLog log, int? dealingActions = null)
    {
        var actions = log.total_command;
        return actions >= 0 && actions <= MostActions
            && (long)log.total_round * ActorsPerRound * TurnsOfOneUnit >= actions
            && (long)log.total_round <= (long)actions + UncountedRounds
            && log.onetime_dmg >= 0 && log.onetime_dmg <= OwnHit
            && Deals(log.total_user_dmg, dealingActions ?? actions)
            && (OpposingHit is not { } foes || CouldDeal(log.total_mon_dmg, actions, foes));
    }

    /// <summary>Whether the knights can have felled every foe: they dealt at least the least that it takes.</summary>
    public bool Felled(BattleLog log) => log.total_user_dmg >= LeastToFell;

    /// <summary>Whether this much damage can have come from this many actions of the knights, against these foes.</summary>
    public bool Deals(long dealt, int actions) =>
        CouldDeal(dealt, actions, OwnHit) && (MostLife is not { } life || dealt <= life + OwnHit);

    private static bool CouldDeal(long dealt, int actions, long mostHit) =>
        dealt >= 0 && dealt <= Math.Max(actions, 0) * mostHit;
}
