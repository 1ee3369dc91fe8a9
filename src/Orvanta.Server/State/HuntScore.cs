namespace Orvanta.Server;

/// <summary>A hunter's best fight against a day's quarry at one level: its harm, its rounds and the jobs that fought.</summary>
internal sealed record HuntScore(long Damage, int Rounds, List<int> Jobs);
