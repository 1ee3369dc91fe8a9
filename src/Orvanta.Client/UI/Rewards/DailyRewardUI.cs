namespace Orvanta.Client.UI;

/// <summary>
/// The daily rewards: the login calendar, whose due day claims itself when it is shown. The beginner's week comes
/// first, then the repeating calendar.
/// </summary>
public sealed partial class DailyRewardUI : UIBlurCanvasBase
{
    public const string ASSET_NAME = "DailyRewardUI";

    private const int BeginnerBanner = 0;
    private const int RepeatingBanner = 1;

    [Authored] private List<string> listBannerText = [];
    [Authored] private Label imageBanner = null!;
    [Authored] private ScrollView layoutDailyLogin = null!;
    [Authored] private Node contentDailyLogin = null!;
    [Authored] private DailyRewardLoginItemUI dailyRewardLoginItemUI = null!;

    private TaskHandle? setupTask;
    private bool isSetupLayoutDailyLogin;

    public ScrollView Calendar => layoutDailyLogin;

    /// <summary>Every day of the present cycle has been claimed; true for an empty list.</summary>
    public static bool IsDailyRewardLoop(DailyReward? calendar) =>
        calendar is null || calendar.reward_list.All(static mark => mark != 0);

    /// <summary>A day is due: the list covers a calendar and its deadline has come.</summary>
    public static bool IsDailyLoginRewardReceivable(DailyReward? calendar) =>
        calendar is { reward_list.Length: > 0 } && OrvantaTime.Now >= calendar.deadline;

    /// <summary>Whether the beginner's week is the calendar shown.</summary>
    public static bool IsBeginner(PlayerData player) => player.InitReward == 0 && !IsDailyRewardLoop(player.DailyReward);

    /// <summary>The days of a calendar, in table order.</summary>
    public static List<Entity_DailyReward.Param> Days(bool beginner)
    {
        var group = beginner ? DailyRewardGroup.DailyLogin_NewPlayer : DailyRewardGroup.DailyLogin_Player;
        return OrvantaTable.DailyReward.param.FindAll(row => row.group == (int)group);
    }

    public override void Open()
    {
        base.Open();
        OnClickTab(0);
    }

    public override void OnClickReturn() => Tasks.Run(StartCloseAndUnload());

    public override Routine StartClose()
    {
        EventManager.Send(EventID.SetBlurUICamera, 0);
        FadeOut(FADE_TIME);
        yield return Wait.Seconds(FADE_TIME);
    }

    /// <summary>Shows the content of a tab: 0 is the calendar.</summary>
    public void OnClickTab(int mode)
    {
        if (mode == 0)
        {
            setupTask?.Stop();
            setupTask = RunBound(StartSetupLayoutDailyLogin());
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        dailyRewardLoginItemUI.Node.Active = false;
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
        foreach (var (index, row) in Days(beginner).Index())
        {
            var day = dailyRewardLoginItemUI.Node.Instantiate(contentDailyLogin).Require<DailyRewardLoginItemUI>();
            day.Setup(this, row, index);
            yield return Wait.Frame;
        }
    }
}
