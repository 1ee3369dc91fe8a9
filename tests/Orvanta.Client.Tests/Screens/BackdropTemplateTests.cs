using System.Xml.Linq;

namespace Orvanta.Client.Tests;

/// <summary>
/// A box dims the screen beneath it only through the shared backdrop, which blurs it as well: a translucent panel of a
/// screen's own making leaves the screen behind it sharp and lets it read through the box's edges.
/// </summary>
public sealed class BackdropTemplateTests : ClientTest
{
    [Fact]
    public void No_screen_paints_a_backdrop_of_its_own()
    {
        string folder = Path.Combine(Content.ContentPaths.OfProject().Source, "ui");
        var painted = Directory.EnumerateFiles(folder, "*.xml", SearchOption.AllDirectories)
            .SelectMany(file => XDocument.Load(file).Descendants()
                .Where(element => (string?)element.Attribute("name") == Overlay.BackdropTapsName)
                .Where(element => element.Attribute("fill") is { Value: not "none" })
                .Select(_ => Path.GetRelativePath(folder, file)));
        Assert.Empty(painted);
    }

    /// <summary>
    /// A window inside a screen (a stage's panel over a map, a battle's quest) that only dims leaves the screen sharp
    /// behind it: it takes the shared backdrop, whose overlay asks for the blurred picture, unless it or the box that
    /// holds it lays a picture just beneath it.
    /// </summary>
    [Fact]
    public void A_window_that_dims_the_screen_blurs_it_too()
    {
        string folder = Path.Combine(Content.ContentPaths.OfProject().Source, "ui");
        var sharp = Directory.EnumerateFiles(folder, "*.xml", SearchOption.AllDirectories)
            .SelectMany(file => XDocument.Load(file).Descendants()
                .Where(box => DimsOnly(box) && IsWindow(box) && !HoldsPicture(box) && !FollowsPicture(box))
                .Select(box => $"{Path.GetRelativePath(folder, file)}: {(string?)box.Attribute("id") ?? box.Name.LocalName}"));
        Assert.Empty(sharp);
    }

    /// <summary>A dim of the box's own laying, or the theme's bare one, as its part or in a part's button.</summary>
    private static bool DimsOnly(XElement box) =>
        box.Elements("OverlayDim").Any(dim => dim.Attribute("modal") is null)
        || box.Elements("Button").Prepend(box).SelectMany(part => part.Elements("Panel"))
            .Any(panel => (string?)panel.Attribute("style") == "dim");

    private static bool IsWindow(XElement box) =>
        box.Descendants("TitlePlate").Any()
        || box.Descendants("Button").Any(button => (string?)button.Attribute("style") == "close");

    private static bool HoldsPicture(XElement element) => element.Elements().Any(IsPicture);

    /// <summary>The screen's picture serves a box drawn straight after it, with nothing of the screen between them.</summary>
    private static bool FollowsPicture(XElement box) =>
        box.ElementsBeforeSelf().LastOrDefault(part => part.Name.LocalName is not ("Node" or "Add")) is { } before
        && IsPicture(before);

    private static bool IsPicture(XElement part) =>
        part.Name.LocalName == "ScreenBackdrop"
        || (part.Name.LocalName == "RawImage" && ((string?)part.Attribute("name") == Overlay.BackdropName
            || part.Elements("Add").Any(add => (string?)add.Attribute("type") == nameof(ScreenCover))));
}
