namespace Orvanta.Client.Battle;

/// <summary>Plays the sound named after its state's clip and its model: on entering, and again at each loop.</summary>
public class AnimatorSoundMonster : StateBehaviour
{
    private const string ControllerPrefix = "animctrl_";

    /// <summary>The share of a loop within which its sound may still start.</summary>
    private const float LoopStart = 0.05f;

    [Authored] public bool isLoopSound;

    /// <summary>The model has no sounds.</summary>
    [Authored] public bool isLackResource;

    private float oldTime;

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        oldTime = 0;
        PlaySound(animator, state, isEnter: true);
    }

    public override void OnStateUpdate(Animator animator, StateInfo state)
    {
        float newTime = state.NormalizedTime;
        if (isLoopSound && newTime - oldTime >= 1 && newTime % 1 < LoopStart)
        {
            PlaySound(animator, state, isEnter: false);
            oldTime = newTime;
        }
    }

    protected virtual void PlaySound(Animator animator, StateInfo state, bool isEnter) =>
        Play(state.ClipName, BattleAsset.FamilyOf(animator.Node.Name.Replace(ControllerPrefix, "")), isEnter);

    protected void Play(string action, string voice, bool isEnter)
    {
        if (!isLackResource && action != "" && !(isEnter && action == UnitAnimation.Stance))
        {
            AudioManager.instance.PlayOneShotSound(SoundABName.SoundFxCharaMonster, $"{action}_{voice}");
        }
    }
}
