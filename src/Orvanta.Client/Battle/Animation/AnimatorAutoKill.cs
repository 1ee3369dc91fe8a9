namespace Orvanta.Client.Battle;

/// <summary>Destroys the animator's node once the state has played through.</summary>
public sealed class AnimatorAutoKill : StateBehaviour
{
    public override void OnStateUpdate(Animator animator, StateInfo state)
    {
        if (state.NormalizedTime >= 1)
        {
            animator.Node.Destroy();
        }
    }
}
