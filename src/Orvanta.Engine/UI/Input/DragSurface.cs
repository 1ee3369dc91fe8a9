namespace Orvanta.Engine;

/// <summary>Turns drags on its node into signals, for a template to bind.</summary>
public sealed class DragSurface : Component, IDragHandler
{
    [Authored("drag-start")]
    public Signal Started { get; } = new();

    [Authored("drag")]
    public Signal<PointerEvent> Dragged { get; } = new();

    [Authored("drag-end")]
    public Signal Ended { get; } = new();

    public void OnDragStart(PointerEvent e) => Started.Raise();

    public void OnDrag(PointerEvent e) => Dragged.Raise(e);

    public void OnDragEnd(PointerEvent e) => Ended.Raise();
}
