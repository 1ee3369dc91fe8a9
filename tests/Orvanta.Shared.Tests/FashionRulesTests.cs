/*
 * Checks the price, the number of shards taken and the percentage shown against fixed figures,
 * then checks that the game's own Fashion rows give those rules a usable shard and count.
 */
namespace Orvanta.Shared.Tests;

/// <summary>A fashion set's price less the shards' share, as the panel quotes it and the server charges.</summary>
public sealed class FashionRulesTests
{
    private const int Shard = 13801;

    private static readonly TableSet Content = TableSet.Load(ProjectFolders.Tables);

    /// <summary>
    /// Three shards at a price of 100 leave 66.67, charged as 67. Shards held beyond the count are
    /// not taken, and without a shard id or a count the full price stands.
    /// </summary>
    [Theory]
    [InlineData(100, Shard, 4, 1, 75, 1)]
    [InlineData(100, Shard, 4, 4, 0, 4)]
    [InlineData(100, Shard, 4, 9, 0, 4)]
    [InlineData(400, Shard, 4, 0, 400, 0)]
    [InlineData(100, Shard, 3, 1, 67, 1)]
    [InlineData(50, Shard, 4, 1, 38, 1)]
    [InlineData(300, 0, 0, 5, 300, 0)]
    [InlineData(300, Shard, 0, 5, 300, 0)]
    public void ShardsTakeAnEqualShareEachAndAFullCountMakesTheSetFree(
        int price, int shardId, int count, int held, int expected, int taken)
    {
        Assert.Equal(expected, FashionRules.Price(price, shardId, count, held));
        Assert.Equal(taken, FashionRules.ShardsTaken(shardId, count, held));
    }

    [Theory]
    [InlineData(4, 25f)]
    [InlineData(3, 33.3f)]
    [InlineData(0, 0f)]
    public void OneShardsShareIsShownToOneDecimal(int count, float percent) =>
        Assert.Equal(percent, FashionRules.PercentPerShard(Shard, count));

    [Fact]
    public void EverySetOfTheContentThatNamesAShardCountsItAndTheShardIsAFashionShard()
    {
        var withShards = Content.Fashion.param.Where(row => row.fraction != 0).ToList();
        // Assert.All passes on an empty list, so this keeps the test from checking nothing.
        Assert.NotEmpty(withShards);
        Assert.All(withShards, row =>
        {
            Assert.True(row.fraction_count > 0, $"fashion {row.id} names a shard but no count");
            // A shard missing from the Item table gives null here, which fails the comparison too.
            Assert.Equal((int)ItemType.FASHION, Content.Item.Get(row.fraction)?.type);
        });
    }
}
