namespace Orvanta.Engine;

/// <summary>Repeatable irregularity for models: the same arguments always give the same value, from -1 to 1.</summary>
internal static class Noise
{
    public static float Value(int seed, int a, int b = 0)
    {
        uint bits = Scramble(Scramble(Scramble((uint)seed) + (uint)a) + (uint)b);
        return bits / (float)uint.MaxValue * 2 - 1;
    }

    public static Vector3 Offset(int seed, int index) =>
        new(Value(seed, index, 1), Value(seed, index, 2), Value(seed, index, 3));

    /// <summary>Rolling noise with about one hill or hollow per unit.</summary>
    public static float Smooth(int seed, Vector2 point)
    {
        (int x, int y) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        Vector2 t = point - new Vector2(x, y);
        t *= t * (new Vector2(3) - 2 * t);
        return float.Lerp(
            float.Lerp(Value(seed, x, y), Value(seed, x + 1, y), t.X),
            float.Lerp(Value(seed, x, y + 1), Value(seed, x + 1, y + 1), t.X),
            t.Y);
    }

    private static uint Scramble(uint bits)
    {
        bits = (bits ^ (bits >> 16) ^ 0x9E3779B9) * 0x7FEB352D;
        bits = (bits ^ (bits >> 15)) * 0x846CA68B;
        return bits ^ (bits >> 16);
    }
}
