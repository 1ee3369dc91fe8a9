namespace Orvanta.Server;

/// <summary>
/// The server's one source of chance, which requests running side by side draw from in turn. It draws the same
/// numbers from a seed as a plain <see cref="Random"/> of that seed.
/// </summary>
internal sealed class SharedRandom(int seed) : Random
{
    private readonly Random drawn = new(seed);
    private readonly Lock sync = new();

    public override int Next()
    {
        lock (sync)
        {
            return drawn.Next();
        }
    }

    public override int Next(int maxValue)
    {
        lock (sync)
        {
            return drawn.Next(maxValue);
        }
    }

    public override int Next(int minValue, int maxValue)
    {
        lock (sync)
        {
            return drawn.Next(minValue, maxValue);
        }
    }

    public override long NextInt64()
    {
        lock (sync)
        {
            return drawn.NextInt64();
        }
    }

    public override long NextInt64(long maxValue)
    {
        lock (sync)
        {
            return drawn.NextInt64(maxValue);
        }
    }

    public override long NextInt64(long minValue, long maxValue)
    {
        lock (sync)
        {
            return drawn.NextInt64(minValue, maxValue);
        }
    }

    public override double NextDouble()
    {
        lock (sync)
        {
            return drawn.NextDouble();
        }
    }

    public override float NextSingle()
    {
        lock (sync)
        {
            return drawn.NextSingle();
        }
    }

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
}
