/*
 * Answers whether a feature is unlocked: IsOpen gives true for any type, and Init ends without
 * yielding.
 */
namespace Orvanta.Client;

public enum ProgressLockType
{
    ChivalryGate = 100,
    ChallengeBtn = 200,
}

public sealed partial class ProgressLock
{
    public static ProgressLock instance { get; } = new();

    public bool IsOpen(ProgressLockType type) => true;

    public Routine Init()
    {
        yield break;
    }
}
