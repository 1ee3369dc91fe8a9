namespace Orvanta.Client.UI;

/// <summary>
/// One label over an NPC, and the feature that has to be open before it gives its name. A tap on the label is a tap on
/// the NPC, since a player reads the sign as the shop's door.
/// </summary>
public sealed class MainUITipLock : Component, ITapHandler
{
    [Authored] public bool UseLock { get; set; }

    [Authored] public ProgressLockType Type { get; set; }

    [Authored] public Image? Lock { get; set; }

    [Authored] public Image BG { get; set; } = null!;

    [Authored] public Label Text { get; set; } = null!;

    [Authored] public int MessageId { get; set; }

    /// <summary>The NPC that the label names, set when the label is placed over it.</summary>
    public ModelButton? Keeper { get; set; }

    public void OnTap(PointerEvent e)
    {
        // A faded label is out of sight, and must not answer for the NPC.
        bool isShown = Node.GetInParents<Group>() is not { } group || group.Alpha > 0;
        if (isShown && Keeper is { IsDestroyed: false, Enabled: true } keeper)
        {
            keeper.OnTap(e);
        }
    }

    /// <summary>Tells whether the feature is still locked, and shows or hides the padlock to suit.</summary>
    public bool CheckLock()
    {
        bool isLocked = !ProgressLock.instance.IsOpen(Type);
        Lock?.Node.Active = UseLock && isLocked;
        return isLocked;
    }
}
