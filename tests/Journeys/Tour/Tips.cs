namespace Orvanta.Journeys;

/// <summary>
/// Finds a tip that hides the words of its screen, that stands away from the control it explains, so that it seems
/// to belong to whatever it lies beside, or that reaches out of its window's body towards the rim.
/// </summary>
public static class Tips
{
    /// <summary>How far, in screen points, a board may reach into a text before it hides a letter.</summary>
    private const float Touch = 4;

    /// <summary>The most room, in canvas units, between a board and its control.</summary>
    private const float Reach = 24;

    /// <summary>A text fainter than this is fading in or out.</summary>
    private const float HalfSeen = 0.5f;

    public static IEnumerable<string> Faults()
    {
        foreach (var board in World.FindAll<BaseTipBoard>().Where(static board => Sight.IsVisible(board.Node)))
        {
            if (board.Node.Parent?.GetInParents<TipButton>()?.RectNode is not { } control)
            {
                continue;
            }

            var (area, screen) = (board.Panel.ScreenArea, control.GetInParents<UICanvasBase>());
            var covered = Sight.Labels().Where(label => !label.Node.IsWithin(board.Node) && label.Color.A > HalfSeen
                    && label.Node.GetInParents<UICanvasBase>() == screen)
                .Where(label => Shown(label).Intersect(area) is { Width: > Touch, Height: > Touch });
            foreach (var label in covered)
            {
                yield return $"{board.Node.Path} covers {label.Node.Path}: {label.Text.ReplaceLineEndings(" ")}";
            }

            // The window's cards keep its margin from the rim, and so does a board over them.
            if (screen?.Node.Find("Window/Body") is RectNode body && control.IsWithin(body) && !Holds(body.ScreenArea, area))
            {
                yield return $"{board.Node.Path} reaches past the body of its window, into the margin at its rim";
            }

            float units = board.Panel.Width / area.Width;
            var mark = control.ScreenArea;
            float across = Math.Max(0, Math.Max(mark.X - area.Max.X, area.X - mark.Max.X)) * units;
            float up = Math.Max(0, Math.Max(mark.Y - area.Max.Y, area.Y - mark.Max.Y)) * units;
            if ((across == 0) == (up == 0) || Math.Max(across, up) > Reach)
            {
                yield return $"{board.Node.Path} does not stand against {control.Path} ({across:0} across, {up:0} up)";
            }
        }
    }

    private static bool Holds(Rect outer, Rect inner) =>
        inner.X >= outer.X - 1 && inner.Y >= outer.Y - 1 && inner.Max.X <= outer.Max.X + 1 && inner.Max.Y <= outer.Max.Y + 1;

    private static Rect Shown(Label label) => label.Node.GetInParents<Mask>() is { } mask
        ? label.ScreenTextArea.Intersect(mask.RectNode.ScreenArea)
        : label.ScreenTextArea;
}
