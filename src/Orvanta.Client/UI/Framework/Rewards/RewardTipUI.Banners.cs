namespace Orvanta.Client.UI;

// Where a blessing's banner stands: across the middle of the screen, unless that hides words of the screens beneath.
public sealed partial class RewardTipUI
{
    /// <summary>How far apart, in canvas units, the heights lie that a banner tries.</summary>
    private const float BannerStep = 8;

    /// <summary>A text drawn fainter than this is fading, and a banner need not keep clear of it.</summary>
    private const float FaintWords = 0.5f;

    /// <summary>
    /// A banner is there to be read, and so are the words beneath it. It stands at the height nearest the middle, within
    /// the screen's edge room, where its band lies clear of every framed box that holds words on the other screens shown,
    /// so that it reads as lying beside them; where no height is, the nearest that covers none of the words themselves.
    /// Where every height covers some, it keeps the middle.
    /// </summary>
    private void StandClearOfWords(RectNode banner, RectNode band)
    {
        var area = band.ScreenArea;
        if (area.Height <= 0)
        {
            return;
        }

        var words = WordsBeneath();
        float scale = area.Height / band.Height;
        var room = Canvases.Screen.Shrunk(EdgeRoom * scale);
        var boxes = words.Select(static word => word.Box).Distinct().ToList();
        foreach (var kept in new[] { boxes, words.ConvertAll(static word => word.Text) })
        {
            if (NearestClearRise(area, scale, room, kept) is { } rise)
            {
                banner.AnchoredPosition += new Vector2(0, rise);
                return;
            }
        }
    }

    /// <summary>In canvas units, upwards: the middle first, then a step down and up, two steps, and so on.</summary>
    private static float? NearestClearRise(Rect area, float scale, Rect room, List<Rect> kept)
    {
        for (float step = 0; step * scale < Canvases.Screen.Height; step += BannerStep)
        {
            foreach (float rise in new[] { -step, step })
            {
                var moved = area with { Y = area.Y + (rise * scale) };
                if (moved.Y >= room.Y && moved.Max.Y <= room.Max.Y
                    && !kept.Any(other => other.Intersect(moved) is { Width: > 0, Height: > 0 }))
                {
                    return rise;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Where the words of the other screens shown are drawn, those that a mask hides left out, each with the outermost
    /// framed box of its screen that holds it (the words alone where none does).
    /// </summary>
    private List<(Rect Text, Rect Box)> WordsBeneath() => LoadedUIs()
        .Where(screen => screen != this && screen.IsAlive() && screen.Node.ActiveInHierarchy)
        .SelectMany(static screen => screen.Node.GetAllInChildren<Label>().Select(label => (label, screen.Node)))
        .Where(static entry => entry.label.Text != "" && Opacity(entry.label.Node) * entry.label.Color.A > FaintWords)
        .Select(static entry => (Text: Shown(entry.label), Box: BoxOf(entry.label, entry.Node)))
        .Where(static entry => entry.Text.Width > 0 && entry.Text.Height > 0)
        .ToList();

    private static Rect Shown(Label label) => label.Node.GetInParents<Mask>() is { } mask
        ? label.ScreenTextArea.Intersect(mask.RectNode.ScreenArea)
        : label.ScreenTextArea;

    private static Rect BoxOf(Label label, Node screen)
    {
        var box = Shown(label);
        for (var node = label.Node.Parent; node is not null && node != screen; node = node.Parent)
        {
            if (node is RectNode frame && node.Get<Panel>() is { Look.RimWidth: > 0 })
            {
                box = frame.ScreenArea;
            }
        }

        return box;
    }

    private static float Opacity(Node? node) => node?.Get<Group>() is { } group
        ? group.Alpha * (group.IgnoresParents ? 1 : Opacity(node.Parent))
        : node is null ? 1 : Opacity(node.Parent);
}
