namespace Orvanta.Shared.Tests;

public class GachaRulesTests
{
    [Theory]
    [InlineData(1, 30, 0, 30)]
    [InlineData(10, 30, 0, 300)] // no ten-draw count: ten single draws
    [InlineData(10, 30, 270, 270)]
    [InlineData(1, 30, 270, 30)]
    public void ATenDrawCountOfNothingStandsForTenSingleDraws(int draws, int single, int ten, int count) =>
        Assert.Equal(count, GachaRules.Count(draws, single, ten));

    [Theory]
    [InlineData(100, ItemCoinType.diamondFree, 100, ItemCoinType.topaz)] // the first, while it can be paid
    [InlineData(99, ItemCoinType.diamondFree, 100, ItemCoinType.diamondFree)] // else the second
    [InlineData(99, ItemCoinType.diamondFree, 0, ItemCoinType.topaz)] // neither: the first, to say what is short
    [InlineData(99, ItemCoinType.currency, 100, ItemCoinType.topaz)] // type 0 is no price, never a free one
    [InlineData(99, ItemCoinType.NONE, 100, ItemCoinType.topaz)]
    public void TheFirstPricePaysWhenItCanElseTheSecond(int topaz, ItemCoinType second, int diamonds, ItemCoinType paid)
    {
        var held = new Dictionary<ItemCoinType, int> { [ItemCoinType.topaz] = topaz, [ItemCoinType.diamondFree] = diamonds };
        var choice = GachaRules.Choose(
            new GachaPrice(ItemCoinType.topaz, 0, 100),
            new GachaPrice(second, 0, second == ItemCoinType.diamondFree ? 100 : 0),
            price => held.GetValueOrDefault(price.Type) >= price.Count);
        Assert.Equal(paid, choice.Type);
    }

    [Theory]
    [InlineData(1, 1, 0, true)]
    [InlineData(1, 1, 1, false)] // used today
    [InlineData(10, 1, 0, false)] // a ten draw is never free
    [InlineData(1, 0, 0, false)]
    public void OnlyASingleDrawIsFreeWhileTheDaysFreeDrawsLast(int draws, int perDay, int used, bool free) =>
        Assert.Equal(free, GachaRules.IsFree(draws, perDay, used));
}
