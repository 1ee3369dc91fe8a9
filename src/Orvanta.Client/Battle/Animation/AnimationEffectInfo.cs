/*
 * Entering a state restarts the progress flags of the unit's BattleSkillFxController, books the
 * hit by the clip's length and, for a skill with a camera, plays the matching rig. Leaving it
 * clears the attack parameter, hides the rig and reports the end, unless the state is a stance or
 * condition. The clip name stored on entry links the two halves: it picks the rig's state and
 * decides whether the exit counts.
 */
namespace Orvanta.Client.Battle;

/// <summary>Sits on each state that the battle waits for: reports its hit and end, and runs its camera.</summary>
public sealed class AnimationEffectInfo : StateBehaviour
{
    public const float HitSecondsBeforeEnd = 1;

    [Authored] public Node? skillCamera;
    [Authored] public bool isCommonAttack;

    private Node? skillCameraRef;
    private string myStateName = "";

    /// <summary>The end of a stance or of a condition is not the end of an action.</summary>
    public static bool ReportsEnd(string stateName) =>
        !stateName.Contains(UnitAnimation.Stance) && !stateName.Contains(UnitAnimation.Condition);

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        myStateName = state.ClipName;
        if (ControllerOf(animator) is { } controller)
        {
            controller.OnAnimPlayParticle();
            controller.DrawEffect();
            // Timed back from the clip's end: a 3-second clip reports its hit 2 seconds after
            // entry.
            controller.ScheduleHit(state.Length - HitSecondsBeforeEnd);
        }

        if (skillCamera is not null && !isCommonAttack)
        {
            // A rig that is already under this animator is found by its clone name and reused, so
            // a second one is made only when none exists.
            skillCameraRef ??= animator.Node.FindDeep(skillCamera.Name + BattleAsset.CloneSuffix)
                ?? skillCamera.Instantiate(animator.Node);
            PlayRig(skillCameraRef);
        }
    }

    public override void OnStateExit(Animator animator, StateInfo state)
    {
        if (animator.HasParameter(UnitAnimation.AttackState))
        {
            animator.SetInteger(UnitAnimation.AttackState, 0);
        }

        if (skillCameraRef.IsAlive())
        {
            skillCameraRef.Active = false;
        }

        // The state's own name must equal the clip name stored on entry, so a state named
        // differently from its clip reports no end.
        if (state.Name == myStateName && ReportsEnd(myStateName))
        {
            ControllerOf(animator)?.OnAnimEnd();
        }
    }

    private static BattleSkillFxController? ControllerOf(Animator animator) =>
        (animator.Node.Parent ?? animator.Node).GetInChildren<BattleSkillFxController>();

    private void PlayRig(Node rig)
    {
        rig.Active = true;
        string rigState = $"{myStateName}_cam";
        if (rig.GetInChildren<Animator>() is not { } rigAnimator || !rigAnimator.HasState(rigState))
        {
            Log.Warning($"cannot find ---{myStateName}--- in target animator");
            return;
        }

        rigAnimator.Play(rigState);
        rigAnimator.Advance(Time.Delta);
    }
}
