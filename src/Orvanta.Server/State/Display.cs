namespace Orvanta.Server;

/// <summary>What a knight's model shows, under the wire's names: each switch is 1 or 0, and all start shown.</summary>
internal sealed record Display
{
    public int equipment_head { get; init; } = 1;
    public int fashion_head { get; init; } = 1;

    /// <summary>A worn fashion set shows unless the player hides it.</summary>
    public int fashion_all { get; init; } = 1;

    /// <summary>For a friend's knight: 1 while it shows the set that the player chose for it, 0 for its own.</summary>
    public int fashion_status { get; init; }
}
