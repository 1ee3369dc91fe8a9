namespace Orvanta.Journeys;

/// <summary>Finds a blessing's banner that lies over the words of a screen beneath it, which both are there to be read.</summary>
public static class Notices
{
    /// <summary>How far, in screen points, a band may reach into a text before it hides a letter.</summary>
    private const float Touch = 4;

    public static IEnumerable<string> Faults()
    {
        foreach (var banner in Banners())
        {
            // The band is the banner's ground, drawn first; the ornaments beside the name come after it.
            var (band, tip) = (banner.Node.GetInChildren<Image>()!.RectNode, banner.Node.GetInParents<UICanvasBase>());
            var covered = Sight.Labels()
                .Where(label => label.Node.GetInParents<UICanvasBase>() is { } screen && screen != tip)
                .Where(label => label.ScreenTextArea.Intersect(band.ScreenArea) is { Width: > Touch, Height: > Touch });
            foreach (var label in covered)
            {
                yield return $"the banner '{banner.Node.GetInChildren<Label>()?.Text}' covers {label.Node.Path}: " +
                    label.Text.ReplaceLineEndings(" ");
            }
        }
    }

    public static List<RewardTipBuffItemUI> Banners() =>
        World.FindAll<RewardTipBuffItemUI>().Where(static banner => Sight.IsVisible(banner.Node)).ToList();
}
