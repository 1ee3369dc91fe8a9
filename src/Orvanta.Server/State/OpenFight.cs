namespace Orvanta.Server;

/// <summary>
/// An arena fight that has been started and not reported, with what its report must fit: the most damage that one
/// action of each side can deal, and the least that felling the whole opposing team takes.
/// </summary>
internal sealed record OpenFight(string Opponents, int OwnHit, int OpposingHit, int OpposingHp);
