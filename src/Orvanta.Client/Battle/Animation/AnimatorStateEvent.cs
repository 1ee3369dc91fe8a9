/*
 * Each callback of the state raises its signal, while the base class keeps the entered and left
 * flags that listeners may read.
 */
namespace Orvanta.Client.Battle;

/// <summary>Passes on what happens in its state as signals.</summary>
public sealed class AnimatorStateEvent : AnimationStateObserver
{
    public Signal OnStateEnterEvent { get; } = new();

    public Signal OnStateUpdateEvent { get; } = new();

    public Signal OnStateMoveEvent { get; } = new();

    public Signal OnStateIKEvent { get; } = new();

    public Signal OnStateExitEvent { get; } = new();

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        // The flags are set first, so listeners to the enter signal already find isEnter true and
        // isExit false.
        base.OnStateEnter(animator, state);
        OnStateEnterEvent.Raise();
    }

    public override void OnStateUpdate(Animator animator, StateInfo state) => OnStateUpdateEvent.Raise();

    public override void OnStatePosed(Animator animator, StateInfo state)
    {
        OnStateMoveEvent.Raise();
        OnStateIKEvent.Raise();
    }

    public override void OnStateExit(Animator animator, StateInfo state)
    {
        // Raised before the base call, so on a normal exit listeners still find isExit false.
        OnStateExitEvent.Raise();
        base.OnStateExit(animator, state);
    }
}
