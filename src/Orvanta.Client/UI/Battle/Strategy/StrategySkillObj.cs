/*
 * Shows one skill in two separate states: SetEnable greys an entry but leaves its button working,
 * so that a tap can still be answered, while SetHighlight marks the planned skill.
 */
namespace Orvanta.Client.UI;

/// <summary>A skill that the strategy book offers for the selected round.</summary>
public sealed class StrategySkillObj : BPDSkillObj
{
    [Authored] private Image BoardImg = null!;
    [Authored] private Button MainInput = null!;
    [Authored] private Node HighlightImg = null!;

    public bool IsAvailable { get; private set; } = true;

    public void SetEnable(bool isAvailable)
    {
        IsAvailable = isAvailable;
        BoardImg.Grey = Icon.Grey = !isAvailable;
    }

    public void SetButton(Action? action)
    {
        // Replaces the earlier action, so one tap never runs two.
        MainInput.Click.RemoveAllListeners();
        if (action is not null)
        {
            MainInput.Click.AddListener(action);
        }
    }

    public void SetHighlight(bool isPlanned)
    {
        HighlightImg.Active = isPlanned;
        // Picking the planned skill again would change nothing.
        MainInput.Interactable = !isPlanned;
    }
}
