using Orvanta.Client.Flow;
using Orvanta.Client.Network;
using Orvanta.Client.Services;

namespace Orvanta.Client.UI;

/// <summary>
/// Walks the player through the hub, by a row of the Guide table. Each stage is a chain of lines, and then a tap on
/// the one control that shows through a hole.
/// </summary>
public sealed partial class GuideUI : GuideOverlay
{
    public const string ASSET_NAME = "GuideUI";
    public const string IntroGuideKey = "IntroGuide";

    private const int IntroductionReportId = 99;
    private const int FirstQuestThatGives = 2011, LastQuestThatGives = 2024;

    [Authored] private Node dialogAnchor = null!;

    private Entity_Guide.Param _guideData = null!;
    private int currentStage = 1;
    private bool isEnd;

    /// <summary>The one guide that is not in the table. Only the device remembers that it has been seen.</summary>
    public static Entity_Guide.Param Introduction { get; } = new()
    {
        id = 999,
        quest_id = 1,
        target_scene_1 = nameof(SceneName.s012),
        ui_name_1 = "Intro1_hole",
        dialog_id_1 = 500000,
        // The map's first stage is shown in whichever town the knight signs in: one who left the first battle before
        // its end meets the introduction at a later sign-in, perhaps in another town.
        target_scene_2 = "",
        ui_name_2 = "Intro2_hole",
        dialog_id_2 = 500050,
    };

    private GuideStep Stage => StageAt(currentStage);

    private bool isSkipSetHole => IsLinesOnly(Stage.UiName);

    public Routine StartGuide(int guideId)
    {
        _guideData = OrvantaTable.Guide[guideId];
        Open();
        if (_guideData.quest_id is >= FirstQuestThatGives and <= LastQuestThatGives)
        {
            ReloadBelongings();
        }
        else
        {
            BeginStage();
        }

        yield return Wait.Frame;
        AppEventsManager.instance.OnTutorialBegin(guideId);
    }

    public Routine SpecialInit()
    {
        _guideData = Introduction;
        Open();
        BeginStage();
        yield return Wait.Frame;
        AppEventsManager.instance.OnTutorialBegin(IntroductionReportId);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        InitDialog();
    }

    private GuideStep StageAt(int stage) =>
        stage <= _guideData.Steps.Count ? _guideData.Steps[stage - 1] : new GuideStep("", "", 0);

    /// <summary>These guides show what the quest has just given, so the lists must be fresh.</summary>
    private void ReloadBelongings()
    {
        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestGetInventoryList(new UGetInventoryList());
        OrvantaMessageMgr.RequestFriendList(new UGetFriendList(), reply =>
        {
            if (reply.Succeeded && !IsDestroyed)
            {
                BeginStage();
                OrvantaUIRoot.instance.SetConnectingUI(false);
            }
        });
    }

    private void BeginStage()
    {
        if (OrvantaTable.Dialog.Get(Stage.DialogId) is null)
        {
            // An overlay with nothing to say would hold back every pop-up for good.
            Unload();
        }
        else if (IsEnding(Stage.UiName))
        {
            EndOfGuide();
        }
        else
        {
            SetGuide(Stage.DialogId);
            SetAllHole(false);
        }
    }

    private void SetAllHole(bool isRayPassThrough)
    {
        ShutHoles();
        foreach (var hole in holeList.Where(hole => hole.Node.Name.Contains(Stage.UiName, StringComparison.Ordinal)))
        {
            hole.clickCallback = OnHoleTapped;
            hole.SetOpen(isRayPassThrough);
            RunBound(CheckAndSetEffect(hole));
            if (isRayPassThrough)
            {
                blockBg.Active = true;
                FlyPointer(hole, dialogAnchor);
            }
        }
    }

    private void OnHoleTapped()
    {
        ShutHoles();
        blockBg.Active = false;
        if (StageAt(currentStage + 1).DialogId == 0)
        {
            EndOfGuide();
        }
        else
        {
            RunBound(SetNextGuide());
        }
    }

    private Routine SetNextGuide()
    {
        currentStage++;
        bool IsThere() => Stage.TargetScene == "" || OrvantaSceneManager.instance.CurrentSceneName == Stage.TargetScene;
        if (!IsThere())
        {
            yield return Wait.Until(IsThere);
        }

        BeginStage();
    }

    private void EndOfGuide()
    {
        if (isEnd)
        {
            return;
        }

        isEnd = true;
        blockBg.Active = false;
        if (_guideData.id == Introduction.id)
        {
            Prefs.SetInt(IntroGuideKey, 1);
            Finish(IntroductionReportId, this);
        }
        else
        {
            Report(_guideData.id, this);
        }
    }

    /// <summary>Static, as the overlay may be gone by the time that the server answers.</summary>
    private static void Report(int guideId, GuideUI overlay) =>
        NetworkManager.instance.SendAndReceive<DUpdateInitTeach>(new UUpdateInitTeach { quest_id = guideId }, reply =>
        {
            if (reply.Succeeded)
            {
                PlayerData.instance.GuideRecord.Add(guideId);
            }
            else
            {
                Log.Error($"<b>[RequestUpdateInitTeach]</b> 處理連線失敗，ReturnCode: {reply.ReturnCode}");
            }

            Finish(guideId, overlay);
        });

    private static void Finish(int reportedId, GuideUI overlay)
    {
        Tasks.Run(overlay.StartCloseAndUnload());
        AppEventsManager.instance.OnTutorialCompleted(reportedId);
    }
}
