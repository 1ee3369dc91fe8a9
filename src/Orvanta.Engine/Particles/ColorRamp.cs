/*
 * Parse turns text into stops and Evaluate blends between the two around a position. Stops keep
 * their written order, so places must be given in rising order.
 */
namespace Orvanta.Engine;

/// <summary>
/// Colours from 0 to 1, written evenly spread ("#fff #f80 #a00") or with their places ("0:#fff 0.2:#f80").
/// </summary>
public sealed class ColorRamp
{
    private readonly (float At, Color Color)[] stops;

    private ColorRamp((float At, Color Color)[] stops) => this.stops = stops;

    public static ColorRamp White { get; } = new([(0, Color.White)]);

    public static ColorRamp Parse(string text)
    {
        string[] words = Values.Words(text);
        // Three plain colours land at 0, 0.5 and 1; the Max keeps a single one at 0 instead of
        // dividing by zero.
        var stops = words.Select((word, i) => word.Split(':') is [var at, var color]
            ? (Values.Parse<float>(at), Color.Parse(color))
            : (i / MathF.Max(1, words.Length - 1), Color.Parse(word)));
        return words.Length > 0 ? new ColorRamp([.. stops]) : throw new FormatException("a ramp needs a colour");
    }

    public Color Evaluate(float at)
    {
        for (int i = 1; i < stops.Length && at > stops[0].At; i++)
        {
            var (from, to) = (stops[i - 1], stops[i]);
            if (at < to.At)
            {
                // The divisor is above zero here, because from.At <= at < to.At.
                return Color.Lerp(from.Color, to.Color, (at - from.At) / (to.At - from.At));
            }
        }

        return at <= stops[0].At ? stops[0].Color : stops[^1].Color;
    }
}
