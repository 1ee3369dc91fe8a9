using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>
/// Finds what a close-up frames badly: townspeople whom the camera's frame cuts at its left or right edge, and the hub's
/// texts that a speech bubble lies over.
/// </summary>
public static class Framing
{
    /// <summary>The slots whose townsperson stands partly in the frame and partly beyond its side.</summary>
    public static List<string> CutAtTheSides() => World.FindAll<SceneNpc>()
        .Where(slot => slot.CurNPC is { ActiveInHierarchy: true } model && IsCutAtASide(model))
        .Select(slot => slot.Node.Name)
        .ToList();

    public static void ExpectTheBubbleClear(this Player player) => player.Expect(HubTextUnderTheBubble() is [],
        $"no text of the hub under the bubble: {string.Join(", ", HubTextUnderTheBubble())}");

    public static void ExpectNoOneCutBeside(this Player player) => player.Expect(CutAtTheSides() is [],
        $"no townsperson cut by the frame: {string.Join(", ", CutAtTheSides())}");

    /// <summary>The hub's texts in sight beneath a speech bubble in sight.</summary>
    public static List<string> HubTextUnderTheBubble()
    {
        var bubbles = Sight.Find("DialogUI/Bg").OfType<RectNode>().Where(Sight.IsVisible)
            .Select(bubble => bubble.ScreenArea).ToList();
        return Sight.Labels()
            .Where(label => label.Node.GetInParents<MainUI>() is not null && label.Node is RectNode text &&
                bubbles.Exists(bubble => bubble.Intersect(text.ScreenArea) is { Width: > 0, Height: > 0 }))
            .Select(label => label.Text)
            .ToList();
    }

    private static bool IsCutAtASide(Node model)
    {
        if (Camera.Main is not { } camera || model.GetInChildren<BoxCollider>() is not { } collider)
        {
            return false;
        }

        var across = Corners(collider.Bounds).Select(camera.WorldToViewportPoint)
            .Where(point => point.Z > 0)
            .Select(point => point.X)
            .ToList();
        return across.Exists(x => x is > 0 and < 1) && across.Exists(x => x is < 0 or > 1);
    }

    private static IEnumerable<Vector3> Corners(Bounds box) =>
        from x in (float[])[box.Min.X, box.Max.X]
        from y in (float[])[box.Min.Y, box.Max.Y]
        from z in (float[])[box.Min.Z, box.Max.Z]
        select new Vector3(x, y, z);
}
