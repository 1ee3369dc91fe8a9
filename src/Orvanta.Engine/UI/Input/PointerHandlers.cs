namespace Orvanta.Engine;

// Each kind of event goes to the nearest node, from the one hit upward, that has a component handling it.

/// <summary>Hears a press and release on the same node that did not turn into a drag of another.</summary>
public interface ITapHandler
{
    /// <summary>False tells the node's <see cref="PressFeel"/> to keep still.</summary>
    bool IsInteractable => true;

    void OnTap(PointerEvent e);
}

/// <summary>Hears the button go down on it, and come up anywhere or be taken over by a drag.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent e);

    void OnPointerUp(PointerEvent e);
}

/// <summary>Hears the pointer move while the button is held.</summary>
public interface IDragHandler
{
    /// <summary>False passes the drag on to a node further up.</summary>
    bool AcceptsDrag(PointerEvent e) => true;

    /// <summary>A press that may become a drag, even one that a child handles.</summary>
    void OnDragPossible(PointerEvent e)
    {
    }

    void OnDragStart(PointerEvent e)
    {
    }

    void OnDrag(PointerEvent e);

    void OnDragEnd(PointerEvent e)
    {
    }
}

/// <summary>Hears the wheel turn over it.</summary>
public interface IWheelHandler
{
    /// <summary>False passes the turn on to a node further up.</summary>
    bool AcceptsWheel => true;

    void OnWheel(PointerEvent e);
}

/// <summary>Hears the pointer come over it and leave.</summary>
public interface IHoverHandler
{
    void OnHover(bool isOver);
}
