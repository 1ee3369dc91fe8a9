namespace Orvanta.Client.UI;

/// <summary>
/// Marks a screen or panel that lies over the others (the theme's <c>OverlayDim</c>). Overlays stack in the order in
/// which they are shown, and only the top one is in front: its dim, drawn just beneath it, covers everything under it,
/// lower overlays and their dims included. A modal overlay with a backdrop that nothing else fills gets its blurred
/// picture of the screen from here, so that every box over the game blurs what lies beneath it in the same way.
/// </summary>
public sealed partial class Overlay : Component
{
    public const string DimName = "Dim";

    /// <summary>The theme's node beside the dim that keeps or takes the taps beside the box.</summary>
    public const string BackdropTapsName = "Backdrop";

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
        FindBackdrop();
    }

    protected override void OnActivated()
    {
        Shown.Remove(this);
        Shown.Add(this);
        Restack(fadeIn: Shown.Count == 1);
        DrawOverItsScreen();
        AskForBackdropSoon();
    }

    protected override void OnDeactivated()
    {
        Shown.Remove(this);
        Restack(fadeIn: false);
        LetGoOfBackdrop();
    }

    protected override void OnFrame() => AskForBackdrop();

    protected override void OnDestroyed()
    {
        Shown.Remove(this);
        ForgetBackdrop();
    }

    /// <summary>
    /// A box inside a screen is drawn after all the rest of that screen, so that the screen's own title and close
    /// button, which come later in its tree, lie under the box's backdrop too. A box that holds nothing but its backdrop
    /// lies under the box beside it and stays where it is.
    /// </summary>
    private void DrawOverItsScreen()
    {
        if (!Modal || HoldsOnlyBackdrop() || Node.Parent?.GetInParents<UICanvasBase>() is null)
        {
            return;
        }

        var canvas = Get<Canvas>();
        if (canvas is { IsRoot: true } or { OverrideSorting: true })
        {
            return;
        }

        (canvas ?? Node.Add<Canvas>()).DrawsLast = true;
    }

    private bool HoldsOnlyBackdrop() =>
        Node.Children.All(static child => child.Name is BackdropName or DimName or BackdropTapsName);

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
