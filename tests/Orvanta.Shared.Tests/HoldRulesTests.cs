namespace Orvanta.Shared.Tests;

public class HoldRulesTests
{
    [Theory]
    [InlineData(0, 2_147_483_646L, true)] // the whole of a purse at once
    [InlineData(2_147_483_637, 9L, true)] // filled to the last coin
    [InlineData(2_147_483_637, 10L, false)] // one coin too many
    [InlineData(0, 2_147_483_647L, false)] // a total that saturated on the way
    [InlineData(2_147_483_646, 0L, true)]
    [InlineData(5, -1L, false)]
    public void AGainFitsOnlyInFull(int held, long gain, bool fits) => Assert.Equal(fits, HoldRules.Fits(held, gain));
}
