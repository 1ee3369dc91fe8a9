namespace Orvanta.Engine;

/// <summary>Lets at most one of the toggles beneath it be on.</summary>
public class ToggleGroup : Component
{
    /// <summary>Whether a tap on the toggle that is on switches it off.</summary>
    [Authored]
    public bool AllowSwitchOff { get; set; }

    public List<Toggle> Toggles =>
        Node.GetAllInChildren<Toggle>(includeInactive: true).FindAll(toggle => toggle.ToggleGroup == this);

    internal void SwitchOffAllBut(Toggle? kept)
    {
        foreach (var toggle in Toggles.Where(toggle => toggle != kept))
        {
            toggle.IsOn = false;
        }
    }
}
