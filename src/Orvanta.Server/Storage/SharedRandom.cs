namespace Orvanta.Server;

/// <summary>
/// The server's one source of chance, which requests running side by side draw from in turn. It draws the same
/// numbers from a seed as a plain <see cref="Random"/> of that seed.
/// </summary>
internal sealed class SharedRandom(int seed) : Random
{
    private readonly Random drawn = new(seed);
    private readonly Lock sync = new();

    public override int Next() => Draw(random => random.Next());

    public override int Next(int maxValue) => Draw(random => random.Next(maxValue));

    public override int Next(int minValue, int maxValue) => Draw(random => random.Next(minValue, maxValue));

    public override long NextInt64() => Draw(random => random.NextInt64());

    public override long NextInt64(long maxValue) => Draw(random => random.NextInt64(maxValue));

    public override long NextInt64(long minValue, long maxValue) =>
        Draw(random => random.NextInt64(minValue, maxValue));

    public override double NextDouble() => Draw(random => random.NextDouble());

    public override float NextSingle() => Draw(random => random.NextSingle());

    public override void NextBytes(byte[] buffer)
    {
        lock (sync)
        {
            drawn.NextBytes(buffer);
        }
    }

    public override void NextBytes(Span<byte> buffer)
    {
        lock (sync)
        {
            drawn.NextBytes(buffer);
        }
    }

    protected override double Sample() => NextDouble();

    private T Draw<T>(Func<Random, T> draw)
    {
        lock (sync)
        {
            return draw(drawn);
        }
    }
}
