namespace Orvanta.Client.Avatar;

public sealed partial class OrvantaAvatar
{
    private const float FadeInSeconds = 0.7f;
    private const float FadeOutSeconds = 0.4f;
    private const float SettlingWeight = 0.01f;
    private const float SettlingSeconds = 0.1f;

    private TaskHandle? resetSecondaryMotionTask;

    /// <summary>Crumbles the knight away, or brings it back. After a fade-out it stays unseen.</summary>
    public Routine StartDissolveEffect(bool fadeIn)
    {
        const float Gone = MaterialProperty.DissolveAmountWhenGone;
        if (!fadeIn)
        {
            StopWeaponParticle(rightHand.Point);
            StopWeaponParticle(leftHand.Point);
        }

        var (from, to, seconds) = fadeIn ? (Gone, 0f, FadeInSeconds) : (0f, Gone, FadeOutSeconds);
        TweenDissolveAmount(from);
        yield return Tweens.Between(from, to, seconds, TweenDissolveAmount).WithEase(Ease.OutSine).Finished;
    }

    /// <summary>Holds the hair still for a moment, so that it does not whip about when the knight appears.</summary>
    public void ResetSecondaryMotion()
    {
        resetSecondaryMotionTask?.Stop();
        resetSecondaryMotionTask = Tasks.Run(SettleHair());
    }

    private static void StopWeaponParticle(Node? hand) =>
        hand?.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Node.Active = false);

    // Any material can dissolve, so the fade works on each renderer's own copies and has nothing to put back.
    private void TweenDissolveAmount(float amount)
    {
        IEnumerable<Renderer?> renderers =
            [rendererBody, rendererFace, rendererHair, .. rightHand.Renderers, .. leftHand.Renderers];
        foreach (Material material in renderers.SelectMany(renderer => renderer?.Materials ?? []))
        {
            material.SetFloat(MaterialProperty.DissolveAmount, amount);
        }
    }

    private Routine SettleHair()
    {
        yield return Wait.While(() => IsAvatarLoading);
        List<SecondaryMotion> locks = goHair?.GetAllInChildren<SecondaryMotion>(includeInactive: true) ?? [];
        locks.ForEach(motion => motion.Weight = SettlingWeight);
        yield return Wait.Seconds(SettlingSeconds);
        locks.ForEach(motion => motion.Weight = 1);
    }
}
