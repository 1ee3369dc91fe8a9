using System.Globalization;
using Orvanta.Engine;

namespace Orvanta.Content.Tests;

/// <summary>
/// The game's logo carries its tagline in small letters on the ribbon under its name, so wherever a screen draws the
/// logo, the tagline must still stand at the interface's smallest type.
/// </summary>
public sealed class LogoTests
{
    private const float SmallestType = 24;
    private const string Logo = "logo_orvanta";

    [Fact]
    public void Every_screen_draws_the_logo_large_enough_for_its_tagline_to_read()
    {
        var content = new SourceTree(Shared.ProjectFolders.Content);
        var logo = content.Assets.Single(static asset => asset.Name == Logo && asset.Markup?.Name == "svg").Markup!;
        float width = Number(logo["width"]!), height = Number(logo["height"]!);
        float tagline = logo.DescendantsAndSelf().Where(static part => part.Name == "text").Min(static text => Number(text["font-size"]!));
        var drawn = (from asset in content.Assets
                     where asset.Markup is not null
                     from image in asset.Markup!.DescendantsAndSelf()
                     where image.Name == "Image" && image["sprite"]?.Split('$', ':')[^1] == Logo
                     select (Where: $"{image.File}:{image.Line}", Size: image["size"])).ToList();
        var small = drawn.Select(place => (place.Where, Type: tagline * Scale(place.Size, width, height)))
            .Where(static place => place.Type < SmallestType)
            .Select(static place => $"{place.Where} draws the tagline {place.Type:0.0} px high").ToList();
        Assert.True(drawn.Count >= 4, $"the logo drawn in {drawn.Count} places");
        Assert.True(small.Count == 0, string.Join('\n', small));
    }

    // A logo that names no size stands at its own; one given a box is fitted into it whole.
    private static float Scale(string? size, float width, float height) => size?.Split(' ') switch
    {
        null => 1,
        [var both] => Math.Min(Number(both) / width, Number(both) / height),
        [var across, var up] => Math.Min(Number(across) / width, Number(up) / height),
        _ => throw new FormatException($"a logo of size '{size}'"),
    };

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
