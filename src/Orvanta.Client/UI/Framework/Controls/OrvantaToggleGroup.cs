/*
 * Decides what a click on one toggle does to the others registered here. Toggles add themselves
 * when created and remove themselves when destroyed, and their Click hands over to NotifyToggleOn.
 * That flips the toggle and reapplies the limit, or leaves at most the clicked one on. The
 * selection is not stored but read from each toggle's isOn.
 */
namespace Orvanta.Client.UI;

/// <summary>Lets one of the toggles beneath it be on, or several up to a limit.</summary>
public class OrvantaToggleGroup : Component
{
    private readonly List<OrvantaToggle> _toggles = [];

    [Authored("multi-select-max")] private int _multiSelectMax;

    [Authored] public bool AllowSwitchOff { get; set; }

    [Authored] public bool AllowMultiSelect { get; set; }

    /// <summary>Below 1 there is no limit.</summary>
    public int MultiSelectMax
    {
        get => _multiSelectMax;
        set
        {
            _multiSelectMax = value;
            CheckMultiSelect();
        }
    }

    public List<OrvantaToggle> List => _toggles;

    /// <summary>The toggles that are on and not hidden.</summary>
    public List<OrvantaToggle> Select => _toggles.FindAll(IsSelected);

    public int SelectCount => _toggles.Count(IsSelected);

    public bool IsSelectMax => SelectCount >= _multiSelectMax;

    public void Add(OrvantaToggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    public void Remove(OrvantaToggle toggle) => _toggles.Remove(toggle);

    public void NotifyToggleOn(OrvantaToggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            toggle.Flip();
        }
        else if (AllowMultiSelect)
        {
            toggle.Flip();
            // Runs after the flip, because it counts the toggles that are on.
            CheckMultiSelect();
        }
        else
        {
            SelectOnly(toggle);
        }
    }

    /// <summary>At the limit only the selected toggles answer, so that the player can always deselect.</summary>
    public void CheckMultiSelect()
    {
        if (!AllowMultiSelect)
        {
            return;
        }

        bool hasRoom = _multiSelectMax < 1 || !IsSelectMax;
        foreach (OrvantaToggle toggle in _toggles.Where(toggle => hasRoom || !toggle.isOn))
        {
            // With a limit of 2 and two on, the toggles that are off stop answering; once one is
            // deselected, all become interactable again.
            toggle.Interactable = hasRoom;
        }
    }

    private static bool IsSelected(OrvantaToggle toggle) => toggle.Node.ActiveInHierarchy && toggle.isOn;

    private void SelectOnly(OrvantaToggle chosen)
    {
        foreach (OrvantaToggle toggle in _toggles)
        {
            // Without AllowSwitchOff, a click on the toggle that is already on changes nothing and
            // plays no toggle sound.
            if (toggle == chosen && (AllowSwitchOff || !toggle.isOn))
            {
                toggle.Flip();
            }
            else if (toggle != chosen && toggle.isOn)
            {
                // Set directly rather than through Flip, so that only the chosen toggle sounds.
                toggle.isOn = false;
            }
        }
    }
}
