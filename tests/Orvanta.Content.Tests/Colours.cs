/*
 * Reduces the paints of a drawing to hue words, so that tests can compare pictures by colour.
 * HuesOf walks the markup, passes each fill or stroke written with # to Hue, and drops those for
 * which Hue answers null because they are greyish, very light or very dark.
 */
using System.Globalization;
using Orvanta.Engine;

namespace Orvanta.Content.Tests;

/// <summary>The hue that a drawn colour reads as, by the names that players give them.</summary>
internal static class Colours
{
    /// <summary>The hues of every fill and stroke of a drawing, in the order drawn.</summary>
    public static IEnumerable<string> HuesOf(Markup markup) =>
        new[] { markup["fill"], markup["stroke"] }.Where(paint => paint is ['#', ..]).Select(paint => Hue(paint!))
            .OfType<string>().Concat(markup.Children.SelectMany(HuesOf));

    public static string? Hue(string colour)
    {
        string hex = colour[1..];
        if (hex.Length == 3)
        {
            hex = string.Concat(hex.Select(c => $"{c}{c}"));
        }

        double[] rgb = [.. Enumerable.Range(0, 3).Select(i => int.Parse(hex.AsSpan(i * 2, 2), NumberStyles.HexNumber) / 255.0)];
        double max = rgb.Max(), min = rgb.Min(), lightness = (max + min) / 2, chroma = max - min;
        // Greys have no chroma; they get saturation 0 and return below, before the hue would
        // divide by it.
        double saturation = chroma == 0 ? 0 : chroma / (1 - Math.Abs(2 * lightness - 1));
        if (saturation < 0.4 || lightness > 0.8 || lightness < 0.25)
        {
            return null;
        }

        double hue = max == rgb[0] ? (rgb[1] - rgb[2]) / chroma : max == rgb[1] ? 2 + (rgb[2] - rgb[0]) / chroma : 4 + (rgb[0] - rgb[1]) / chroma;
        // Adding 360 turns a negative angle into its equal: -30 becomes 330, a pink.
        hue = (hue * 60 + 360) % 360;
        // Orange and wood share their angles: #FFA040 is vivid and light, so orange; #8B5A2B has
        // saturation 0.53, so wood.
        return hue switch
        {
            < 12 or >= 345 => "red",
            < 36 => saturation > 0.75 && lightness > 0.5 ? "orange" : "wood",
            < 60 => "gold",
            < 150 => "green",
            < 190 => "teal",
            < 250 => "blue",
            < 300 => "purple",
            _ => "pink",
        };
    }
}
