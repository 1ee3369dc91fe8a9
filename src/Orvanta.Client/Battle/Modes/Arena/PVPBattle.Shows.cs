using Orvanta.Client.UI;

namespace Orvanta.Client.Battle;

// The fight's members into what the arena shows: those that screens, journeys and tests read by name, and the
// host's camera steps, which the arena's views replace.
public partial class PVPBattle
{
    public int CutSceneStep { get => Show.CutSceneStep; set => Show.CutSceneStep = value; }

    public int CutSceneCameraStep { get => Show.CutSceneCameraStep; set => Show.CutSceneCameraStep = value; }

    public AnimatorStateEvent[] TransCutStateEvents => Show.TransCutStateEvents;

    public Animator? TransCutCamAnimator => Show.TransCutCamAnimator;

    public AnimatorStateEvent[] TransCutCamStateEvents => Show.TransCutCamStateEvents;

    public string[][] CutScene_Camera => Show.CutScene_Camera;

    public string[] OpeningCutScene => Show.OpeningCutScene;

    public bool OpeningCutScenePlaying => Show.OpeningCutScenePlaying;

    public PVPBattleUI? pvpBattleUIRef => Show.pvpBattleUIRef;

    public PVPBattleStart? pvpBattleStartRef => Show.pvpBattleStartRef;

    public float TotalDmg_Knight { get => Show.TotalDmg_Knight; set => Show.TotalDmg_Knight = value; }

    public float TotalDmg_Enemy { get => Show.TotalDmg_Enemy; set => Show.TotalDmg_Enemy = value; }

    public static DefaultTextColor CounterColour(int actionsBegun) => ArenaShow.CounterColour(actionsBegun);

    public static int NextOpeningClip(bool firstDone, int last, int count, Random random) =>
        ArenaShow.NextOpeningClip(firstDone, last, count, random);

    /// <summary>Counts one action; at actions 20 and 25 the arena plays its show, which the action waits for.</summary>
    public Routine ProcessCutSceneStuff() => Show.PlayAction(++TotalActionCounts);

    public void ProcessCutSceneCamera() => Show.ProcessCutSceneCamera();

    public void InitOpeningCutScene() => Show.InitOpeningCutScene();

    public void PlayOpeningCutScene() => Show.PlayOpeningCutScene();

    public void OnOpeningCutSceneComplete() => Show.OnOpeningCutSceneComplete();

    public override Routine ShowStartBattleInfo(bool _isStart) => Show.ShowStartBattleInfo(_isStart);

    /// <summary>The first look of a turn has no opening flight to wait for.</summary>
    public override void ResetCameraPosition()
    {
        Cameras.isFirstOpening = false;
        base.ResetCameraPosition();
    }

    public override void FocusCharacter_CommonAtk() => Views.FocusCharacter_CommonAtk();

    public override void HurtCameraSwitcher(CharacterMain unit)
    {
        if (!Views.FocusHurt(unit))
        {
            base.HurtCameraSwitcher(unit);
        }
    }

    public override void HideLayer(bool isAlone, int startIndex, List<CharacterMain> units) =>
        Views.HideLayer(isAlone, startIndex, units);
}
