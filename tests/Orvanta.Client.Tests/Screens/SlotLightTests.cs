using Orvanta.Client.Network;

namespace Orvanta.Client.Tests;

/// <summary>Where the lottery's light stops, and how it slows down on its way there.</summary>
public sealed class SlotLightTests
{
    /// <summary>A floor that holds one item in two amounts, at cells 2 and 5.</summary>
    private static readonly List<TransData> Floor =
    [
        .. new[] { (101, 13001, 5), (102, 13002, 5), (103, 13101, 1), (104, 13003, 5), (105, 13004, 5), (106, 13101, 3), (107, 13901, 1) }
            .Select(static prize => new TransData { id = prize.Item1, floor = 1, item_id = prize.Item2, item_quantity = prize.Item3 }),
    ];

    [Theory]
    [InlineData(104, 73)] // ten rounds, then the fourth cell
    [InlineData(106, 75)] // the larger of the two stones, not the first one of that item
    [InlineData(103, 72)]
    [InlineData(999, 69)] // a prize that the floor lacks stops on the last cell
    public void TheLightStopsOnTheCellOfTheDrawnPrizeAfterTenRounds(int transId, int target) =>
        Assert.Equal(target, SlotUI.TargetIndex(Floor, new RewardData { trans_id = transId, item_id = 13101 }));

    [Fact]
    public void ItRunsQuickAndSlowsOverItsLastTwoRounds()
    {
        var waits = SlotUI.StepWaits(73).ToList();
        Assert.Equal(73, waits.Count);
        Assert.All(waits.Take(59), static wait => Assert.Equal(0.03f, wait, 0.0001f));
        Assert.Equal(Enumerable.Range(4, 14).Select(static n => n / 100f), waits.Skip(59), new FloatNear());
    }

    private sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 0.0001f;

        public int GetHashCode(float obj) => 0;
    }
}
