using static Orvanta.Client.UI.StoryChapters;

namespace Orvanta.Client.UI;

// Showing one chapter: its texts, its stage buttons and its place on the map.
public sealed partial class UIStory
{
    private const float TWEEN_TIME = 0.8f;
    private const int UnlockEffect = 81011, NewStageEffect = 81014;

    [Authored] private Label _chapterNum = null!, _chapterTitle = null!, _chapterContent = null!, _mapNameText = null!;
    [Authored] private OrvantaButton _fowardBtn = null!, _fastFowardBtn = null!;
    [Authored] private OrvantaButton _backwardBtn = null!, _fastBackwardBtn = null!;
    [Authored] private Node _bg = null!;
    [Authored] private List<Node> _mapAnchors = [], _mapAnchorsHard = [];
    [Authored] private List<UIStoryStageButton> _stageButtons = [];
    [Authored] private ParticleLoader _particleLoader = null!;
    [Authored] private StoryBonus _bonus = null!;

    private Tween? _tweener;
    private Node? _newStageEfx;

    private const int StagesInARow = 3;

    /// <summary>How far apart the template stands the rows of stages.</summary>
    private const float StageRowStep = 200;

    /// <summary>Where the template stands each stage, before a short chapter stands its rows in the middle.</summary>
    private float[]? _stageHeights;
    private UIStoryStageButton? newStage;

    public void OnMove(int num) => SetChapter(ShownChapter + num, false);

    public void SetChapter(int chapter, bool moveImmidiately)
    {
        bool isHard = _mode == Mode.Hard;
        var (lower, upper) = isHard ? (FIRST_CHAPTER_HARD, _maxChapterHard) : (FIRST_CHAPTER, _maxChapter);
        chapter = Math.Max(lower, Math.Min(chapter, upper));
        (isHard ? ref _chapterHard : ref _chapter) = chapter;
        Prefs.SetInt(isHard ? OrvantaPPKey.STORY_DEFAULT_CHAPTER_HARD : OrvantaPPKey.STORY_DEFAULT_CHAPTER, chapter);

        Entity_MainStory.Param row = OrvantaTable.MainStory[chapter];
        _chapterNum.Text = StoryMessage.Text(StoryMessage.Chapter, chapter - lower + 1);
        (_chapterTitle.Text, _chapterContent.Text, _mapNameText.Text) = (row.substitle, row.title, row.map_name);
        _fowardBtn.Interactable = chapter < upper;
        _backwardBtn.Interactable = chapter > lower;
        _fastFowardBtn.Node.Active = chapter < upper;
        _fastBackwardBtn.Node.Active = chapter >= upper;

        // A leap is lit, as a step is, only where it leads: on a mode's only chapter the leap back would show the
        // chapter already on show.
        _fastFowardBtn.Interactable = chapter < upper;
        _fastBackwardBtn.Interactable = chapter > lower;

        ShowStages(chapters.StagesOf(chapter), isHard);
        SlideTo((isHard ? _mapAnchorsHard : _mapAnchors).ElementAtOrDefault(chapter - lower), moveImmidiately);
        _bonus.Set(chapter);
    }

    /// <summary>
    /// The stages wind down the panel in rows of three; a chapter of fewer rows stands them in the middle of the room
    /// above the chests, so that a six-stage chapter leaves no empty third below its stages.
    /// </summary>
    private void StandStagesInTheMiddle(int count)
    {
        _stageHeights ??= [.. _stageButtons.Select(static button => ((RectNode)button.Node).AnchoredPosition.Y)];
        int rows = (count + StagesInARow - 1) / StagesInARow;
        int allRows = (_stageButtons.Count + StagesInARow - 1) / StagesInARow;
        float drop = Math.Max(allRows - rows, 0) * StageRowStep / 2;
        foreach (var (index, button) in _stageButtons.Index())
        {
            var place = (RectNode)button.Node;
            place.AnchoredPosition = place.AnchoredPosition with { Y = _stageHeights[index] - drop };
        }
    }

    private void ShowStages(List<int> questIds, bool isHard)
    {
        newStage = null;
        _newStageEfx?.Active = false;
        StandStagesInTheMiddle(questIds.Count);
        foreach (var (index, button) in _stageButtons.Index())
        {
            button.Node.Active = index < questIds.Count;
            if (button.Node.Active)
            {
                button.SetNumber(index + 1);
                ShowStage(button, OrvantaTable.Quest[questIds[index]], isHard);
            }
        }

        HashSet<int> guideQuestIds = [.. OrvantaTable.Guide.param.Select(guide => guide.quest_id)];
        int tutorial = questIds.FindIndex(id => !_record.ContainsKey(id) && guideQuestIds.Contains(id));
        if (Story.round <= 0)
        {
            _stageButtons.ElementAtOrDefault(tutorial)?.SetTutorial(true);
        }
    }

    private void ShowStage(UIStoryStageButton button, Entity_Quest.Param quest, bool isHard)
    {
        button.ResetBtn(quest.enable_ui);
        bool isCleared = _record.TryGetValue(quest.id, out int completion);
        if (!isCleared && !(isHard ? OpenHardStage(button, quest) : OpenNewStage(button, quest)))
        {
            return;
        }

        bool countsThisRound = isCleared && (Story.round <= 0 || Story.score.ContainsKey(quest.id));
        bool isUsedUp = countsThisRound
            && PlayerData.instance.MainStoryQuestCount.TryGetValue(quest.id, out int used) && used >= quest.count;
        completion = countsThisRound ? completion : UIStoryStageButton.NotCleared;
        button.Set(completion, isUsedUp, (QuestIcon)quest.main_story_icon, isHard);
        button.Btn.Click.SetListener(() => OnClickStage(quest, completion));
    }

    /// <summary>Only the first stage of a chapter that has not been cleared is open.</summary>
    private bool OpenNewStage(UIStoryStageButton button, Entity_Quest.Param quest)
    {
        if (newStage is not null)
        {
            return false;
        }

        if (quest.id != Prefs.GetInt(OrvantaPPKey.STORY_LAST_STAGE, OrvantaTable.MainStory.param[0].quest_id_01))
        {
            PlayUnlock(button);
        }

        Prefs.SetInt(OrvantaPPKey.STORY_LAST_STAGE, quest.id);
        newStage = button;
        _particleLoader.Get(NewStageEffect, MarkNewStage);
        return true;
    }

    private bool OpenHardStage(UIStoryStageButton button, Entity_Quest.Param quest)
    {
        if (!quest.IsOffered(PlayerData.instance.RecordData.QuestList))
        {
            return false;
        }

        List<int> seen = Json.Read<List<int>>(Prefs.GetString(OrvantaPPKey.STORY_LAST_STAGE_HARD, "[]")) ?? [];
        if (!seen.Contains(quest.id))
        {
            Prefs.SetString(OrvantaPPKey.STORY_LAST_STAGE_HARD, Json.Write(seen.Append(quest.id)));
            PlayUnlock(button);
        }

        return true;
    }

    private void PlayUnlock(UIStoryStageButton button) => _particleLoader.Get(UnlockEffect, template =>
    {
        if (!IsDestroyed)
        {
            template.Node.Instantiate(button.Node);
        }
    });

    /// <summary>The chapter may have changed while the effect was loading.</summary>
    private void MarkNewStage(ParticleEmitter template)
    {
        if (newStage.IsAlive())
        {
            _newStageEfx ??= template.Node.Instantiate(newStage.Node);
            _newStageEfx.SetParent(newStage.Node);

            // Under the medallion, the ring rings out around it and never over the mark of what the stage gives.
            _newStageEfx.MoveToFirst();
            _newStageEfx.Active = true;
        }
    }

    private void SlideTo(Node? anchor, bool atOnce)
    {
        _tweener?.Kill();
        Vector3 end = _bg.Position + _sign.Position - (anchor?.Position ?? Vector3.Zero);
        if (atOnce)
        {
            _bg.Position = end;
        }
        else
        {
            _tweener = _bg.TweenPosition(end, TWEEN_TIME).WithEase(Ease.OutQuint);
        }
    }
}
