/*
 * Switches the story map between its normal chapters, hard chapters and two reward lists.
 * OnChangeMode stores the new mode and builds one tween sequence that slides the chapter panels
 * away or back and fades the filter panel. The lists are filled by OnCollectQuestByType from
 * StoryChapters.StagesGiving, with rows from a pool. All parts of the class read _mode to know
 * which chapter and limits apply, so it is set before anything is redrawn.
 */
namespace Orvanta.Client.UI;

// The tabs: normal and hard chapters, and the two lists of stages by their reward.
public sealed partial class UIStory
{
    private const float SwitchTime = 0.3f;
    private const float PanelAwayX = 1535, DescriptionX = -570, ButtonsX = 550;

    [Authored] private Node _sign = null!, _signHard = null!, _mapName = null!;
    [Authored] private Node _chapterDescriptionPanel = null!, _chapterBtnPanel = null!;
    [Authored] private Group _filterPanel = null!;
    [Authored] private Node _filter1TogglePanel = null!, _filter2TogglePanel = null!;
    [Authored] private OrvantaToggleGroup _filter1ToggleGroup = null!, _filter2ToggleGroup = null!;
    [Authored] private ScrollView _filterScrollRect = null!;
    [Authored] private StoryFilterStageButton _filterStageBtnModel = null!;
    [Authored] private Node filterEmptyHint = null!;

    private ObjectPool<StoryFilterStageButton> _filterStageBtnPool = null!;
    /// <summary>
    /// UpdateUI collects this kind again, so the list follows changes in the record.
    /// </summary>
    private QuestIcon _currentFilterType;
    private Mode _mode;

    /// <summary>What the map lists.</summary>
    public enum Mode
    {
        Normal,
        Filter1,
        Filter2,
        Hard,
    }

    private bool ShowsChapter => _mode is Mode.Normal or Mode.Hard;

    public void OnChangeMode(Mode mode)
    {
        if (mode == _mode)
        {
            // Leaving here comes before input is switched off, as no sequence would follow to
            // switch it on again.
            return;
        }

        OrvantaUIRoot.instance.SetEventSystem(false);
        // Input comes back when the sequence is killed, so a motion that is cut short restores it
        // too.
        Sequence motion = Tweens.Sequence().WithTarget(this).OnKill(() => OrvantaUIRoot.instance.SetEventSystem(true));
        // Read before _mode changes, since it tells which panels have to leave.
        bool showedChapter = ShowsChapter;
        _mode = mode;
        (_sign.Active, _signHard.Active, _mapName.Active) = (mode == Mode.Normal, mode == Mode.Hard, ShowsChapter);
        if (showedChapter)
        {
            MovePanels(motion, -PanelAwayX, PanelAwayX);
        }

        if (!ShowsChapter)
        {
            // The fade waits for the slide, but ShowFilters runs at once, so the list is filled
            // before it becomes visible.
            motion.Append(_filterPanel.TweenAlpha(1, SwitchTime));
            ShowFilters();
            return;
        }

        if (!showedChapter)
        {
            motion.Append(_filterPanel.TweenAlpha(0, SwitchTime))
                .AppendCallback(() => _filterPanel.Node.Active = false);
        }

        // The chapter changes inside the sequence, while the panels are away. From normal to hard
        // they take 0.3 s to leave, the texts change, and they take 0.3 s to return.
        motion.AppendCallback(() => SetChapter(ShownChapter, false));
        MovePanels(motion, DescriptionX, ButtonsX);
    }

    public void OnCollectQuestByType(QuestIcon type)
    {
        _currentFilterType = type;
        _filterScrollRect.VerticalNormalizedPosition = 1;
        _filterStageBtnPool.ReleaseAll();
        foreach (var (index, quest) in chapters.StagesGiving(type, PlayerData.instance.RecordData).Index())
        {
            StoryFilterStageButton row = _filterStageBtnPool.Get();
            // A pooled row keeps its old place among its siblings; moving each to the end makes
            // the rows follow the list's order.
            row.Node.MoveToLast();
            row.Set(index + 1, quest, StoryStages.PlaysUsed(quest.id));
            row.Btn.Click.SetListener(() => OpenStagePanel(quest, null));
        }

        filterEmptyHint.Active = _filterStageBtnPool.Active.Count == 0;
    }

    /// <summary>
    /// Join runs the second slide beside the first, so the pair takes one SwitchTime.
    /// </summary>
    private void MovePanels(Sequence motion, float descriptionX, float buttonsX) => motion
        .Append(_chapterDescriptionPanel.TweenLocalPosition(Coordinate.X, descriptionX, SwitchTime))
        .Join(_chapterBtnPanel.TweenLocalPosition(Coordinate.X, buttonsX, SwitchTime));

    private void ShowFilters()
    {
        bool isFirst = _mode == Mode.Filter1;
        // Raises the click of the toggle that is already on, so its handler runs without a tap.
        _filterPanel.Node.Active = true;
        (_filter1TogglePanel.Active, _filter2TogglePanel.Active) = (isFirst, !isFirst);
        (isFirst ? _filter1ToggleGroup : _filter2ToggleGroup).List.Find(toggle => toggle.isOn)?.OnClick.Raise();
    }
}
