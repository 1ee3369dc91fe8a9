namespace Orvanta.Client.UI;

/// <summary>The smithy's model in a hub scene: a button whose door opens and shuts with the smithy's work.</summary>
public sealed class SmithyButton : ModelButton
{
    private const string OpenTrigger = "open";
    private const string CloseTrigger = "close";

    private string StateName => animator?.Current.Name ?? "";

    public bool IsOpen => StateName is "Open" or "CloseToOpen";

    public bool IsClose => StateName is "Close" or "OpenToClose";

    /// <summary>The door of the current scene, or null where there is no smithy to see.</summary>
    public static SmithyButton? InScene() => Find(static button => button is SmithyButton) as SmithyButton;

    public void OpenDoor()
    {
        if (!IsOpen)
        {
            animator?.SetTrigger(OpenTrigger);
        }
    }

    public void CloseDoor()
    {
        if (!IsClose)
        {
            animator?.SetTrigger(CloseTrigger);
        }
    }
}
