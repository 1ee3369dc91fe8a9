/*
 * Opens, refreshes and closes the story map, and handles new chapters and new rounds. OnCreated
 * builds the chapter index and the row pool that the rest relies on. UpdateUI is the full refresh:
 * SetRecord derives the limits from the player's record, SetChapter draws within them, and the
 * reward list is collected again. CheckNewChapter must follow such a refresh, since it compares
 * the new limit with the stored one. StartNewRound chains its server requests and ends in another
 * refresh.
 */
using Orvanta.Client.Network;
using static Orvanta.Client.UI.StoryChapters;

namespace Orvanta.Client.UI;

/// <summary>The map of the main story, from which each of its stages is entered.</summary>
public sealed partial class UIStory : UICanvasBase
{
    public const string ASSET_NAME = "UIStory";


    [Authored] private OrvantaButton _roundBtn = null!;
    [Authored] private Label _round = null!, _limitTotalCount = null!;
    [Authored] private Image _seaEfx1 = null!, _seaEfx2 = null!;
    [Authored] private UIStoryNewChapter _newChapter = null!;
    [Authored] private UIHintButton _hintBtn = null!;
    [Authored] private OrvantaTab _hardTab = null!;

    private StoryChapters chapters = null!;
    /// <summary>
    /// The maxima come from SetRecord and limit what SetChapter shows; _maxChapterHard is 0 while
    /// no hard stage is open.
    /// </summary>
    private int _chapter, _chapterHard, _maxChapter, _maxChapterHard;
    /// <summary>
    /// Maps the id of a cleared stage to its completion; a missing key means that it is not
    /// cleared.
    /// </summary>
    private Dictionary<int, int> _record = [];

    private static MainstroyData Story => PlayerData.instance.RecordData.MainStory;

    private int ShownChapter => _mode == Mode.Hard ? _chapterHard : _chapter;

    public override void Open()
    {
        base.Open();

        // After a battle the town has opened its overlay, whose chat button would lie over the map.
        GetUI<MainUI>()?.Close();
        _hintBtn.Id = HintId.Story;
        if (Prefs.GetInt(GuideUI.IntroGuideKey) == 1)
        {
            _hintBtn.CheckFirstTime();
        }

        // An unset preference reads as 0, which is no chapter, so it is raised to 1 here and to
        // 1001 for the hard ones.
        _chapter = Math.Max(Prefs.GetInt(OrvantaPPKey.STORY_DEFAULT_CHAPTER), FIRST_CHAPTER);
        _chapterHard = Math.Max(Prefs.GetInt(OrvantaPPKey.STORY_DEFAULT_CHAPTER_HARD), FIRST_CHAPTER_HARD);
        UpdateUI();
        CheckNewChapter();
    }

    public override void Close()
    {
        base.Close();
        Prefs.SetInt(OrvantaPPKey.STORY_DEFAULT_CHAPTER, _chapter);
        Prefs.SetInt(OrvantaPPKey.STORY_DEFAULT_CHAPTER_HARD, _chapterHard);
    }

    /// <summary>The back key closes a panel that lies over the map, and only then the map.</summary>
    public override void OnBackKey()
    {
        if (_questInfoPanel.Active)
        {
            // Closing through this method, and not by hiding the node, also gives the map its
            // input back.
            CloseStagePanel();
        }
        else if (!_bonus.CloseInfo())
        {
            base.OnBackKey();
        }
    }

    public void UpdateUI()
    {
        SetRecord(Story.complete);
        // SetChapter clamps to the maxima, so the record has to be set first.
        SetChapter(ShownChapter, true);
        OnCollectQuestByType(_currentFilterType);
    }

    public void SetRecord(Dictionary<int, int>? record)
    {
        _record = record ?? [];
        _maxChapter = chapters.HighestChapter(_record.Keys);
        _maxChapterHard = chapters.HighestHardChapter(PlayerData.instance.RecordData.QuestList);
        // A highest hard chapter of 0 hides the tab.
        _hardTab.Node.Active = _maxChapterHard >= FIRST_CHAPTER_HARD;

        bool mayReset = chapters.AllowsNewRound(Story);
        int question = mayReset ? StoryMessage.ConfirmReset : StoryMessage.CannotReset;
        // One flag decides the question, the button's action and the colour: when no new round is
        // allowed, the box only explains and carries no action.
        _roundBtn.Click.SetListener(() => OrvantaUIRoot.instance.ShowMsgBox(
            mayReset, StoryMessage.Text(question, Story.round + 2), mayReset ? StartNewRound : null));
        // Rounds are stored from 0: a stored 0 shows as round 1, and the question above names
        // round 2, the one to come.
        _round.Text = StoryMessage.Text(StoryMessage.Round, Story.round + 1);
        _round.SetColor(mayReset ? DefaultTextColor.GoldGradient : DefaultTextColor.WhiteDisabled);
        ShowPlaysLeft();
    }

    public void OnClickReturnBtn()
    {
        Tasks.Run(StartCloseAndUnload());
        MainUI.ShowAgain();
        UIQueueManager.instance.Show(null);
    }

    /// <summary>Announces a chapter, once, when it has come within reach.</summary>
    public void CheckNewChapter()
    {
        // Chapter 1 is never announced. With 3 stored and 4 reached, the announcement runs once,
        // and storing 4 below keeps the next call silent.
        if (_maxChapter > Math.Max(Prefs.GetInt(OrvantaPPKey.STORY_LAST_CHAPTER), FIRST_CHAPTER))
        {
            RunBound(ShowNewChapter());
        }

        // Stored as soon as the announcement starts, so closing the map midway does not bring it
        // back.
        Prefs.SetInt(OrvantaPPKey.STORY_LAST_CHAPTER, _maxChapter);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        chapters = new StoryChapters(
            OrvantaTable.MainStory, OrvantaTable.Quest, OrvantaTable.Parameter.GetIntValue(LastChapterParameter));
        _filterStageBtnPool = new ObjectPool<StoryFilterStageButton>(_filterStageBtnModel, _filterScrollRect.Content);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _seaEfx1.TweenAlpha(0.59f, 5).WithLoops(Tween.Endless, LoopType.Yoyo);
        _seaEfx2.TweenAlpha(0.157f, 7).WithLoops(Tween.Endless, LoopType.Yoyo);
    }

    private Routine ShowNewChapter()
    {
        yield return Wait.While(() => OrvantaUIRoot.instance.IsOpenLoading);
        _newChapter.Node.Active = true;
        // The panel counts as finished when its node goes inactive, which happens outside this
        // routine.
        yield return Wait.While(() => _newChapter.Node.Active);
        // On the hard tab the player stays at the chapter shown; otherwise the map slides to the
        // new one.
        SetChapter(_mode == Mode.Hard ? _chapterHard : _maxChapter, false);
    }

    private void ShowPlaysLeft() => _limitTotalCount.Text =
        $"{StoryStages.DailyLimit - PlayerData.instance.MainStoryTotalCount} / {StoryStages.DailyLimit}";

    private void StartNewRound() => OrvantaMessageMgr.RequestChkMainstory(new UChkMainstory(), reply =>
    {
        if (reply.Succeeded)
        {
            // The record is fetched only after the server has accepted the new round, so that the
            // reply holds the new state.
            OrvantaMessageMgr.RequestGetRecord(new UGetRecord(), OnNewRoundRecord);
        }
    });

    private void OnNewRoundRecord(DGetRecord reply)
    {
        if (!reply.Succeeded)
        {
            return;
        }

        SetRecord(Story.complete);
        // SetChapter raises this to the first hard chapter when the hard tab is open.
        SetChapter(FIRST_CHAPTER, false);

        // The new round has given plays back, which the stages show as well as the total, and so does the panel of a
        // stage that the player opened before the count came in.
        OrvantaMessageMgr.RequestQuestCount(new UGetQuestCount(), _ =>
        {
            UpdateUI();
            if (_questInfoPanel.Active)
            {
                _questInfo.Recount();
            }
        });
    }
}
