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
    /// A titled window inside a screen (a stage's panel over a map) that only dims leaves the map sharp behind it: it
    /// takes the shared backdrop, whose overlay asks for the blurred picture, unless its screen holds one already.
    /// </summary>
    [Fact]
    public void A_window_that_dims_the_screen_blurs_it_too()
    {
        string folder = Path.Combine(Content.ContentPaths.OfProject().Source, "ui");
        var sharp = Directory.EnumerateFiles(folder, "*.xml", SearchOption.AllDirectories)
            .SelectMany(file => XDocument.Load(file).Descendants("OverlayDim")
                .Where(dim => dim.Attribute("modal") is null && dim.Parent is { } box
                    && box.Descendants("TitlePlate").Any() && !box.AncestorsAndSelf().Any(HoldsPicture))
                .Select(dim => $"{Path.GetRelativePath(folder, file)}: {(string?)dim.Parent!.Attribute("id")}"));
        Assert.Empty(sharp);
    }

    private static bool HoldsPicture(XElement element) =>
        element.Elements("ScreenBackdrop").Any()
        || element.Elements("RawImage").Any(image => (string?)image.Attribute("name") == Overlay.BackdropName);
}
