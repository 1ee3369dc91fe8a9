namespace Orvanta.Client.UI;

/// <summary>The chest of the castle hall, whose lid opens and shuts with the bag.</summary>
public sealed class InventoryButton : ModelButton
{
    private const string OpenTrigger = "open";
    private const string CloseTrigger = "close";

    public void OnInventoryButton(object[] args) =>
        animator?.SetTrigger(args is [true, ..] ? OpenTrigger : CloseTrigger);

    protected override void OnCreated()
    {
        EventManager.RegisterEvent(EventID.InventoryButton, OnInventoryButton);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        EventManager.UnRegisterEvent(EventID.InventoryButton, OnInventoryButton);
    }
}
