namespace Orvanta.Client.UI;

/// <summary>Tells whether the player has opened a feature, and explains what it takes.</summary>
public sealed class ProgressLock
{
    private const string ASSETBUNDLE_NAME = "scriptableobjects";
    private const int NeedsLevelMessage = 255;
    private const int NeedsQuestMessage = 463;

    public static ProgressLock instance { get; } = new();

    /// <summary>Empty, which leaves everything open, until <see cref="Init"/> has ended.</summary>
    public IReadOnlyDictionary<ProgressLockType, int> Ids { get; set; } = new Dictionary<ProgressLockType, int>();

    public Routine Init() => ResourceManager.instance.StartLoad<ProgressLockIds>(
        ASSETBUNDLE_NAME, nameof(ProgressLockIds), (_, _, loaded) => Ids = loaded?.Values ?? Ids);

    public bool IsOpen(ProgressLockType type)
    {
        int id = Ids.GetValueOrDefault(type);
        return id < 1 || (type == ProgressLockType.Gift
            ? PlayerData.instance.Level >= id
            : PlayerData.instance.RecordData.QuestList.Contains(id));
    }

    /// <summary>Shows a message box that names the quest, or the level, that opens a feature.</summary>
    public void ShowLockedMessage(ProgressLockType type)
    {
        string? text = type == ProgressLockType.Gift
            ? OrvantaTable.Message.GetString(NeedsLevelMessage, OrvantaTable.Parameter.GetGivePresentLevelLimit())
            : OrvantaTable.Message.GetString(NeedsQuestMessage, OrvantaTable.Quest.Get(Ids[type])?.name);
        OrvantaUIRoot.instance.ShowMsgBox(false, text);
    }
}
