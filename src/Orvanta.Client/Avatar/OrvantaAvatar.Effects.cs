namespace Orvanta.Client.Avatar;

public sealed partial class OrvantaAvatar
{
    private const float FadeInSeconds = 0.7f;
    private const float FadeOutSeconds = 0.4f;
    private const float SettlingWeight = 0.01f;
    private const float SettlingSeconds = 0.1f;

    /// <summary>The outline's alpha, which scales its width, when a knight that comes back has formed.</summary>
    private const float FadeInOutline = 1.3f;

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
        var outlines = fadeIn ? DissolvingMaterials().Distinct().ToDictionary(
            material => material, material => material.GetColor(MaterialProperty.OutlineColor)) : [];
        TweenDissolveAmount(from, fadeIn);
        yield return Tweens.Between(from, to, seconds, amount => TweenDissolveAmount(amount, fadeIn))
            .WithEase(Ease.OutSine).Finished;
        foreach (var (material, outline) in outlines)
        {
            material.SetColor(MaterialProperty.OutlineColor, outline);
        }
    }

    /// <summary>Holds the hair still for a moment, so that it does not whip about when the knight appears.</summary>
    public void ResetSecondaryMotion()
    {
        resetSecondaryMotionTask?.Stop();
        resetSecondaryMotionTask = Tasks.Run(SettleHair());
    }

    private static void StopWeaponParticle(Node? hand) =>
        hand?.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Node.Active = false);

    /// <summary>
    /// Any material can dissolve, so the fade works on each renderer's own copies; a knight coming back wears a rim that
    /// thins as it forms, and gets its own outline back at the end.
    /// </summary>
    private void TweenDissolveAmount(float amount, bool withOutline)
    {
        foreach (Material material in DissolvingMaterials())
        {
            material.SetFloat(MaterialProperty.DissolveAmount, amount);
            if (withOutline)
            {
                material.SetColor(MaterialProperty.OutlineColor, Material.DefaultOutline.WithAlpha(FadeInOutline - amount));
            }
        }
    }

    private IEnumerable<Material> DissolvingMaterials()
    {
        IEnumerable<Renderer?> renderers =
            [rendererBody, rendererFace, rendererHair, .. rightHand.Renderers, .. leftHand.Renderers];
        return renderers.SelectMany(renderer => renderer?.Materials ?? []);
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
