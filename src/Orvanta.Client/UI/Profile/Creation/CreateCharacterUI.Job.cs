/*
 * Runs the job page of the character screen: choosing a job, describing it, and showing the
 * preview knight in that job's demo gear. A press goes through OnClickJobBtn, which sets the job
 * on the avatar and starts a routine that dissolves the avatar out, dresses it and brings it back
 * in a battle pose. isSetupDemoAvatar is raised for the length of that routine and holds back
 * further job presses. Clicking the preview afterwards draws another pose, and the helmet button
 * toggles the head item.
 */
using Orvanta.Client.Avatar;

namespace Orvanta.Client.UI;

public sealed partial class CreateCharacterUI
{
    /// <summary>
    /// Stands for no battle pose in currentBattleState.
    /// </summary>
    private const int Standing = -1;

    /// <summary>The index of no job button, which leaves every job unmarked.</summary>
    private const int NoJobMarked = 0;

    /// <summary>The height of description for which the card behind it is drawn in the template.</summary>
    private const float UsualDescriptionHeight = 148.88f;

    private static readonly int ANIM_GOSTAND = Animator.Hash("goStand");
    private static readonly int ANIM_GOBATTLE = Animator.Hash("goBattle");
    private static readonly int ANIM_BATTLESTATE = Animator.Hash("battleState");

    [Authored] private Image imageJob = null!;
    [Authored] private List<Sprite> listJobSprite = [];
    [Authored] private RectNode imgJobBG = null!;
    [Authored] private Label textName = null!;
    [Authored] private Label textDes = null!;
    [Authored] private ParticleEmitter psJosDesE80841 = null!;
    [Authored] private OrvantaTweenButton btnHelmet = null!;
    [Authored] private Image imageHelmet = null!;
    [Authored] private Label textHelmet = null!;
    [Authored] private List<Sprite> listBtnHelmetSprite = [];

    private int currentJobBtnIndex = (int)EJob.warrior;
    private int currentBattleState = Standing;
    /// <summary>
    /// Raised just before the dressing routine starts and lowered at its end, whether or not the
    /// gear loaded. The opening film waits for it too.
    /// </summary>
    private bool isSetupDemoAvatar;
    /// <summary>
    /// Stays false until a job press is accepted, and a new knight cannot be created before that.
    /// </summary>
    private bool isClickJobBtn;
    private bool enableHelmet;

    /// <summary>Tells the player why not, if the knight may not change its job now.</summary>
    private static bool MayChangeJob()
    {
        var (parameters, changed) = (OrvantaTable.Parameter, PlayerData.instance.ChangeTime);
        // The waiting time is checked before the level, so a player who fails both sees only the
        // message about time.
        if (!RecreationRules.JobHasCooledDown(parameters, changed, OrvantaTime.Now))
        {
            DateTime local = OrvantaTime.UnixTimeToLocalDateTime(RecreationRules.JobLockedUntil(parameters, changed));
            OrvantaUIRoot.instance.ShowMsgBox(
                false, null, null, CreationMessage.JobChangeCoolingDown, local.Hour, local.Minute);
            return false;
        }

        if (!RecreationRules.IsOldEnoughForANewJob(PlayerData.instance.Level))
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, CreationMessage.JobChangeNeedsLevel);
            return false;
        }

        return true;
    }

    private void OnClickJobBtn(CreateCharacterBtn button)
    {
        // The order matters: while the avatar is being dressed, the check stops there and
        // MayChangeJob shows no box. A new knight skips the limits altogether.
        if (Refuse(isSetupDemoAvatar, "OnClickJobBtn: 還在設定avatar") || (IsRecreate && !MayChangeJob()))
        {
            return;
        }

        isClickJobBtn = true;
        currentJobBtnIndex = Choose(button);
        currentAvatar.SetupJob((EJob)currentJobBtnIndex);
        SetupDemoAvatar(currentAvatar);
        SetupLayoutJob(currentJobBtnIndex);
        SetupBtnHelmet(true);
    }

    private void SetupLayoutJob(int jobId)
    {
        Entity_Job.Param job = OrvantaTable.Job[jobId];
        // Job ids count from 1 and the sprites from 0, so job 1 takes sprite 0.
        imageJob.Sprite = listJobSprite[jobId - 1];
        textName.Text = job.name;
        textDes.Text = job.tip;
        // The card grows by what the text needs beyond the usual height: a preferred height of 200
        // gives 51.12, and one of 148.88 gives 0.
        imgJobBG.SizeDelta = imgJobBG.SizeDelta with { Y = textDes.PreferredHeight - UsualDescriptionHeight };
        UITweener.ResetToBegining();
        UITweener.Play();
        psJosDesE80841.Play();
    }

    private void SetupDemoAvatar(OrvantaAvatar avatar)
    {
        // A job without a demo leaves the flag down and the avatar as it is.
        if (JobDemo.Of(avatar.KnightData.Job) is { } demo)
        {
            isSetupDemoAvatar = true;
            RunBound(StartSetupDemoAvatar(avatar, demo));
        }
    }

    private Routine StartSetupDemoAvatar(OrvantaAvatar avatar, JobDemo demo)
    {
        yield return Wait.For(avatar.StartDissolveEffect(fadeIn: false));
        // SetupJob may still be loading parts, and the demo gear goes on only after that load has
        // ended.
        yield return Wait.While(() => avatar.IsAvatarLoading);
        avatar.Node.Active = false;
        yield return Wait.For(demo.PutOn(avatar));
        // After a failed load the node stays inactive, but the flag below is still cleared, so
        // another job can be pressed.
        if (avatar.IsAvatarLoadSuccess)
        {
            avatar.Node.Active = true;
            PlayBattleAnimation(true);
            yield return Wait.For(avatar.StartDissolveEffect(fadeIn: true));
        }
        else
        {
            Log.Error("StartSetupDemoAvatar: avatar載入失敗");
        }

        isSetupDemoAvatar = false;
    }

    private void PlayBattleAnimation(bool enable)
    {
        if (enable)
        {
            StrikePose(JobDemo.Of(Knight.Job)?.EntryPose ?? 0);
            return;
        }

        currentBattleState = Standing;
        currentAvatar.AnimatorBody?.SetTrigger(ANIM_GOSTAND);
    }

    private void OnClickAnimationBtn()
    {
        // A drag that turns the preview must not count as a click on it.
        if (!isDrag && currentLayoutState == LayoutState.Job && JobDemo.Of(Knight.Job) is { } demo)
        {
            StrikePose(demo.DrawPoseOtherThan(currentBattleState));
        }
    }

    private void StrikePose(int pose)
    {
        currentBattleState = pose;
        // The pose number is set before the trigger, so the transition that the trigger starts
        // finds the new pose.
        currentAvatar.AnimatorBody?.SetInteger(ANIM_BATTLESTATE, pose);
        currentAvatar.AnimatorBody?.SetTrigger(ANIM_GOBATTLE);
    }

    /// <summary>
    /// Changes only the button and the flag; the avatar's head is switched by OnClickHelmet.
    /// </summary>
    private void SetupBtnHelmet(bool on)
    {
        enableHelmet = on;
        imageHelmet.Sprite = listBtnHelmetSprite[on ? 0 : 1];
        textHelmet.Text = TextOf(on ? CreationMessage.HelmetShown : CreationMessage.HelmetHidden);
    }

    private void OnClickHelmet()
    {
        // A change of head in the middle of a dressing would make the avatar refuse the rest of the gear.
        if (!IsPreviewBusy)
        {
            SetupBtnHelmet(!enableHelmet);
            currentAvatar.EnableHairItem(enableHelmet);
        }
    }
}
