namespace Orvanta.Engine;

/// <summary>The bounds of a number that is drawn by chance, written "0.5..2", or "1" for no spread.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static FloatRange Parse(string text)
    {
        string[] bounds = text.Split("..", 2);
        return new FloatRange(Values.Parse<float>(bounds[0]), Values.Parse<float>(bounds[^1]));
    }

    internal float Draw() => float.Lerp(Min, Max, Rng.Cosmetic.NextSingle());
}
