namespace Orvanta.Shared;

/// <summary>
/// What a fashion set costs a player who holds shards of it: each shard takes an equal share off the price, and the
/// set's full count of shards makes it free. The hall's fashion panel quotes with it and the server charges with it.
/// </summary>
public static class FashionRules
{
    /// <summary>The shards that a purchase takes: as many as are held, up to the set's count.</summary>
    public static int ShardsTaken(int shardId, int shardCount, int held) =>
        shardId == 0 || shardCount <= 0 ? 0 : Math.Clamp(held, 0, shardCount);

    /// <summary>The price less the shards' share, in single precision, rounded half to even.</summary>
    public static int Price(int price, int shardId, int shardCount, int held)
    {
        if (shardId == 0 || shardCount <= 0)
        {
            return price;
        }

        float share = 1f - ((float)ShardsTaken(shardId, shardCount, held) / shardCount);
        return (int)MathF.Round(price * share, MidpointRounding.ToEven);
    }

    /// <summary>The percentage of the price that one shard takes off, to one decimal, halves to even.</summary>
    public static float PercentPerShard(int shardId, int shardCount) =>
        shardId == 0 || shardCount <= 0 ? 0 : MathF.Round(100f / shardCount, 1, MidpointRounding.ToEven);
}
