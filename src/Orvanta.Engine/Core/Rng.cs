namespace Orvanta.Engine;

/// <summary>Randomness for game rules, seeded by the host. Not for secrets, and not for decoration.</summary>
public static class Rng
{
    /// <summary>What the dice roll before the host has seeded them, the same in every run.</summary>
    private const int FirstSeed = 0;

    private static Random source = new(FirstSeed);

    /// <summary>A separate stream for sparks and the like, so that what is shown never changes what happens.</summary>
    public static Random Cosmetic { get; private set; } = new(~FirstSeed);

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => source.NextSingle();

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    public static float Range(float min, float max) => min + ((max - min) * Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static void Seed(int seed)
    {
        source = new Random(seed);
        Cosmetic = new Random(~seed);
    }
}
