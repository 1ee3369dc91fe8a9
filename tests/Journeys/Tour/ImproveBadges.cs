namespace Orvanta.Journeys;

/// <summary>
/// Finds an equipment cell whose improve level does not read as one: a figure too small to read, standing bare on the
/// icon without the improve hammer and its plate, pressed against the cell's rim, or laid over a hall slot's icon.
/// </summary>
public static class ImproveBadges
{
    /// <summary>The least type size of any text, in canvas units.</summary>
    private const float LeastFontSize = 24;

    /// <summary>The quality frame's rim, and the room a badge keeps from it, in canvas units of a 128 frame.</summary>
    private const float RimRoom = 6;

    private const float Slack = 0.5f;

    private static readonly HashSet<string> LevelNames = ["ImproveLevel", "textImprove"];

    public static IEnumerable<string> Faults() =>
        from label in Sight.Labels()
        where LevelNames.Contains(label.Node.Name) && label.Text != "" && CellOf(label.Node) is not null
        let fault = FaultOf(label)
        where fault is not null
        select $"{label.Node.Path} {fault}";

    private static string? FaultOf(Label level)
    {
        if (level.FittedFontSize < LeastFontSize - Slack)
        {
            return $"shows \"{level.Text}\" at {level.FittedFontSize:0}, under {LeastFontSize}";
        }

        var cell = CellOf(level.Node)!;
        var plate = level.Node.Parent as RectNode;
        if (plate is null || plate == cell || plate.Get<Panel>() is null || plate.Get<ItemToggle>() is not null)
        {
            return $"shows \"{level.Text}\" bare on the icon, with no plate under it";
        }

        if (!plate.GetAllInChildren<Image>().Any(sign => sign.ShownSprite is not null && Sight.IsVisible(sign.Node)))
        {
            return $"shows \"{level.Text}\" without the improve sign beside it";
        }

        float scale = cell.ScreenArea.Width / cell.Width;
        var inside = cell.ScreenArea.Shrunk(RimRoom * scale);
        var area = plate.ScreenArea;
        bool within = area.X >= inside.X - Slack && area.Y >= inside.Y - Slack && area.Max.X <= inside.Max.X + Slack &&
            area.Max.Y <= inside.Max.Y + Slack;
        if (!within)
        {
            return $"stands its plate against the rim of {cell.Name}";
        }

        // A hall slot's icon is small beside its name: a plate on it hides the item's art.
        return cell.Get<ChivalryEquipItemUI>() is not null && cell.GetAllInChildren<Image>()
            .Any(icon => icon.Node.Name == "itemIcon" && Sight.IsVisible(icon.Node)
                && icon.RectNode.ScreenArea.Intersect(area) is { Width: > Slack, Height: > Slack })
            ? $"lays its plate over the item's art in {cell.Name}"
            : null;
    }

    /// <summary>The frame that the level is drawn in: the icon's quality frame, else the cell or slot itself.</summary>
    private static RectNode? CellOf(Node node)
    {
        RectNode? frame = null;
        for (var at = node.Parent; at is not null; at = at.Parent)
        {
            if (frame is null && at.Name == "IconBase")
            {
                frame = (RectNode)at;
            }

            if (at.Get<EquipmentToggle>() is not null || at.Get<ChivalryEquipItemUI>() is not null)
            {
                return frame ?? (RectNode)at;
            }
        }

        return null;
    }
}
