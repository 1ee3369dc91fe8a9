namespace Orvanta.Engine;

/// <summary>
/// Code that sits on a state of a controller. Each animator has a copy of its own, with the authored members filled.
/// A state is always left before the next is entered, also when the two cross-fade. Switching the animator's node off
/// drops the state without a call.
/// </summary>
public abstract class StateBehaviour
{
    /// <summary>Once, when the copy has been made.</summary>
    public virtual void OnCreated()
    {
    }

    public virtual void OnStateEnter(Animator animator, StateInfo state)
    {
    }

    /// <summary>Every step in the state, before its transitions are tried.</summary>
    public virtual void OnStateUpdate(Animator animator, StateInfo state)
    {
    }

    /// <summary>Every step in the state, after the nodes have been posed: the moment to adjust the pose.</summary>
    public virtual void OnStatePosed(Animator animator, StateInfo state)
    {
    }

    public virtual void OnStateExit(Animator animator, StateInfo state)
    {
    }
}
