namespace Orvanta.Journeys;

/// <summary>
/// Finds a notice's band whose bell and words are not in its middle: the room above the bell and the room under the last
/// line differ, so that the band looks pushed against one rim; or the words under it that say what to tap crowd its rim.
/// </summary>
public static class NoticeBands
{
    /// <summary>How far apart, in canvas units, the two rooms may be.</summary>
    private const float MostOff = 12;

    /// <summary>The least room, in canvas units, between the band's rim and the words under it that say what to tap.</summary>
    private const float LeastClearance = 32;

    public static IEnumerable<string> Faults()
    {
        foreach (var notice in World.FindAll<FullScreenInfoUI>().Where(static notice => Sight.IsVisible(notice.Node)))
        {
            var label = notice.Node.GetAllInChildren<Label>().First(static label => label.Node.Name == "text");
            var band = (RectNode)label.Node.Parent!;
            var bell = band.GetAllInChildren<Image>().First(static image => image.Sprite is not null).RectNode;
            float scale = band.ScreenArea.Height / band.Height;
            float above = (band.ScreenArea.Max.Y - bell.ScreenArea.Max.Y) / scale;
            float under = (label.ScreenTextArea.Y - band.ScreenArea.Y) / scale;
            if (Math.Abs(above - under) > MostOff)
            {
                yield return $"the notice's band holds {above:0} above its bell and {under:0} under its last line";
            }

            var hint = notice.Node.GetAllInChildren<Label>().FirstOrDefault(other => other != label && other.Text != "" && Sight.IsVisible(other.Node));
            float clearance = hint is null ? LeastClearance : (band.ScreenArea.Y - hint.ScreenTextArea.Max.Y) / scale;
            if (clearance < LeastClearance)
            {
                yield return $"the notice's '{hint!.Text}' {clearance:0} under its band";
            }
        }
    }
}
