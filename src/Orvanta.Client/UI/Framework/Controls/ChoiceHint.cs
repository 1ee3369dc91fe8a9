namespace Orvanta.Client.UI;

/// <summary>
/// Words that stand where the panel of a chosen entry opens, shown while none of those panels is: what to tap first,
/// so that the room beside a list does not stand empty before a choice is made.
/// </summary>
public sealed class ChoiceHint : Component
{
    [Authored] private List<Node> Panels = [];

    private Label words = null!;

    protected override void OnCreated() => words = Node.Require<Label>();

    protected override void OnLateFrame()
    {
        bool idle = true;
        foreach (var panel in Panels)
        {
            idle &= !panel.Active;
        }

        if (words.Enabled != idle)
        {
            words.Enabled = idle;
        }
    }
}
