namespace Orvanta.Client.Battle;

/// <summary>Plays an effect, left where the model first stood, each time that the state is entered.</summary>
public sealed class AnimatorStatePlayParticle : StateBehaviour
{
    [Authored] public Node? particleSystem;

    private Node? tmpPs;

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        if (particleSystem is null)
        {
            Log.Error($"{animator}: the {nameof(particleSystem)} field must be set to the effect template.");
            return;
        }

        if (!tmpPs.IsAlive())
        {
            tmpPs = particleSystem.Instantiate(animator.Node.Position, animator.Node.Rotation);
        }

        var emitter = tmpPs.Require<ParticleEmitter>();
        emitter.Stop();
        emitter.Play();
    }
}
