namespace Orvanta.Client.Battle;

/// <summary>Fades a property of the model's materials in while its state plays, and out again afterwards.</summary>
public abstract class AnimatorTintEffect(string property, float strength) : StateBehaviour
{
    private const float FadeSeconds = 1;

    private List<Material> materials = [];
    private Tween? fade;

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        materials = [.. animator.Node.GetAllInChildren<MeshRenderer>().SelectMany(renderer => renderer.Materials)];
        Fade(0, strength);
    }

    public override void OnStateExit(Animator animator, StateInfo state) => Fade(1, 0);

    private void Fade(float from, float to)
    {
        fade?.Kill();
        fade = Tweens.Between(
            from, to, FadeSeconds, value => materials.ForEach(material => material.SetFloat(property, value)));
    }
}

/// <summary>Turns the model to stone.</summary>
public sealed class AnimatorGreyEffect() : AnimatorTintEffect(MaterialProperty.GreyScale, 1);

/// <summary>Turns the model to ice.</summary>
public sealed class AnimatorShaderEffect() : AnimatorTintEffect(MaterialProperty.FreezeScale, 0.25f);
