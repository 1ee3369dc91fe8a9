/*
 * Steps through the creation screen by switching groups of nodes on and off. A tab, the next
 * button and the return button all end in SetupLayout, which compares the step being left, held in
 * currentLayoutState, with the new one. Entering or leaving Job starts or ends the job display;
 * after that ShowWidgetsOf sets the widgets, and the side panel and the camera follow. Next and
 * return are refused while the demo avatar is being set up, since both alter the same
 * currentAvatar.
 */
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

public sealed partial class CreateCharacterUI
{
    private const float SidePanelSeconds = 0.2f;

    private static readonly Vector2 TallSidePanel = new(480, 763);
    private static readonly Vector2 ShortSidePanel = new(480, 268);

    [Authored] private Node btnNext = null!;
    [Authored] private Node btnReturn = null!;
    [Authored] private Node groupButton = null!;
    [Authored] private List<Button> listGroupButton = [];
    [Authored] private Node psGroupButtonEffect = null!;
    [Authored] private RectNode layoutGenderBg = null!;
    [Authored] private Node layoutSkinColor = null!;
    [Authored] private Node layoutFashionParam = null!;
    [Authored] private Node layoutHair = null!;
    [Authored] private Node layoutEyeBrow = null!;
    [Authored] private Node layoutEyeBrowParam = null!;
    [Authored] private Node layoutEye = null!;
    [Authored] private Node layoutEyeParam = null!;
    [Authored] private Node layoutMouth = null!;
    [Authored] private Node layoutMouthParam = null!;
    [Authored] private Node layoutJob = null!;
    [Authored] private Node layoutJobDes = null!;
    [Authored] private Node btnCreateCharacter = null!;
    [Authored] private Node btnRecreateCharacter = null!;
    [Authored] private Node layoutRecreateTip = null!;

    /// <summary>
    /// Holds the step being left until SetupLayout overwrites it. It starts as SkinColor, the
    /// enum's zero, so the first call never counts as leaving Job.
    /// </summary>
    private LayoutState currentLayoutState;

    /// <summary>The steps of making a knight, in their order.</summary>
    public enum LayoutState
    {
        /// <summary>
        /// Order and numbers matter: OnClickGroupBtn casts a tab's index to this type, and the
        /// tests against Job need the look steps before it and VideoPlayer after it.
        /// </summary>
        SkinColor,
        Hair,
        EyeBrow,
        Eye,
        Mouth,
        Job,
        VideoPlayer,
    }

    private bool IsPreviewBusy => isSetupDemoAvatar || currentAvatar.IsAvatarLoading;

    private static void Show(bool isShown, params Node[] nodes) => Array.ForEach(nodes, node => node.Active = isShown);

    /// <summary>
    /// The argument is both a place in listGroupButton and a LayoutState value, so the authored
    /// tabs must stand in the enum's order. An index outside the list throws before anything has
    /// changed.
    /// </summary>
    private void OnClickGroupBtn(int layoutState)
    {
        Button chosen = listGroupButton[layoutState];
        listGroupButton.ForEach(tab => tab.Interactable = tab != chosen);
        psGroupButtonEffect.SetParent(chosen.Node);
        SetupLayout((LayoutState)layoutState);
    }

    private void OnClickNextBtn()
    {
        if (!Refuse(IsPreviewBusy, "OnClickNextBtn: 還在設定avatar"))
        {
            SetupDemoAvatar(currentAvatar);
            SetupLayout(LayoutState.Job);
        }
    }

    private void OnClickReturnBtn()
    {
        if (!Refuse(isSetupDemoAvatar, "OnClickReturnBtn: 還在設定avatar"))
        {
            // Both hands are emptied before the first step returns. SetupLayout then sees Job as
            // the step being left and ends the battle animation.
            currentAvatar.UnloadWeapon(isRightHand: true);
            currentAvatar.UnloadWeapon(isRightHand: false);
            OnClickGroupBtn((int)LayoutState.SkinColor);
        }
    }

    private void SetupLayout(LayoutState state)
    {
        // Only a change into or out of Job counts, so a repeated Job call does not set the job up
        // again. Going from Job to VideoPlayer counts as leaving.
        if (state == LayoutState.Job && currentLayoutState != LayoutState.Job)
        {
            SetupLayoutJob(currentJobBtnIndex);
        }
        else if (state != LayoutState.Job && currentLayoutState == LayoutState.Job)
        {
            // For a look step this callback is what hides the description; for VideoPlayer it is
            // also hidden directly further down.
            UITweener.Play(forward: false, () => layoutJobDes.Active = false);
            PlayBattleAnimation(false);
        }

        currentLayoutState = state;
        if (!Enum.IsDefined(state))
        {
            Log.Error($"LayoutState error: state={state}");
            return;
        }

        ShowWidgetsOf(state);
        if (state >= LayoutState.Job)
        {
            layoutJobDes.Active = state == LayoutState.Job;
            SetupBtnHelmet(state == LayoutState.Job);
        }

        // The film takes the avatar's place, and the early return leaves the side panel's size and
        // the camera as they were.
        if (state == LayoutState.VideoPlayer)
        {
            mediaPlayer.Node.Active = true;
            currentAvatar.Node.Active = false;
            return;
        }

        // A quick second click would otherwise leave two tweens pulling the panel to different
        // sizes.
        Tweens.Kill(layoutGenderBg);
        // Hair and Job ask for a height of 268, the other look steps for 763. The camera groups
        // differ: SkinColor and Job use Pos_0, while Hair, EyeBrow, Eye and Mouth use Pos_1.
        bool isShort = state is LayoutState.Hair or LayoutState.Job;
        layoutGenderBg.TweenSizeDelta(isShort ? ShortSidePanel : TallSidePanel, SidePanelSeconds);
        EventManager.Send(EventID.CreateCharacterCamera, state is LayoutState.SkinColor or LayoutState.Job
            ? CreateCharacterScene.Anchor.Pos_0
            : CreateCharacterScene.Anchor.Pos_1);
    }

    /// <summary>
    /// Sets each group on or off from the new step alone, so the previous step's widgets vanish
    /// without being looked up. VideoPlayer matches no condition and leaves them all off.
    /// </summary>
    private void ShowWidgetsOf(LayoutState state)
    {
        bool isJob = state == LayoutState.Job;
        layoutFashionName.Active = false;
        Show(state < LayoutState.Job, btnNext, layoutGenderBg, groupButton);
        Show(state == LayoutState.SkinColor, layoutSkinColor, layoutFashionParam);
        Show(state == LayoutState.Hair, layoutHair);
        Show(state == LayoutState.EyeBrow, layoutEyeBrow, layoutEyeBrowParam);
        Show(state == LayoutState.Eye, layoutEye, layoutEyeParam);
        Show(state == LayoutState.Mouth, layoutMouth, layoutMouthParam);
        Show(isJob, layoutJob, btnHelmet.Node, btnReturn);
        // The two Job variants exclude each other: a new knight gets the name field and the create
        // button, an old one the recreate button and its tip.
        Show(isJob && !IsRecreate, btnCreateCharacter, inputfieldName.Node);
        Show(isJob && IsRecreate, btnRecreateCharacter, layoutRecreateTip);
    }
}
