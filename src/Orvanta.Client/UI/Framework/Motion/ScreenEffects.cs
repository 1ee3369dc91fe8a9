namespace Orvanta.Client.UI;

/// <summary>Effects that a screen makes once and then moves from control to control.</summary>
public static class ScreenEffects
{
    public const string Bundle = "effect";

    /// <summary>How far, in world units, a flight bows down and to the left.</summary>
    private const float Bow = 0.4f;

    /// <summary>The callback gets a hidden copy; it does not run if the effect is missing or the parent gone.</summary>
    public static Routine Load(string name, Node parent, Action<Node> onLoaded) =>
        ResourceManager.instance.StartLoad<Node>(Bundle, name, (_, _, template) =>
        {
            if (template is not null && parent.IsAlive())
            {
                Node effect = template.CloneDormant();
                effect.Active = false;
                effect.SetParent(parent);
                effect.ResetLocalPose();
                onLoaded(effect);
            }
        });

    /// <summary>Canvas units from the centre of the screen.</summary>
    public static Vector2 ViewportToCoordinate(Vector3 viewportPoint) =>
        (viewportPoint.AsVector2() - new Vector2(0.5f)) * Canvases.Size;

    /// <summary>Plays the effect from its start.</summary>
    public static void ShowAt(this Node effect, Node parent, Vector2 offset = default)
    {
        effect.Active = false;
        effect.SetParent(parent);
        effect.ResetLocalPose();
        effect.LocalPosition = new Vector3(offset, 0);
        effect.Active = true;
    }

    /// <summary>
    /// Flies in a curve to a world position, and is hidden there. The curve bends below the middle of the way from
    /// <paramref name="bendFrom"/> (the effect's own position when none is given) to the target.
    /// </summary>
    public static void FlyTo(this Node effect, Vector3 target, float seconds, Vector3? bendFrom = null)
    {
        Vector3 bend = (((bendFrom ?? effect.Position) + target) / 2) - new Vector3(Bow, Bow, 0);
        Tweens.Kill(effect);
        effect.TweenPath([bend, target], seconds).WithEase(Ease.OutCubic).OnComplete(() => effect.Active = false);
    }
}
