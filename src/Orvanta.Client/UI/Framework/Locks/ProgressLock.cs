namespace Orvanta.Client.UI;

/// <summary>Tells whether the player has opened a feature, and explains what it takes.</summary>
public sealed class ProgressLock
{
    private const int NeedsLevelMessage = 255;
    private const int NeedsQuestMessage = 463;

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

    /// <summary>Shows a message box that names the quest, or the level, that opens a feature.</summary>
    public void ShowLockedMessage(ProgressLockType type)
    {
        string? text = type == ProgressLockType.Gift
            ? OrvantaTable.Message.GetString(NeedsLevelMessage, OrvantaTable.Parameter.GetGivePresentLevelLimit())
            : OrvantaTable.Message.GetString(NeedsQuestMessage, OrvantaTable.Quest.Get(Ids[type])?.name);
        OrvantaUIRoot.instance.ShowMsgBox(false, text);
    }
}
