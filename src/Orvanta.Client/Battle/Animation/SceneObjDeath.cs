namespace Orvanta.Client.Battle;

/// <summary>Fades the pieces of a broken scene object and removes them, one a frame, when they have gone.</summary>
public sealed class SceneObjDeath : StateBehaviour
{
    private const float FadePerFrame = 0.02f;

    private List<Node> childList = [];

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        string objectName = animator.Node.Name.Replace(BattleAsset.CloneSuffix, "");
        childList = [.. animator.Node.Children.Where(child => child.Name.Contains(objectName))];
    }

    public override void OnStateUpdate(Animator animator, StateInfo state)
    {
        if (childList.Find(piece => !FadeFurther(piece)) is { } gone)
        {
            childList.Remove(gone);
            gone.Destroy();
        }
    }

    /// <summary>False when there is nothing left to fade.</summary>
    private static bool FadeFurther(Node piece)
    {
        foreach (var material in piece.GetInChildren<Renderer>()?.Materials ?? [])
        {
            float alpha = material.GetFloat(MaterialProperty.AlphaFactor);
            if (alpha <= 0)
            {
                return false;
            }

            material.SetFloat(MaterialProperty.AlphaFactor, alpha - FadePerFrame);
        }

        return true;
    }
}
