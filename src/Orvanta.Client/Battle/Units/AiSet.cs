namespace Orvanta.Client.Battle;

/// <summary>A phase of a monster: its Ai row, the share of hit points at which it begins, and its line.</summary>
public sealed record AiSet(int id, float hpThreshold, int dialog);
