namespace Orvanta.Client.Battle;

/// <summary>Remembers whether its state has been entered and left.</summary>
public class AnimationStateObserver : StateBehaviour
{
    public bool isEnter { get; private set; }

    public bool isExit { get; private set; }

    public override void OnStateEnter(Animator animator, StateInfo state) => (isEnter, isExit) = (true, false);

    public override void OnStateExit(Animator animator, StateInfo state) => isExit = true;
}
