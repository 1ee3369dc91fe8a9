namespace Orvanta.Client.UI;

/// <summary>A row of the recruiting list: a tap chooses its knight. A drag passes through it to the list.</summary>
public sealed class RecruitListItem : Component
{
    private RecruitUI? _screen;

    [Authored] public Toggle Toggle { get; private set; } = null!;

    public void Setup(RecruitUI screen) => _screen = screen;

    /// <summary>
    /// Bound to the row's toggle in the screen's template. The screen chooses a row without notice, so only the
    /// player's tap comes here; the row that the tap switched off has nothing to do.
    /// </summary>
    public void OnTapRow(bool on)
    {
        if (!on)
        {
            return;
        }

        _screen?.SetToggleState(Toggle);
        _screen?.SwitchTarget(Toggle);
    }
}
