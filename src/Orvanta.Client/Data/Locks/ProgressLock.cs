namespace Orvanta.Client.Data;

/// <summary>Tells whether the player has opened a feature. The screens say what it takes.</summary>
public sealed class ProgressLock
{
    public static ProgressLock instance { get; } = new();

    /// <summary>All open until <see cref="Init"/> has ended. The server refuses by the same table and rule.</summary>
    public FeatureLocks Locks { get; private set; } = FeatureLocks.AllOpen;

    /// <summary>The quest, or for gifts the level, that opens each feature.</summary>
    public IReadOnlyDictionary<ProgressLockType, int> Ids
    {
        get => Locks.Ids;
        set => Locks = new FeatureLocks(value);
    }

    public Routine Init() => ResourceManager.instance.StartLoad<ProgressLockIds>(
        FeatureLocks.Bundle, FeatureLocks.AssetName, (_, _, loaded) => Locks = loaded?.Locks ?? Locks);

    public bool IsOpen(ProgressLockType type) =>
        Locks.IsOpen(type, PlayerData.instance.Level, PlayerData.instance.RecordData.QuestList);
}
