namespace Orvanta.Client.Tests;

/// <summary>The figures of the gacha's showcase, as the game's own prizes write them.</summary>
public sealed class GachaShowcaseTests : PlayerTestBase
{
    [Theory]
    [InlineData(10453, "Insight", "0.032")] // the bows' insight is a fraction, which must not read 0
    [InlineData(10456, "Insight", "0.05")]
    public void TheBlockLineWritesItsFigureAsItStands(int prize, string label, string value)
    {
        var row = OrvantaTable.Item.Get(prize)!;
        Assert.Equal((label, value), GachaUI.ValueLine(row, 1));
    }

    [Fact]
    public void WholeValuesStayBareAndSharesArePercentages()
    {
        var row = OrvantaTable.Item.Get(10453)! with { hit_rate = 0, willpower = 12, res_fire = 0.125f };
        Assert.Equal(("Willpower", "12"), GachaUI.ValueLine(row, 1));
        Assert.Equal("12.50%", GachaUI.ValueLine(row, 2).Value);
        Assert.Equal(("", ""), GachaUI.ValueLine(row with { res_fire = 0 }, 2));
    }
}
