/*
 * Shows what the player has to do in the quest: the strip of stages, the sliding side menu with
 * its mission or challenge panel, and the quest panel. SetExtraMenuState moves the menu and picks
 * the panel that slides with it by quest type, while PutAwaySideMenu puts menu and mission panel
 * back at once, without a slide. Opening the quest panel goes through ShowQuestArea, which also
 * hides the HP bars and changes the counters' sorting, and closing it undoes both.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

public sealed partial class BattleUI
{
    private const float SlideSeconds = 0.4f;
    private const float PanelOpenX = 638;
    private const float MenuClosedX = -300;
    private const int CountdownCondition = 1;

    /// <summary>
    /// When false, the strip is given a count of 0 stages; ResetAll sets it back to true for the
    /// next battle.
    /// </summary>
    public bool useStageInfo = true;

    [Authored] private Node extraMenu = null!;
    [Authored] private Toggle extraMenuToggle = null!;
    [Authored] private Node slideMenuObj = null!;
    [Authored] private Node missonObj = null!;
    [Authored] private Label missonNameText = null!;
    [Authored] private Layout stageInfoLayout = null!;
    [Authored] private List<MultiStateImage> stateImages = [];
    [Authored] private List<MultiStateImage> stateBars = [];
    [Authored] private Node challengeInfoObj = null!;
    [Authored] private Label challengeNameText = null!;
    [Authored] private Label challengeHintText = null!;
    [Authored] private Label challengeCmdValueText = null!;
    [Authored] private Label challengeKillTitleText = null!;
    [Authored] private Label challengeKillValueText = null!;
    [Authored] private Node questAreaObj = null!;
    [Authored] private BattleQuestInfo questPanel = null!;

    public void UpdateStageInfo()
    {
        int stage = battleMainRef.args.stageNum;
        int count = useStageInfo ? Quest.GetSceneIds().Length : 0;
        StageStrip.Show(stateImages, stateBars, stage, count);
        if (StageStrip.LeftPadding(count) is float left)
        {
            stageInfoLayout.Padding = stageInfoLayout.Padding with { Left = left };
        }

        missonNameText.Text = OrvantaTable.Scene.Get(battleMainRef.args.sceneId[stage])?.name ?? "";
    }

    public void InitQuestInfo()
    {
        SetQuestInfo(QuestId);
        // An index of -1 is no chest that fell, so this only refreshes the counters from the
        // battle's counts, with no flight of light.
        UpdateDropInfo(-1, null);
    }

    public void SetChallengeInfo(bool isActive, bool isHideKillCount)
    {
        // The texts are filled only on opening; on closing they keep their content while the panel
        // slides out.
        if (isActive)
        {
            battleMainRef.SetMissionInfo(
                challengeNameText, challengeHintText, challengeCmdValueText, challengeKillValueText);
        }

        Slide(challengeInfoObj, isActive ? PanelOpenX : 0).WithEase(isActive ? Ease.OutSine : Ease.InSine);
        challengeKillTitleText.Node.Active = challengeKillValueText.Node.Active = !isHideKillCount;
    }

    private static ValueTween<float> Slide(Node panel, float x)
    {
        // Ends a slide still under way, so that quick taps on the menu do not leave two tweens
        // pulling the panel to different places.
        Tweens.Kill(panel);
        return panel.TweenLocalPosition(Coordinate.X, x, SlideSeconds);
    }

    private void SetExtraMenuState(Toggle targetToggle)
    {
        bool isOpen = targetToggle.IsOn;
        Slide(slideMenuObj, isOpen ? 0 : MenuClosedX);
        switch ((QuestType)battleType)
        {
            // Has to stand before the plain case for the same types. A BOARD quest with
            // conditions_id 1 gets the challenge panel, one with 2 falls through to the mission
            // panel, and a MAIN quest gets the mission panel whatever its condition.
            case QuestType.NPC or QuestType.BOARD or QuestType.ISLAND when Quest.conditions_id == CountdownCondition:
            case QuestType.CHALLENGE:
                SetChallengeInfo(isOpen, isHideKillCount: false);
                break;
            case QuestType.NPC or QuestType.BOARD or QuestType.ISLAND or QuestType.MAIN:
                MoveMissonObj(isOpen);
                break;
            case QuestType.Team or QuestType.Guild:
                SetChallengeInfo(isOpen, isHideKillCount: true);
                break;
        }
    }

    private void MoveMissonObj(bool isActive) => Slide(missonObj, isActive ? PanelOpenX : 0);

    private void PutAwaySideMenu()
    {
        // The toggle goes off before the tweens are killed, so a slide it sets off cannot carry
        // the panels away from the positions set below.
        extraMenuToggle.IsOn = false;
        Tweens.Kill(slideMenuObj);
        Tweens.Kill(missonObj);
        slideMenuObj.LocalPosition = new Vector3(-450, 0, 0);
        missonObj.LocalPosition = new Vector3(0, 145.8f, 0);
    }

    private void SetQuestInfo(int questId)
    {
        // The opening quest hides the buttons for strategy, auto battle and leaving, since it
        // allows none of them.
        bool isFree = questId != QuestBattle.OpeningQuestId;
        strategyBtn.Node.Active = AutoToggleBtn.Node.Active = leaveBattleBtn.Node.Active = isFree;
        questPanel.Set(questId, CloseQuestInfo, null);
    }

    private void OnClickCheckMissionBtn()
    {
        SetQuestInfo(QuestId);
        ShowQuestArea(true);
    }

    private void CloseQuestInfo() => ShowQuestArea(false);

    private void ShowQuestArea(bool show)
    {
        questAreaObj.Active = show;
        battleMainRef.dmgUIRef.ForceSetActiveHpBar(!show);
        // The counters' own sorting is on while the panel is closed and off while it is open.
        LiftCounters(!show);
    }
}
