using System.Diagnostics.CodeAnalysis;

namespace Orvanta.Engine;

/// <summary>Anything with an identity and an end of life: a node, a component or an asset.</summary>
public abstract class EngineObject
{
    private static int lastId;

    /// <summary>Unique in the process and always positive.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref lastId);

    public bool IsDestroyed { get; private protected set; }
}

/// <summary>Tests for things that may have been destroyed while somebody still held them.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };

    /// <summary>False for no callback, and for a method of a destroyed object.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Delegate? callback) =>
        callback is not null && callback.Target is not EngineObject { IsDestroyed: true };
}
