namespace Orvanta.Client.Battle;

/// <summary>Stops the animator and puts its nodes back at rest once the state has played far enough.</summary>
public sealed class AnimatorAutoDisable : StateBehaviour
{
    [Authored] public float normalizedTimeToDisable = 1;

    public override void OnStateUpdate(Animator animator, StateInfo state)
    {
        if (state.NormalizedTime >= normalizedTimeToDisable)
        {
            animator.Enabled = false;
            animator.Rebind();
        }
    }
}
