namespace Orvanta.Client.UI;

/// <summary>
/// Marks a screen or panel that lies over the others (the theme's <c>OverlayDim</c>). Overlays stack in the order in
/// which they are shown, and only the top one is in front: its dim, drawn just beneath it, covers everything under it,
/// lower overlays and their dims included.
/// </summary>
public sealed class Overlay : Component
{
    public const string DimName = "Dim";

    private const float FadeSeconds = 0.2f;

    private static readonly List<Overlay> Shown = [];

    private Graphic? dim;
    private Group? fade;

    /// <summary>False lets taps through the dim, for an overlay that passes by while the screen beneath works on.</summary>
    [Authored] public bool Modal { get; set; } = true;

    /// <summary>The overlay that is in front, if any is up.</summary>
    public static Overlay? Top => Shown.LastOrDefault();

    /// <summary>Whether the overlay is up and in front of all others.</summary>
    public bool IsTop => Top == this;

    protected override void OnCreated()
    {
        dim = Node.Find(DimName)?.Get<Graphic>();
        fade = dim?.Get<Group>();
    }

    protected override void OnActivated()
    {
        Shown.Remove(this);
        Shown.Add(this);
        Restack(fadeIn: Shown.Count == 1);
    }

    protected override void OnDeactivated()
    {
        Shown.Remove(this);
        Restack(fadeIn: false);
    }

    protected override void OnDestroyed() => Shown.Remove(this);

    private static void Restack(bool fadeIn)
    {
        foreach (var overlay in Shown)
        {
            overlay.ShowDim(overlay.IsTop, fadeIn);
        }
    }

    private void ShowDim(bool show, bool fadeIn)
    {
        if (!dim.IsAlive())
        {
            return;
        }

        dim.TakesTaps = Modal;
        dim.Node.Active = show;
        if (fade is not null)
        {
            Tweens.Complete(fade);
            fade.Alpha = 1;
            if (show && fadeIn)
            {
                fade.TweenAlpha(1, FadeSeconds).From(0);
            }
        }
    }
}
