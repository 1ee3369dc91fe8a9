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

    /// <summary>The part of a townsperson's box that a face fills: its top, a head high and a head across.</summary>
    private const float Head = 0.4f;

    /// <summary>The share of a face that may lie behind another townsperson or a control before it reads as hidden.</summary>
    private const float MostHidden = 0.15f;

    public static void ExpectFacesClear(this Player player) => player.Expect(FacesHidden() is [],
        $"every townsperson's face clear of the others and of the hub: {string.Join(", ", FacesHidden())}");

    /// <summary>
    /// The townspeople of the scene, the keepers of its places and the guests of a bar, whose faces lie behind
    /// another one nearer the camera or under a control of the hub.
    /// </summary>
    public static List<string> FacesHidden()
    {
        if (Camera.Main is not { } camera)
        {
            return [];
        }

        Rect Seen(IEnumerable<Vector3> corners)
        {
            var points = corners.Select(camera.WorldToViewportPoint).ToList();
            var least = new Vector2(points.Min(static p => p.X), points.Min(static p => p.Y)) * Canvases.Size;
            var most = new Vector2(points.Max(static p => p.X), points.Max(static p => p.Y)) * Canvases.Size;
            return Rect.Between(least, most);
        }

        var folk = Townspeople()
            .Select(person => (person.Name, Box: person.Collider.Bounds))
            .Where(person => camera.WorldToViewportPoint((person.Box.Min + person.Box.Max) / 2).Z > 0)
            .Select(person => (person.Name, Whole: Seen(Corners(person.Box)), Face: Seen(FaceOf(person.Box)),
                Distance: Vector3.Distance(camera.Node.Position, (person.Box.Min + person.Box.Max) / 2)))
            .Where(person => person.Face.Intersect(Canvases.Screen) is { Width: > 0, Height: > 0 })
            .ToList();
        var controls = UICanvasBase.GetUI<MainUI>() is { } hub
            ? hub.Node.GetAllInChildren<Button>().Select(static button => button.RectNode).Where(Sight.IsVisible).ToList()
            : [];
        static float Share(Rect face, Rect over) => face.Intersect(over) is var shared && face.Width * face.Height > 0
            ? shared.Width * shared.Height / (face.Width * face.Height)
            : 0;

        return [
            .. from person in folk
               from other in folk
               where other.Distance < person.Distance && Share(person.Face, other.Whole) > MostHidden
               select $"{person.Name} behind {other.Name}",
            .. from person in folk
               from control in controls
               where Share(person.Face, control.ScreenArea) > MostHidden
               select $"{person.Name} under {control.Name}",
        ];
    }

    /// <summary>
    /// The townspeople nearer the camera than a named prop who stand over more than a little of its front: a guest or a
    /// walker stops clear of the slot machine, the post box and the like, so that the prop reads as what it is.
    /// </summary>
    public static List<string> InFrontOf(BoxCollider prop)
    {
        if (Camera.Main is not { } camera)
        {
            return [];
        }

        Rect Seen(IEnumerable<Vector3> corners)
        {
            var points = corners.Select(camera.WorldToViewportPoint).ToList();
            var least = new Vector2(points.Min(static p => p.X), points.Min(static p => p.Y)) * Canvases.Size;
            var most = new Vector2(points.Max(static p => p.X), points.Max(static p => p.Y)) * Canvases.Size;
            return Rect.Between(least, most);
        }

        var box = prop.Bounds;
        var front = Seen(Corners(box));
        float distance = Vector3.Distance(camera.Node.Position, (box.Min + box.Max) / 2);
        return [
            .. from person in Townspeople()
               let whole = person.Collider.Bounds
               where Vector3.Distance(camera.Node.Position, (whole.Min + whole.Max) / 2) < distance
               let over = front.Intersect(Seen(Corners(whole)))
               where front.Width * front.Height > 0 && over.Width * over.Height / (front.Width * front.Height) > MostHidden
               select person.Name,
        ];
    }

    /// <summary>
    /// The keepers of the scene's places, the walkers of its square who sit, stand or halt at this moment and the guests
    /// standing in a bar, each with the box it is tapped in. A walker under way passes behind and before the others as
    /// it goes, and hides no one for long.
    /// </summary>
    private static IEnumerable<(string Name, BoxCollider Collider)> Townspeople()
    {
        foreach (var slot in World.FindAll<SceneNpc>().Where(static slot => slot is not PedestrianNpc { IsUnderWay: true }))
        {
            if (slot.CurNPC is { ActiveInHierarchy: true } model && model.GetInChildren<BoxCollider>() is { } box)
            {
                yield return (slot.Node.Name, box);
            }
        }

        foreach (var box in World.FindAll<BoxCollider>())
        {
            if (box.Node.ActiveInHierarchy && box.Node.Parent?.Name.StartsWith("guest_pos_", StringComparison.Ordinal) == true)
            {
                yield return (box.Node.Parent.Name, box);
            }
        }
    }

    /// <summary>The front of a face: the top of the box, a head across about its middle.</summary>
    private static IEnumerable<Vector3> FaceOf(Bounds box)
    {
        var middle = (box.Min + box.Max) / 2;
        float front = box.Min.Z;
        return from x in (float[])[middle.X - (Head / 2), middle.X + (Head / 2)]
               from y in (float[])[box.Max.Y - Head, box.Max.Y]
               select new Vector3(x, y, front);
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
