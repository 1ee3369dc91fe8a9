namespace Orvanta.Client.UI;

/// <summary>The box that a tap on a locked feature shows.</summary>
public static class LockedMessage
{
    private const int NeedsLevelMessage = 255;
    private const int NeedsQuestMessage = 463;

    /// <summary>Shows a message box that names the quest, or the level, that opens a feature.</summary>
    public static void ShowLockedMessage(this ProgressLock locks, ProgressLockType type)
    {
        string? text = type == ProgressLockType.Gift
            ? OrvantaTable.Message.GetString(NeedsLevelMessage, OrvantaTable.Parameter.GetGivePresentLevelLimit())
            : OrvantaTable.Message.GetString(NeedsQuestMessage, OrvantaTable.Quest.Get(locks.Ids[type])?.name);
        OrvantaUIRoot.instance.ShowMsgBox(false, text);
    }
}
