namespace Orvanta.Engine;

/// <summary>Distances in from the four edges of a rectangle, clockwise from the top.</summary>
public readonly record struct Insets(float Top, float Right, float Bottom, float Left)
{
    /// <summary>What they take from the width and from the height.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public Vector2 TopLeft => new(Left, Top);

    /// <summary>Reads "all", "top-and-bottom sides" or "top right bottom left".</summary>
    public static Insets Parse(string text) => Values.Parse<float[]>(text) switch
    {
        [var all] => new Insets(all, all, all, all),
        [var ends, var sides] => new Insets(ends, sides, ends, sides),
        [var top, var right, var bottom, var left] => new Insets(top, right, bottom, left),
        _ => throw new FormatException($"'{text}' is not 1, 2 or 4 numbers"),
    };
}
