using Orvanta.Client.Avatar;

namespace Orvanta.Journeys;

/// <summary>
/// How the creation stage frames its knight: the hint to turn her stands clear of her, a close view is a portrait cut
/// at the chest with the head whole, and a view of the whole knight holds her from the hair to the feet.
/// </summary>
public static class CreationViews
{
    /// <summary>The text of the hint that the knight turns under a drag.</summary>
    public const string TurnHint = "Drag to turn";

    /// <summary>Each way in which the view now on the screen frames the knight badly; none when it frames her well.</summary>
    public static List<string> Faults()
    {
        var avatar = World.FindAll<OrvantaAvatar>().Single(static found => found.Node.Parent is null);
        var camera = Camera.Main!;
        Rect knight = OnScreen(camera, avatar);
        var faults = new List<string>();
        foreach (var hint in Sight.Labels().Where(static label => label.Text == TurnHint && Sight.IsVisible(label.Node)))
        {
            Rect plate = ((RectNode)(hint.Node.Parent ?? hint.Node)).ScreenArea;
            if (plate.Intersect(knight) is { Width: > 0, Height: > 0 })
            {
                faults.Add($"'{TurnHint}' over the knight (hint {plate}, knight {knight})");
            }
        }

        float top = Graphics.ScreenSize.Y;
        if (knight.Max.Y > top)
        {
            faults.Add($"the knight's head cut at the top of the picture ({knight.Max.Y:0} above {top:0})");
        }

        if (knight.Min.Y >= 0)
        {
            return faults;
        }

        // A close view is a portrait: the frame's foot, where it meets the knight, crosses her chest, above her waist
        // (where the chest bone starts) and no higher than halfway up to her neck (where the head's bone starts).
        Node chest = avatar.Node.FindDeep("Chest")!, head = avatar.Node.FindDeep("Head")!;
        float depth = camera.WorldToViewportPoint(chest.Position).Z;
        float cut = camera.ViewportToWorldPoint(new Vector3(0.5f, 0, depth)).Y;
        float waist = chest.Position.Y, neck = head.Position.Y;
        if (cut < waist || cut > (waist + neck) / 2)
        {
            faults.Add($"a close view cut at the height {cut:0.00}, not across the chest from {waist:0.00} to {(waist + neck) / 2:0.00}");
        }

        return faults;
    }

    /// <summary>The screen's rectangle round every part of the knight, in the units of the screen, upwards from its foot.</summary>
    private static Rect OnScreen(Camera camera, OrvantaAvatar avatar)
    {
        var corners = World.FindAll<Renderer>()
            .Where(renderer => renderer.Enabled && renderer.Node.ActiveInHierarchy && renderer.Node.IsWithin(avatar.Node))
            .SelectMany(static renderer => Corners(renderer.Bounds))
            .Select(camera.WorldToScreenPoint)
            .ToList();
        return Rect.Between(corners.Aggregate(new Vector2(float.MaxValue), static (low, point) => Vector2.Min(low, point.AsVector2())),
            corners.Aggregate(new Vector2(float.MinValue), static (high, point) => Vector2.Max(high, point.AsVector2())));
    }

    private static IEnumerable<Vector3> Corners(Bounds box) =>
        from x in new[] { box.Min.X, box.Max.X }
        from y in new[] { box.Min.Y, box.Max.Y }
        from z in new[] { box.Min.Z, box.Max.Z }
        select new Vector3(x, y, z);
}
