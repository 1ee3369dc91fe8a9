namespace Orvanta.Client.UI;

/// <summary>One label over an NPC, and the feature that has to be open before it gives its name.</summary>
public sealed class MainUITipLock : Component
{
    [Authored] public bool UseLock { get; set; }

    [Authored] public ProgressLockType Type { get; set; }

    [Authored] public Image? Lock { get; set; }

    [Authored] public Image BG { get; set; } = null!;

    [Authored] public Label Text { get; set; } = null!;

    [Authored] public int MessageId { get; set; }

    /// <summary>Tells whether the feature is still locked, and shows or hides the padlock to suit.</summary>
    public bool CheckLock()
    {
        bool isLocked = !ProgressLock.instance.IsOpen(Type);
        Lock?.Node.Active = UseLock && isLocked;
        return isLocked;
    }
}
