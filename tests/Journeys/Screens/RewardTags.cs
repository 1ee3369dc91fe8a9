namespace Orvanta.Journeys;

/// <summary>
/// Finds a tag on a reward row ("Always", "Chance", "First" and the rest) that reads as a footnote or crowds its row's
/// rim. Every quest panel, the battle's quest sheet and a battle's result hold such rows.
/// </summary>
public static class RewardTags
{
    /// <summary>
    /// The height, in canvas units, at which a tag's art carries its words at the small size of the interface's type;
    /// a tag drawn shorter has shrunk its words under it.
    /// </summary>
    public const float LeastHeight = 44;

    /// <summary>The room, in canvas units, that a tag keeps from its row's right rim, as it keeps from the row's top and foot.</summary>
    public const float RimRoom = 20;

    public static IEnumerable<string> Faults() => Tags().SelectMany(static tag => FaultsOf(tag.Row, tag.Tag));

    private static IEnumerable<(RectNode Row, RectNode Tag)> Tags() => World.FindAll<Image>()
        .Where(static image => image.Node.Name == "_label" && image.ShownSprite is not null && Sight.IsVisible(image.Node)
            && image.Node.Parent is RectNode row && (row.Get<QuestReward>() is not null || row.Get<QuestFunctionReward>() is not null))
        .Select(static image => ((RectNode)image.Node.Parent!, (RectNode)image.Node));

    private static IEnumerable<string> FaultsOf(RectNode row, RectNode tag)
    {
        float scale = row.ScreenArea.Height / row.Height;
        Rect rim = row.ScreenArea, area = tag.ScreenArea;
        if (area.Height / scale < LeastHeight - 0.5f)
        {
            yield return $"the tag of {row.Path} drawn {area.Height / scale:0} high, its words under the small size";
        }

        float room = (rim.Max.X - area.Max.X) / scale;
        if (area.Min.X < rim.Min.X || area.Min.Y < rim.Min.Y || area.Max.Y > rim.Max.Y || room < RimRoom - 0.5f)
        {
            yield return $"the tag of {row.Path} {room:0} from its row's right rim, not inside it by {RimRoom:0}";
        }
    }
}
