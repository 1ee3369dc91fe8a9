namespace Orvanta.Engine;

/// <summary>
/// Finds what lies under a screen point: the interface from the top down, then the scene, nearest first.
/// </summary>
public static class Hits
{
    private static readonly List<Hit> Scratch = [];
    private static readonly List<RaycastHit> SceneHits = [];

    public static List<Hit> At(Vector2 screenPoint)
    {
        List<Hit> hits = [];
        Canvases.Cast(screenPoint, hits);
        CastScene(screenPoint, hits);
        return hits;
    }

    /// <summary>What a press at this point would land on.</summary>
    public static Hit? Top(Vector2 screenPoint)
    {
        Scratch.Clear();
        Canvases.Cast(screenPoint, Scratch);
        if (Scratch.Count == 0)
        {
            CastScene(screenPoint, Scratch);
        }

        return Scratch.Count > 0 ? Scratch[0] : null;
    }

    /// <summary>The node whose handlers a tap on this one would reach.</summary>
    public static Node? TapTarget(Node? node) => Handlers.Nearest<ITapHandler>(node);

    /// <summary>Taps this node's own handlers, whatever covers it. False when it has none.</summary>
    public static bool Tap(Node node, PointerEvent e = default) =>
        Handlers.Send<ITapHandler, PointerEvent>(node, e, static (handler, e) => handler.OnTap(e));

    private static void CastScene(Vector2 screenPoint, List<Hit> hits)
    {
        if (Physics.Colliders.Count == 0 || Camera.Main is not { TakesTaps: true } camera)
        {
            return;
        }

        Physics.RaycastAll(camera.ScreenPointToRay(screenPoint), SceneHits, camera.CullingMask);
        foreach (var hit in SceneHits)
        {
            hits.Add(new Hit(hit.Collider.Node, hit.Point, hit.Normal, IsUI: false));
        }
    }
}
