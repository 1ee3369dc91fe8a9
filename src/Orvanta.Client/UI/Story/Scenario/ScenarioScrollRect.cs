namespace Orvanta.Client.UI;

/// <summary>
/// The history of a scene. It grows upwards from its foot, reports taps that are not drags, and fades out a bubble
/// that runs past its top, under the scene's card or the screen's edge, or past its foot as it is scrolled back,
/// rather than showing it sliced; so too each bubble that the panel laid over it, the answers', would cut.
/// </summary>
public sealed class ScenarioScrollRect : OrvantaScrollRect, ITapHandler
{
    /// <summary>How far past an edge a bubble runs before it is gone.</summary>
    private const float FadeDepth = 16;

    /// <summary>How long the bubbles under the cover take to go, and to come back once it has gone.</summary>
    private const float CoverFadeSeconds = 0.15f;

    /// <summary>A panel laid over the history now and then, whose edges would slice the bubbles beneath it.</summary>
    [Authored] private RectNode? Cover;

    private bool wasDragged;
    private float covered;

    [Authored("click")] public Signal OnClick { get; } = new();

    public override void OnDragPossible(PointerEvent e)
    {
        base.OnDragPossible(e);
        wasDragged = false;
    }

    public override void OnDragStart(PointerEvent e)
    {
        base.OnDragStart(e);
        wasDragged = true;
    }

    public void OnTap(PointerEvent e)
    {
        if (!wasDragged && Group.Allows(Node))
        {
            OnClick.Raise();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Content.SetAnchor(Vector2.Zero, Vector2.UnitX);
        Content.Pivot = new Vector2(0.5f, 0);
        Content.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        var view = RectNode.ScreenArea;
        bool isCovering = Cover is { ActiveInHierarchy: true };
        covered = Math.Clamp(covered + ((isCovering ? 1 : -1) * Time.Delta / CoverFadeSeconds), 0, 1);
        var cover = Cover?.ScreenArea ?? default;
        foreach (Node bubble in Content.Children)
        {
            if (bubble.Active && bubble is RectNode { ScreenArea: var area })
            {
                float past = Math.Max(area.Max.Y - view.Max.Y, view.Y - area.Y);
                float underCover = covered > 0 && area.Intersect(cover) is { Width: > 0, Height: > 0 } ? covered : 0;
                bubble.GetOrAdd<Group>().Alpha = Math.Min(1 - (past / FadeDepth), 1 - underCover);
            }
        }
    }
}
