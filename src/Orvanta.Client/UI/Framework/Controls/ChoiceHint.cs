namespace Orvanta.Client.UI;

/// <summary>
/// What stands where the panel of a chosen entry opens, shown while none of those panels is: what to tap first, with
/// whatever picture stands with the words, so that the room beside a list does not stand empty before a choice is made.
/// </summary>
public sealed class ChoiceHint : Component
{
    [Authored] private List<Node> Panels = [];

    /// <summary>The list whose entries open the panels: with none in it, its own words say why and these keep still.</summary>
    [Authored] private Node Entries = null!;

    private List<Graphic> shown = [];

    private bool idle = true;

    protected override void OnCreated() => shown = Node.GetAllInChildren<Graphic>(includeInactive: true);

    protected override void OnLateFrame()
    {
        bool now = false;
        foreach (var entry in Entries.Children)
        {
            now |= entry.Active;
        }

        foreach (var panel in Panels)
        {
            now &= !panel.Active;
        }

        if (now == idle)
        {
            return;
        }

        idle = now;
        shown.ForEach(graphic => graphic.Enabled = now);
    }
}
