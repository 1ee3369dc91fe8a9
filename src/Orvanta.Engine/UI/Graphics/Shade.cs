namespace Orvanta.Engine;

/// <summary>A colour, or a gradient of two or three that runs downward or, when asked, from left to right.</summary>
public readonly record struct Shade(Color Start, Color Middle, Color End, bool Across = false)
{
    public Shade(Color start, Color end)
        : this(start, Color.Lerp(start, end, 0.5f), end)
    {
    }

    public bool IsOpaque => At(0).A >= 1 && At(0.5f).A >= 1 && At(1).A >= 1;

    public bool IsVisible => Start.A > 0 || Middle.A > 0 || End.A > 0;

    public static implicit operator Shade(Color color) => new(color, color, color);

    public static implicit operator Shade(ColorGradient corners) => new(
        Color.Lerp(corners.TopLeft, corners.TopRight, 0.5f), Color.Lerp(corners.BottomLeft, corners.BottomRight, 0.5f));

    /// <summary>Reads one to three colours, followed by "across" for left to right; or "none".</summary>
    public static Shade Parse(string text)
    {
        string[] words = Values.Words(text);
        bool across = words is [.., "across"];
        Shade shade = (across ? words[..^1] : words) switch
        {
            ["none"] => default(Shade),
            [var only] => Color.Parse(only),
            [var start, var end] => new Shade(Color.Parse(start), Color.Parse(end)),
            [var start, var middle, var end] => new Shade(Color.Parse(start), Color.Parse(middle), Color.Parse(end)),
            _ => throw new FormatException($"'{text}' is not one to three colours"),
        };
        return shade with { Across = across };
    }

    /// <summary>The colour at a fraction of the way along.</summary>
    public Color At(float fraction)
    {
        var t = Math.Clamp(fraction, 0, 1) * 2;
        return t < 1 ? Color.Lerp(Start, Middle, t) : Color.Lerp(Middle, End, t - 1);
    }
}
