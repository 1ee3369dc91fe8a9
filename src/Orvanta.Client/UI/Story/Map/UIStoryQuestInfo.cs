using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>The story map's panel of one stage, with its plays left and its perfect clears.</summary>
public sealed class UIStoryQuestInfo : SweepQuestInfo
{
    /// <summary>The plays used of a dialogue stage, which has no limit.</summary>
    public const int Uncounted = -1;

    [Authored] private Label? Count;
    [Authored] private Node perfectCountObj = null!, playsRow = null!;
    [Authored] private Label perfectCountText = null!;

    /// <summary>The panel's window, and its height for a dialogue stage, which has no plays to count and few rewards.</summary>
    [Authored] private RectNode stageWindow = null!;
    [Authored] private float dialogueHeight;

    /// <summary>The window's height for a battle, as the template has it.</summary>
    private float? battleHeight;

    /// <summary>Only a stage that has been cleared, and whose guide is over, may skip the choice of a team.</summary>
    public bool CanAutoStartBattle =>
        PlayerData.instance.RecordData.QuestList.Contains(_questId)
        && (OrvantaTable.Guide.OfQuest(_questId) is not { } guide
            || PlayerData.instance.GuideRecord.Contains(guide.id));

    /// <param name="count">The plays used today, or <see cref="Uncounted"/>.</param>
    public void Set(int questId, int count, Action? onEndConfirm, Action? onCancel)
    {
        Set(questId, onEndConfirm, onCancel);
        ShowPlays(count);
        FitTheWindow(count == Uncounted);
    }

    /// <summary>Shows the plays again from the day's count, which may have come in after the panel opened.</summary>
    public void Recount()
    {
        if (playsRow.Active)
        {
            ShowPlays(StoryStages.PlaysUsed(_questId));
        }
    }

    protected override int PerfectClears => StoryStages.PerfectClears(_questId);

    /// <summary>A dialogue stage's window is shorter, so that its page and its few rewards fill it.</summary>
    private void FitTheWindow(bool dialogue)
    {
        battleHeight ??= stageWindow.SizeDelta.Y;
        float height = dialogue && dialogueHeight > 0 ? dialogueHeight : battleHeight.Value;
        stageWindow.SizeDelta = stageWindow.SizeDelta with { Y = height };
    }

    private void ShowPlays(int count)
    {
        int leftOfStage = Math.Max(_param.count - count, 0);
        int leftOfDay = Math.Max(StoryStages.DailyLimit - PlayerData.instance.MainStoryTotalCount, 0);
        Count?.ShowPlays(leftOfStage, _param.count);
        playsRow.Active = count >= 0;
        _confirmBtn?.Interactable = leftOfStage > 0;
        perfectCountObj.Active = HasSweep;
        perfectCountText.Text = $"{StoryStages.PerfectClears(_questId)}/{_param.clean_p_1}";
        SetSweep(Math.Min(leftOfStage, leftOfDay));
    }

    public override void OnClickConfirm(Action? onFinish)
    {
        if (_param.IsDialogueStage())
        {
            AskThen(() => onFinish?.Invoke());
        }
        else
        {
            base.OnClickConfirm(onFinish);
        }
    }

    public override void OnGoBattle(Action? onFinish)
    {
        if (!PlayerData.instance.IsMainstoryCountLeft)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, NetworkMessage.NoStoryAttempts);
            return;
        }

        StartBattle(
            UIStory.ASSET_NAME,
            () =>
            {
                // How long the game has run when a story battle loads, for reading a player's log.
                Log.Info($"Story battle {_questId} loading at {Figures.Whole(Time.RealElapsed)} s since start-up");
                onFinish?.Invoke();
            },
            OrvantaSettingsBase.AutoStartBattleOn && CanAutoStartBattle);
    }

    /// <summary>The story asks for the plays that it shows.</summary>
    protected override int PlaysAsked(int plays) => plays;

    protected override void AfterSweep()
    {
        if (PlayerData.instance.MainStoryQuestCount.ContainsKey(_questId))
        {
            _cancelBtn?.Click.Raise();
            UICanvasBase.GetUI<UIStory>()?.UpdateUI();
        }
    }

    protected override void LeaveForMall() => UICanvasBase.GetUI<UIStory>()?.OnClickReturnBtn();
}
