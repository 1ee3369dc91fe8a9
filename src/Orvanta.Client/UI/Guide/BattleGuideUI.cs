using Orvanta.Client.Network;
using Orvanta.Client.Services;

namespace Orvanta.Client.UI;

/// <summary>
/// Walks the player through a battle, by a row of the Guide table. Each stage is a chain of lines, and then a tap on
/// one of the controls that it names.
/// </summary>
public sealed class BattleGuideUI : GuideOverlay
{
    private const int FirstLine = -1;

    [Authored] private Button touchBtn = null!;
    [Authored] private BattleSlideInDialog slideInDialog = null!;
    [Authored] private Node effectStartAnchor = null!;

    private Entity_Guide.Param _guideData = null!;
    private TaskHandle? tapGuard;
    private int currentStage = 1;
    private int nextLineId;
    private bool isEnd, isSkipSetHole;

    public void StartBattleGuide(int guideId, bool showImmediatly)
    {
        _guideData = OrvantaTable.Guide[guideId];
        if (!OrvantaTable.Dialog.dicParam.ContainsKey(_guideData.dialog_id_1))
        {
            isEnd = true;
            return;
        }

        SetGuide(showImmediatly, FirstLine);
        if (showImmediatly)
        {
            SetAllHole(false, null);
        }

        Open();
        AppEventsManager.instance.OnTutorialBegin(guideId);
    }

    public void ShowBattleGuide()
    {
        if (!isEnd)
        {
            SetTouchBtn(true);
            slideInDialog.ShowDialogPanel(needResetPosition: false, hasIcon: true);
        }
    }

    /// <summary>Static, as the overlay may be gone by the time that the server answers.</summary>
    private static void Report(int guideId, BattleGuideUI overlay)
    {
        var request = new UUpdateInitTeach { quest_id = guideId };
        NetworkManager.instance.SendAndReceive<DUpdateInitTeach>(request, reply =>
        {
            if (reply.Succeeded)
            {
                PlayerData.instance.GuideRecord.Add(guideId);
            }
            else
            {
                Log.Error($"The end of guide {guideId} was refused: {reply.ReturnCode}");
            }

            overlay.CloseAndUnload();
            GetUI<BattleUI>()?.CloseBlockAutoBtn();
            OrvantaUIRoot.instance.SetConnectingUI(false);
            AppEventsManager.instance.OnTutorialCompleted(guideId);
        });
    }

    private int GetDialogId(int stage) => stage <= _guideData.Steps.Count ? _guideData.Steps[stage - 1].DialogId : -1;

    private string GetUiName(int stage) => stage <= _guideData.Steps.Count ? _guideData.Steps[stage - 1].UiName : "";

    private void OnClickNext() => SetGuide(true, nextLineId);

    private void SetGuide(bool showImmediatly, int forceNextDialogId)
    {
        int id = forceNextDialogId < 0 ? GetDialogId(currentStage) : forceNextDialogId;
        SetTouchBtn(false);
        if (id == 0 || OrvantaTable.Dialog.Get(id) is not { } line)
        {
            slideInDialog.HideDialogPanel(hideImmediatly: true);
            if (isSkipSetHole)
            {
                EndOfGuide();
            }
            else
            {
                EndOfDialog();
            }

            return;
        }

        nextLineId = line.next_a_id;
        BattleIcons.LoadPortrait(line, portrait =>
        {
            // The first turn may have come while the portrait was loading.
            bool shows = showImmediatly || touchBtn.Interactable;
            slideInDialog.SetDialogPanel(line.name, OrvantaTableUtility.WithPlayerName(line.dialog_a), portrait, needResetPosition: false, shows);
            SetTouchBtn(shows);
        });
    }

    /// <summary>The blocking layer swallows a second tap that comes too soon for the line to have been read.</summary>
    private void SetTouchBtn(bool active)
    {
        tapGuard?.Stop();
        blockBg.Active = touchBtn.Interactable = touchBtn.Node.Active = active;
        if (active)
        {
            tapGuard = Tasks.After(TapGuardSeconds, () => blockBg.Active = false, this);
        }
    }

    /// <summary>
    /// A stage that only talks is marked here and has no holes. When it is the first stage, whose holes were not set
    /// while it talked, the guide ends only at the tap on its last line when the next turn shows that line again.
    /// </summary>
    private void EndOfDialog()
    {
        SetAllHole(true, GetDialogId(currentStage + 1) > 0 ? SetNextGuide : EndOfGuide);
    }

    private void SetAllHole(bool isRayPassThrough, Action? stageEndAction)
    {
        if (IsEnding(GetUiName(currentStage)))
        {
            EndOfGuide();
            CloseAndUnload();
            return;
        }

        if (IsLinesOnly(GetUiName(currentStage)))
        {
            isSkipSetHole = true;
            return;
        }

        foreach (RaycastHole hole in holeList)
        {
            bool isNamed = hole.Node.Name.Contains(GetUiName(currentStage), StringComparison.Ordinal);
            hole.clickCallback = isNamed ? stageEndAction : null;
            hole.SetOpen(isNamed && isRayPassThrough);
            if (isNamed)
            {
                PointAt(hole);
            }
        }
    }

    private void PointAt(RaycastHole hole)
    {
        blockBg.Active = true;
        RunBound(CheckAndSetEffect(hole));
        if (hole.isEnabled)
        {
            FlyPointer(hole, Node, effectStartAnchor.LocalPosition.AsVector2());
        }
    }

    private void SetNextGuide()
    {
        blockBg.Active = false;
        currentStage++;
        if (OrvantaTable.Dialog.dicParam.ContainsKey(GetDialogId(currentStage)))
        {
            SetGuide(true, FirstLine);
            SetAllHole(false, null);
        }
    }

    private void EndOfGuide()
    {
        isEnd = true;
        blockBg.Active = false;
        OrvantaUIRoot.instance.SetConnectingUI(true);
        Report(_guideData.id, this);
    }

    private void CloseAndUnload()
    {
        if (!IsDestroyed)
        {
            Tasks.Run(StartCloseAndUnload());
        }
    }
}
