using Orvanta.Engine;

namespace Orvanta.Content.Tests;

/// <summary>
/// A weapon's icon stands beside its turning model in the smithy, the improve screen and the gacha's reveal, so the two
/// must be one weapon: the hues that each shows (its wood, its make's red or blue, its gold, a staff's own colours) are
/// the same, while steel, white, cream and ink are left out as every weapon has them.
/// </summary>
public sealed class WeaponColourTests
{
    private static readonly SourceTree Content = new(Shared.ProjectFolders.Content);

    [Fact]
    public void A_weapons_icon_shows_the_hues_of_its_model()
    {
        var icons = Content.Assets.Where(a => a.Folder == "icon_item/pack").ToDictionary(a => a.Name, a => a.Markup!);
        var faults = new List<string>();
        foreach (var model in Content.Assets.Where(a => a.Folder == "weapon" && a.Markup?.Name == "Model"))
        {
            string name = model.Name.TrimEnd('l', 'r');
            if (model.Name.EndsWith('l') || !icons.TryGetValue(name, out var icon))
            {
                continue;
            }

            string shown = Hues(ModelColours(model.Markup!)), drawn = Hues(IconColours(icon));
            Console.WriteLine($"{name}: model {shown} / icon {drawn}");
            if (shown != drawn)
            {
                faults.Add($"{name}: the model shows {shown}, the icon {drawn}");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // A part's first colour is the one that it is painted in; a second is the light that it fades to, or the leather of
    // a shield's back, which its icon never shows.
    private static IEnumerable<string> ModelColours(Markup markup) =>
        (markup["color"]?.Split(' ')[..1] ?? [])
            .Concat(markup.Children.SelectMany(ModelColours));

    // A drawn rod is an outline, its colour and a lighter gleam moved aside; the gleam and the sheen over a shape are
    // left out, as they only light or shade the colour under them.
    private static IEnumerable<string> IconColours(Markup markup)
    {
        if (markup.Name is "path" or "circle" && markup["transform"] is null && markup["opacity"] is null)
        {
            foreach (string? paint in new[] { markup["fill"], markup["stroke"] })
            {
                if (paint is ['#', ..])
                {
                    yield return paint;
                }
            }
        }

        foreach (string colour in markup.Children.SelectMany(IconColours))
        {
            yield return colour;
        }
    }

    private static string Hues(IEnumerable<string> colours) =>
        string.Join(' ', colours.Select(Colours.Hue).OfType<string>().Distinct().Order(StringComparer.Ordinal));
}
