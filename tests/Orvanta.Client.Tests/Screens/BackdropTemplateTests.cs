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
}
