namespace Orvanta.Client.UI;

// What the right of the board shows while no quest is chosen: what to choose, or on an empty tab what comes and when.
public sealed partial class UIBoard
{
    private const int ChoosingTitle = 0;
    private const int EmptyTitle = 1;

    [Authored] private List<string> _restTitles = [];
    [Authored] private List<string> _choosingTexts = [];

    /// <summary>For each tab, what comes to it and when; {0} and {1} are the hours and minutes to the day's turn.</summary>
    [Authored] private List<string> _comingTexts = [];

    [Authored] private Label _restTitle = null!;
    [Authored] private Label _restText = null!;

    private int _restMinute = -1;

    private bool IsEmpty => _questPool.Active.Count + _teamQuestPool.Active.Count == 0;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (_chooseHint.Active && IsEmpty && OrvantaTime.Now / 60 != _restMinute)
        {
            ShowRest();
        }
    }

    /// <summary>The first entry of the tab is chosen as its list is built; a coop quest opens a screen, so none is.</summary>
    private void ChooseFirst()
    {
        OrvantaToggle? first = currentTab switch
        {
            BoardQuestType.Coop => _teamQuestPool.Active.FirstOrDefault(),
            BoardQuestType.Branch => _questPool.Active.FirstOrDefault(),
            _ => null,
        };
        first?.Click();
    }

    private void ShowRest()
    {
        bool chosen = _teamQuestInfo.Node.Active || _questInfo.Node.Active;
        _chooseHint.Active = !chosen;
        if (chosen)
        {
            return;
        }

        int tab = TabOf(currentTab);
        _restMinute = OrvantaTime.Now / 60;
        var (hours, minutes) = OrvantaTime.HoursAndMinutes(OrvantaTime.Now, GameDay.NextStart(OrvantaTable.Parameter, OrvantaTime.Now));
        _restTitle.Text = _restTitles.ElementAtOrDefault(IsEmpty ? EmptyTitle : ChoosingTitle) ?? "";
        _restText.Text = IsEmpty
            ? string.Format(_comingTexts.ElementAtOrDefault(tab) ?? "", hours, minutes)
            : _choosingTexts.ElementAtOrDefault(tab) ?? "";
    }
}
