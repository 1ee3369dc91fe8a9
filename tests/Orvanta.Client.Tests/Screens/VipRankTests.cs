namespace Orvanta.Client.Tests;

/// <summary>The VIP screen's level and bar, worked out from the points and the rows of the Vip table.</summary>
public sealed class VipRankTests
{
    private static readonly Entity_Vip.Param[] Rows =
        [.. new[] { 0, 60, 210, 430 }.Select(static (need, index) => new Entity_Vip.Param { id = index + 1, vyrcoin = need })];

    [Theory]
    [InlineData(0, 1, 0f)]
    [InlineData(59, 1, 59 / 60f)]
    [InlineData(60, 2, 0f)] // exactly the need of a row reaches it
    [InlineData(135, 2, 0.5f)]
    [InlineData(430, 4, 1f)] // the top level: a full bar
    [InlineData(9999, 4, 1f)]
    public void PointsReachEveryRowWhoseNeedTheyMeet(int points, int rank, float bar)
    {
        Assert.Equal(rank, UIVip.RankOf(Rows, points));
        var current = Array.Find(Rows, row => row.id == rank);
        var next = Array.Find(Rows, row => row.id == rank + 1);
        Assert.Equal(bar, UIVip.BarAmount(current, next, points), 0.0001f);
    }
}
