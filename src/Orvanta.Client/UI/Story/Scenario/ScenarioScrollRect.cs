namespace Orvanta.Client.UI;

/// <summary>The history of a scene. It grows upwards from its foot, and reports taps that are not drags.</summary>
public sealed class ScenarioScrollRect : OrvantaScrollRect, ITapHandler
{
    private bool wasDragged;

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
}
