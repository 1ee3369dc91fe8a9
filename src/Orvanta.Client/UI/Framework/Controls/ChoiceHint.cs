namespace Orvanta.Client.UI;

/// <summary>
/// Words that stand where the panel of a chosen entry opens, shown while none of those panels is: what to tap first,
/// so that the room beside a list does not stand empty before a choice is made.
/// </summary>
public sealed class ChoiceHint : Component
{
    [Authored] private List<Node> Panels = [];

    /// <summary>The list whose entries open the panels: with none in it, its own words say why and these keep still.</summary>
    [Authored] private Node Entries = null!;

    private Label words = null!;

    protected override void OnCreated() => words = Node.Require<Label>();

    protected override void OnLateFrame()
    {
        bool idle = false;
        foreach (var entry in Entries.Children)
        {
            idle |= entry.Active;
        }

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
