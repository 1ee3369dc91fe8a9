namespace Orvanta.Journeys;

/// <summary>
/// Finds boxes that do not blur and dim the whole screen beneath them: a picture of the screen squeezed into a smaller
/// box, a dim that leaves part of the screen bright, and a box in front with no picture behind it.
/// </summary>
public static class Backdrops
{
    private const float Slack = 1;

    public static IEnumerable<string> Faults()
    {
        var squeezed = World.FindAll<RawImage>()
            .Where(image => image is { Enabled: true, Texture.Name: "Blur" } && image.Node.ActiveInHierarchy)
            .Where(image => !CoversScreen(image.Node))
            .Select(image => $"{image.Node.Path} squeezes the screen's picture into {Area(image.Node)}");
        return squeezed.Concat(FaultsOfTop());
    }

    private static IEnumerable<string> FaultsOfTop()
    {
        if (Overlay.Top is not { Modal: true } top || !Sight.IsVisible(top.Node))
        {
            yield break;
        }

        if (top.Node.Find(Overlay.DimName) is { } dim && !CoversScreen(dim))
        {
            yield return $"{dim.Path} dims only {Area(dim)}";
        }

        if (top.Node.Find(Overlay.BackdropName)?.Get<RawImage>() is { } backdrop
            && backdrop is not { Enabled: true, Texture: not null, Node.ActiveInHierarchy: true })
        {
            yield return $"{top.Node.Path} blurs nothing beneath it";
        }

        var box = BoxOf(top);
        foreach (var above in Sight.Tappable().Where(node => node.Get<Control>() is not null && !IsAllowedOver(node, box)))
        {
            yield return $"{above.Path} stands over the backdrop of {box.Path}";
        }
    }

    /// <summary>An overlay that holds nothing but its backdrop lies under the box beside it, in the same parent.</summary>
    private static Node BoxOf(Overlay top) =>
        top.Node.Children.All(child => child.Name is Overlay.BackdropName or Overlay.DimName or Overlay.BackdropTapsName)
            ? top.Node.Parent ?? top.Node
            : top.Node;

    /// <summary>
    /// Within the box, or of a screen shown beside it on purpose: the tooltip's copy of the widget it explains, and the
    /// keyboard's own entry, which veils the screen itself.
    /// </summary>
    private static bool IsAllowedOver(Node node, Node box) =>
        node.IsWithin(box) || node.GetInParents<TipUI>() is not null || node.GetInParents<TextEntry>() is not null ||
        (node.GetInParents<UICanvasBase>() is { } screen && screen.Node.Find(Overlay.DimName) is null &&
            box.GetInParents<UICanvasBase>() is { } under && IsShownAfter(screen, under));

    private static bool IsShownAfter(UICanvasBase screen, UICanvasBase under) =>
        UICanvasBase.LoadedUIs().IndexOf(screen) > UICanvasBase.LoadedUIs().IndexOf(under);

    private static bool CoversScreen(Node node)
    {
        var (area, screen) = (((RectNode)node).ScreenArea, Canvases.Screen);
        return Vector2.Distance(area.Min, screen.Min) <= Slack && Vector2.Distance(area.Max, screen.Max) <= Slack;
    }

    private static string Area(Node node) => $"{((RectNode)node).ScreenArea}";
}
