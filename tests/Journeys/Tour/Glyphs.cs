namespace Orvanta.Journeys;

/// <summary>Finds a round button whose glyph is drawn too small to read, so that it shows as a bare disc.</summary>
public static class Glyphs
{
    /// <summary>The least share of its button's width that a glyph takes to be told at a glance.</summary>
    private const float LeastShare = 0.25f;

    public static IEnumerable<string> Faults() =>
        from glyph in World.FindAll<Image>()
        where glyph.Node.Name == "Glyph" && glyph.Node.Parent?.Get<Button>() is not null && Sight.IsVisible(glyph.Node)
        let width = ((RectNode)glyph.Node).ScreenArea.Width
        let button = ((RectNode)glyph.Node.Parent!).ScreenArea.Width
        where button > 0 && width < button * LeastShare
        select $"{glyph.Node.Parent!.Path} shows its glyph at {width:0} of its {button:0}";
}
