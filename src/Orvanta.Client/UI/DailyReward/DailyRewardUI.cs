namespace Orvanta.Client.UI;

/// <summary>
/// The daily rewards behind a row of tabs: the login tab, whose due day claims itself when it is shown (the
/// beginner's week first, then the repeating cycle of days), and the career goals of each kind.
/// </summary>
public sealed partial class DailyRewardUI : UICanvasBase
{
    public const string ASSET_NAME = "DailyRewardUI";

    private const float FADE_TIME = 0.3f;

    private const int BeginnerBanner = 0;
    private const int RepeatingBanner = 1;

    /// <summary>What each tab shows, in the order of the tabs: the login days, then kinds of career goal.</summary>
    private static readonly int[] TabModes =
        [0, (int)CareerQuestMode.Init, (int)CareerQuestMode.Daily, (int)CareerQuestMode.Lifelong];

    [Authored] private List<string> listBannerText = [];
    [Authored] private Label imageBanner = null!;
    [Authored] private ScrollView layoutDailyLogin = null!;
    [Authored] private Node contentDailyLogin = null!;
    [Authored] private DailyRewardLoginItemUI dailyRewardLoginItemUI = null!;
    [Authored] private UICareerQuestPanel careerQuestPanel = null!;
    [Authored] private List<Button> m_tabs = [];

    /// <summary>The cell and columns of a calendar whose days fit one row of the grid: the week fills the well in wider rows.</summary>
    [Authored] private Vector2 weekCell;
    [Authored] private int weekColumns;

    /// <summary>Each tab with what it shows, built from the tabs in the order of <see cref="TabModes"/>.</summary>
    private List<TabSetting> m_toggleMap = [];

    private TaskHandle? setupTask;
    private bool isSetupLayoutDailyLogin;

    public ScrollView LoginList => layoutDailyLogin;

    /// <summary>Every day of the present cycle has been claimed; true for an empty list.</summary>
    public static bool IsDailyRewardLoop(DailyReward? login) =>
        login is null || login.reward_list.All(static mark => mark != 0);

    /// <summary>A day may be due: the list covers a cycle of days and its deadline has come (<see cref="LoginDays.MayBeDue"/>).</summary>
    public static bool IsDailyLoginRewardReceivable(DailyReward? login) =>
        login is not null && LoginDays.MayBeDue(login.reward_list, OrvantaTime.Now, login.deadline);

    /// <summary>Whether the beginner's week is the cycle shown.</summary>
    public static bool IsBeginner(PlayerData player) => player.InitReward == 0 && !IsDailyRewardLoop(player.DailyReward);

    /// <summary>The days of a cycle, in table order.</summary>
    public static List<Entity_DailyReward.Param> Days(bool beginner)
    {
        var group = beginner ? DailyRewardGroup.DailyLogin_NewPlayer : DailyRewardGroup.DailyLogin_Player;
        return OrvantaTable.DailyReward.param.FindAll(row => row.group == (int)group);
    }

    /// <summary>Opens on the login tab while a day is due, else on the beginner's goals.</summary>
    public override void Open()
    {
        Appear();
        OnClickTab(IsDailyLoginRewardReceivable(PlayerData.instance.DailyReward) ? 0 : (int)CareerQuestMode.Init);
    }

    /// <summary>Opens on the login tab whatever is due.</summary>
    public void OpenLoginTab()
    {
        Appear();
        OnClickTab(0);
    }

    public override void OnClickReturn() => Tasks.Run(StartCloseAndUnload());

    public override Routine StartClose()
    {
        EventManager.Send(EventID.SetBlurCamera, 0);
        uiCanvasGroup.FadeTo(0, FADE_TIME);
        yield return Wait.Seconds(FADE_TIME);
    }

    /// <summary>Shows the screen over a blurred picture of the scene behind it, fading in at once.</summary>
    private void Appear()
    {
        base.Open();
        EventManager.Send(EventID.SetBlurCamera, InstanceID);
        uiCanvasGroup.Alpha = 0;
        uiCanvasGroup.FadeTo(1, FADE_TIME);
    }

    /// <summary>
    /// Shows the content of a tab: 0 is the login tab, the others a kind of career goal. A kind without a tab shows
    /// nothing.
    /// </summary>
    public void OnClickTab(int mode)
    {
        if (!m_toggleMap.Exists(setting => setting.mode == mode))
        {
            return;
        }

        foreach (var setting in m_toggleMap)
        {
            setting.toggle.Interactable = setting.mode != mode;
        }

        SwitchPanel(mode);
    }

    public void SwitchPanel(int mode)
    {
        careerQuestPanel.Node.Active = mode != 0;
        layoutDailyLogin.Node.Active = mode == 0;
        if (mode != 0)
        {
            imageBanner.Text = "";
            careerQuestPanel.Set((CareerQuestMode)mode);
            return;
        }

        setupTask?.Stop();
        setupTask = RunBound(StartSetupLayoutDailyLogin());
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeEvent(EventID.UpdateBlurTexture, OnUpdateBlurTexture);
        dailyRewardLoginItemUI.Node.Active = false;
        careerQuestPanel.Screen = this;
        m_toggleMap = [.. m_tabs.Zip(TabModes, static (tab, mode) => new TabSetting(tab, mode))];
    }

    protected override void OnDestroyed()
    {
        setupTask?.Stop();
        base.OnDestroyed();
    }

    private Routine StartSetupLayoutDailyLogin()
    {
        layoutDailyLogin.Node.Active = true;
        bool beginner = IsBeginner(PlayerData.instance);
        imageBanner.Text = listBannerText.ElementAtOrDefault(beginner ? BeginnerBanner : RepeatingBanner) ?? "";
        if (isSetupLayoutDailyLogin)
        {
            yield break;
        }

        isSetupLayoutDailyLogin = true;
        var days = Days(beginner);
        ShapeTheCalendar(days.Count);
        foreach (var (index, row) in days.Index())
        {
            var day = dailyRewardLoginItemUI.Node.Instantiate(contentDailyLogin).Require<DailyRewardLoginItemUI>();
            day.Setup(this, row, index);
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// The grid is laid for the four weeks' calendar, a week to a row; a calendar that would fill only one of its rows
    /// takes the week's wider cells instead, so that its rows fill the well rather than leave it standing empty.
    /// </summary>
    private void ShapeTheCalendar(int days)
    {
        var grid = contentDailyLogin.Require<GridLayout>();
        if (days > grid.Columns || weekColumns <= 0)
        {
            return;
        }

        grid.CellSize = weekCell;
        grid.Columns = weekColumns;
    }

    /// <summary>A tab and what it shows: 0 the login tab, else a <see cref="CareerQuestMode"/>.</summary>
    private sealed record TabSetting(Button toggle, int mode);
}
