/*
 * Keeps the state of one pointer gesture in static fields and sends each event to the nearest
 * handling node from the hit upward. Input calls Press, Move, Release and Scroll as it applies
 * queued events, then Refresh once they are all applied. Press records the hit and its candidate
 * nodes, Move may turn the press into a drag, and Release or a disabled UI ends it through
 * EndGesture.
 */
namespace Orvanta.Engine;

/// <summary>Turns the pointer's moves and presses into hovers, taps and drags on the nodes beneath it.</summary>
internal static class PointerRouter
{
    /// <summary>Screen points that a press may wander before it is a drag.</summary>
    private const float DragThreshold = 14;

    /// <summary>Things also move under a pointer at rest, but seldom enough not to look every frame.</summary>
    private const int FramesBetweenHoverChecks = 10;

    private static Node? hovered;
    private static Node? pressed;
    private static Node? tapped;
    private static Node? dragged;
    /// <summary>
    /// A null Node means no gesture is under way, so moves after a press on nothing never start a
    /// drag.
    /// </summary>
    private static Hit pressHit;
    private static Vector2 pressPosition;
    private static int framesToHoverCheck;

    /// <summary>
    /// Move and Release zero the counter, so the hover check follows in the same frame; otherwise
    /// it runs every tenth call.
    /// </summary>
    public static void Refresh()
    {
        if (!Input.UIEnabled)
        {
            EndGesture();
            Hover(null);
        }
        else if (--framesToHoverCheck <= 0)
        {
            framesToHoverCheck = FramesBetweenHoverChecks;
            Hover(dragged is null ? Handlers.Nearest<IHoverHandler>(Under()?.Node) : null);
        }
    }

    public static void Press()
    {
        var hit = Under();
        // Tested before the hit is known to exist, so a press on empty space also takes the focus
        // from the field.
        if (Input.UIEnabled && InputField.Focused is { } field && Hits.TapTarget(hit?.Node) != field.Node)
        {
            field.Blur();
        }

        if (hit is not { Node: var node })
        {
            return;
        }

        (pressHit, pressPosition) = (hit.Value, Input.PointerPosition);
        tapped = Hits.TapTarget(node);
        pressed = Handlers.Nearest<IPressHandler>(node);
        Hover(Handlers.Nearest<IHoverHandler>(node));
        Send<IDragHandler>(Handlers.Nearest<IDragHandler>(node), static (handler, e) => handler.OnDragPossible(e));
        Send<IPressHandler>(pressed, static (handler, e) => handler.OnPointerDown(e));
    }

    public static void Move(Vector2 delta)
    {
        framesToHoverCheck = 0;
        if (pressHit.Node is null || !Input.UIEnabled)
        {
            return;
        }

        // Measures the straight distance from the press, not the path: 10 across and 10 up is
        // about 14.1 and qualifies. If no node accepts, later moves ask again.
        if (dragged is null && Vector2.Distance(Input.PointerPosition, pressPosition) >= DragThreshold)
        {
            StartDrag();
        }

        Send<IDragHandler>(dragged, static (handler, e) => handler.OnDrag(e), delta);
    }

    public static void Release()
    {
        // The target and event are taken first because EndGesture clears what they are read from.
        // Handlers therefore hear OnPointerUp and OnDragEnd before OnTap.
        var target = tapped is not null && IsStillUnder(tapped) ? tapped : null;
        var e = Describe(Vector2.Zero);
        EndGesture();
        framesToHoverCheck = 0;
        if (target is not null)
        {
            Hits.Tap(target, e);
        }
    }

    public static void Scroll(Vector2 steps)
    {
        if (Under() is { } hit)
        {
            var node = Handlers.Nearest<IWheelHandler, bool>(hit.Node, true, static (each, _) => each.AcceptsWheel);
            var e = new PointerEvent(Input.PointerPosition, Input.PointerPosition, steps, hit);
            Handlers.Send<IWheelHandler, PointerEvent>(node, e, static (handler, e) => handler.OnWheel(e));
        }
    }

    /// <summary>
    /// Whether what was pressed is still under the pointer at the release. In the scene things move under a still
    /// finger: a model that passes in front of the pressed one leaves it the tap, as long as no screen covers it.
    /// </summary>
    private static bool IsStillUnder(Node target) => Under() is { } top && (Hits.TapTarget(top.Node) == target
        || (!top.IsUI && Hits.At(Input.PointerPosition).Exists(hit => Hits.TapTarget(hit.Node) == target)));

    private static Hit? Under() =>
        Input.UIEnabled && Canvases.Screen.Contains(Input.PointerPosition) ? Hits.Top(Input.PointerPosition) : null;

    private static void StartDrag()
    {
        // AcceptsDrag sees the whole travel since the press, so it can judge direction; OnDrag
        // then gets only the latest step.
        var e = Describe(Input.PointerPosition - pressPosition);
        dragged = Handlers.Nearest<IDragHandler, PointerEvent>(
            pressHit.Node, e, static (each, e) => each.AcceptsDrag(e));
        if (dragged is null)
        {
            return;
        }

        // An accepted drag cancels the tap even on the same node, but the press ends early only
        // when another node takes the drag.
        tapped = null;
        if (pressed != dragged)
        {
            EndPress();
        }

        Send<IDragHandler>(dragged, static (handler, e) => handler.OnDragStart(e));
    }

    private static void EndPress()
    {
        Send<IPressHandler>(pressed, static (handler, e) => handler.OnPointerUp(e));
        pressed = null;
    }

    public static void EndGesture()
    {
        // Both sends must precede the clearing, since Describe reads pressHit. Without a gesture
        // the nodes are null and nothing is sent.
        EndPress();
        Send<IDragHandler>(dragged, static (handler, e) => handler.OnDragEnd(e));
        (tapped, dragged, pressHit) = (null, null, default);
    }

    private static void Hover(Node? node)
    {
        if (node != hovered)
        {
            Handlers.Send<IHoverHandler, bool>(hovered, false, static (handler, isOver) => handler.OnHover(isOver));
            hovered = node;
            Handlers.Send<IHoverHandler, bool>(hovered, true, static (handler, isOver) => handler.OnHover(isOver));
        }
    }

    private static PointerEvent Describe(Vector2 delta) => new(Input.PointerPosition, pressPosition, delta, pressHit);

    private static void Send<T>(Node? node, Action<T, PointerEvent> call, Vector2 delta = default)
        where T : class => Handlers.Send(node, Describe(delta), call);
}
