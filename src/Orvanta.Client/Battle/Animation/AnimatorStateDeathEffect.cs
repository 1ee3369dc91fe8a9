/*
 * On entry the model's materials are gathered once, and a five-second tween then drives them all
 * from solid to dissolved. A unit whose respawn flag is set on entry is left untouched.
 */
namespace Orvanta.Client.Battle;

/// <summary>Dissolves a dying model, unless it is about to come back.</summary>
public sealed class AnimatorStateDeathEffect : StateBehaviour
{
    private const float FadeSeconds = 5;

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        if (animator.HasParameter(UnitAnimation.IsRespawned) && animator.GetBool(UnitAnimation.IsRespawned))
        {
            return;
        }

        List<Material> materials = [.. animator.Node.GetAllInChildren<Renderer>().SelectMany(part => part.Materials)];
        Tweens.Between(0, 1, FadeSeconds, amount => TweenFadeAmount(materials, amount))
            .WithEase(Ease.OutSine)
            .WithTarget(animator.Node);
    }

    private static void TweenFadeAmount(List<Material> materials, float fadeAmount)
    {
        foreach (var material in materials)
        {
            // Alpha runs opposite to the dissolve: at an amount of 0.25 the alpha is 0.75.
            material.Color = material.Color with { A = 1 - fadeAmount };
            material.SetFloat(MaterialProperty.FadeAmount, fadeAmount);
        }
    }
}
