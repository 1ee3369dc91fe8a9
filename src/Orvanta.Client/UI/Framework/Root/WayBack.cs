namespace Orvanta.Client.UI;

/// <summary>
/// Marks a control that leaves the box, panel or screen that it sits on: a close button, a back button, a backdrop
/// that a tap dismisses. The back key presses the topmost one, which is the one that a tap could reach.
/// </summary>
public sealed class WayBack : Component
{
    /// <summary>Away from the edges, where a tap on a round button would miss it.</summary>
    private const float Inset = 12;

    /// <summary>
    /// The way back that a tap could reach, if any. Anything laid over a window covers its ways back; but a window's
    /// close button stays within reach over a panel opened inside it, so of two the one deeper in the window wins.
    /// </summary>
    public static WayBack? Top() => World.FindAll<WayBack>().Where(static way => way.IsReachable())
        .MaxBy(static way => Depth(way.Node));

    /// <summary>Presses it as a tap would, so that what it does is what the player's finger would do.</summary>
    public void Press() => Hits.Tap(Node);

    private bool IsReachable()
    {
        if (!IsRunning || !Node.ActiveInHierarchy || Node is not RectNode rect || IsFaded(Node))
        {
            return false;
        }

        if (Get<Control>() is { IsInteractable: false })
        {
            return false;
        }

        Rect area = rect.ScreenArea.Intersect(Canvases.Screen);
        if (area is not { Width: > 2 * Inset, Height: > 2 * Inset })
        {
            return false;
        }

        // A backdrop is covered in the middle by its own window, so its corners are tried as well.
        Rect inner = area.Shrunk(Inset);
        Vector2[] points = [area.Center, inner.Min, inner.Max, new(inner.X, inner.Max.Y), new(inner.Max.X, inner.Y)];
        return Array.Exists(points, point => Hits.Top(point) is { IsUI: true } hit && hit.Node.IsWithin(Node));
    }

    private static int Depth(Node node) => node.Parent is { } parent ? 1 + Depth(parent) : 0;

    private static bool IsFaded(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<Group>() is { Enabled: true } group && (group.Alpha <= 0 || group.IgnoresParents))
            {
                return group.Alpha <= 0;
            }
        }

        return false;
    }
}
