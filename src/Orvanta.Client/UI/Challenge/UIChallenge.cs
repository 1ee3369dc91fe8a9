namespace Orvanta.Client.UI;

/// <summary>
/// The challenge screen: a card for each tower, the daily hunt's five levels, and the panels that they open. It is
/// loaded afresh from the hub and after every climb, and both ways in show it once its backdrop has arrived.
/// </summary>
public sealed class UIChallenge : UIBlurCanvasBase
{
    public const string ASSET_NAME = Battle.ChallengeBattle.ReturnScreen;

    private const int HintGuide = 5;

    [Authored] private UIChallengeInfo _infoPanel = null!;
    [Authored] private UIChallengeStageRule _stageRule = null!;
    [Authored] private UIChallengeLeaderboard _leaderboard = null!;
    [Authored] private DailyHuntLeaderboard _dailyHuntLeaderboard = null!;
    [Authored] private UIHintButton _hintBtn = null!;

    /// <summary>Whether the help page opens by itself on a first visit: once the player has been through its guide.</summary>
    internal static bool IsGuideFinished => PlayerData.instance.HasFollowedGuide(HintGuide);

    public override void Open()
    {
        base.Open();
        UICanvasBase.GetUI<MainUI>()?.Close();
    }

    public override void OnClickReturn() => Tasks.Run(StartCloseAndUnload());

    public override Routine StartClose()
    {
        EventManager.Send(EventID.SetBlurUICamera, 0);
        MainUI.ShowAgain();
        FadeOut(FADE_TIME);
        yield return Wait.Seconds(FADE_TIME);
    }

    /// <summary>A tower's panel always shows its first floor.</summary>
    public void OnOpenInfo(int groupId)
    {
        if (ChallengeTowers.Floors(groupId).FirstOrDefault() is { } first)
        {
            ShowInfo(first.id, groupId);
        }
    }

    public void OnOpenDailyHuntInfo(int level) =>
        ShowInfo(ChallengeTowers.HuntQuestId(level), ChallengeRules.DailyHuntGroup);

    public void OnOpenLeaderboard(int group)
    {
        _leaderboard.Set(group);
        _leaderboard.Open();
    }

    public void OnOpenDailyHuntLeaderboard(int level)
    {
        _dailyHuntLeaderboard.Set(level);
        _dailyHuntLeaderboard.Open();
    }

    public void OnOpenStageRule(int group)
    {
        _stageRule.Set(group);
        _stageRule.Open();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _infoPanel.Close();
        _stageRule.Close();
        _leaderboard.Close();
        _dailyHuntLeaderboard.Close();
    }

    protected override void OpenComplete()
    {
        _hintBtn.Id = HintId.Challenge;
        if (IsGuideFinished)
        {
            _hintBtn.CheckFirstTime();
        }
    }

    private void ShowInfo(int questId, int group)
    {
        _infoPanel.Set(questId, ChallengeTowers.RunsUsed(group), _infoPanel.Close, _infoPanel.Close);
        _infoPanel.Open();
    }
}
