namespace Orvanta.Client.UI;

/// <summary>
/// Walks the player through the hub, by a row of the Guide table. Each stage is a chain of lines, and then a tap on
/// the one control that shows through a hole.
/// </summary>
public sealed partial class GuideUI : UICanvasBase
{
    public const string ASSET_NAME = "GuideUI";
    public const string IntroGuideKey = "IntroGuide";

    private const int IntroductionReportId = 99;
    private const float FLOW_TIME = 0.6f;

    [Authored] private Node blockBg = null!;
    [Authored] private Node holePoolTrans = null!;
    [Authored] private Node dialogAnchor = null!;

    private List<RaycastHole> holeList = [];
    private Entity_Guide.Param _guideData = null!;
    private Node? e80864_original, e81074;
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
        target_scene_2 = nameof(SceneName.s012),
        ui_name_2 = "Intro2_hole",
        dialog_id_2 = 500050,
    };

    private GuideStep Stage => StageAt(currentStage);

    private bool isSkipSetHole => IsLinesOnly(Stage.UiName);

    /// <summary>Whether a stage with this hole name ends the guide before it says anything.</summary>
    public static bool IsEnding(string uiName) =>
        uiName == "" || uiName.Equals("none", StringComparison.OrdinalIgnoreCase);

    /// <summary>Whether a stage with this hole name ends the guide after its last line.</summary>
    public static bool IsLinesOnly(string uiName) => uiName.Equals("skipskip", StringComparison.OrdinalIgnoreCase);

    public Routine StartGuide(int guideId)
    {
        _guideData = OrvantaTable.Guide[guideId];
        Open();
        if (_guideData.quest_id is >= 2011 and <= 2024)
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

    public override Routine StartClose()
    {
        OrvantaUIRoot.instance.SetLoadingUI(false);
        yield break;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        holeList = holePoolTrans.GetAllInChildren<RaycastHole>(includeInactive: true);
        ShutHoles();
        ResourceManager.instance.Load<Node>(ScreenEffects.Bundle, "e80864", (_, _, arrow) => e80864_original = arrow);
        Tasks.Run(ScreenEffects.Load("e81074", Node, pointer => e81074 = pointer));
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

    private void ShutHoles() => holeList.ForEach(static hole => hole.SetOpen(false));

    private void SetAllHole(bool isRayPassThrough)
    {
        ShutHoles();
        foreach (RaycastHole hole in holeList.Where(
            hole => hole.Node.Name.Contains(Stage.UiName, StringComparison.Ordinal)))
        {
            hole.clickCallback = OnHoleTapped;
            hole.SetOpen(isRayPassThrough);
            RunBound(CheckAndSetEffect(hole));
            if (isRayPassThrough)
            {
                blockBg.Active = true;
                e81074?.ShowAt(dialogAnchor);
                e81074?.FlyTo(hole.Node.Position, FLOW_TIME);
            }
        }
    }

    private Routine CheckAndSetEffect(RaycastHole hole)
    {
        yield return Wait.Until(() => e80864_original is not null);
        if (hole is { hasEffect: false, hintAlignment: not RaycastHole.AlignType.None })
        {
            hole.UpdateHint(e80864_original!.Instantiate(hole.Node));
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
