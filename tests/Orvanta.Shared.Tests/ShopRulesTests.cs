namespace Orvanta.Shared.Tests;

public class ShopRulesTests
{
    [Theory]
    [InlineData(0, 0, 0, false)] // a good without a renown price
    [InlineData(31, 50, 49, true)]
    [InlineData(31, 50, 50, false)] // exactly the renown asked for opens it
    public void AGoodWaitsForTheRenownThatItAsksFor(int renown, int asked, int held, bool locked) =>
        Assert.Equal(
            locked,
            ShopRules.IsPrestigeLocked(new Entity_Item.Param { prestige_type = renown, prestige_count = asked }, held));

    [Theory]
    [InlineData(0, 0, false)] // a good that names no monster
    [InlineData(500, 0, true)]
    [InlineData(500, 1, false)] // one defeat opens it
    public void AGoodWaitsForItsMonstersFirstDefeat(int monster, int killed, bool locked) =>
        Assert.Equal(locked, ShopRules.IsMonsterLocked(new ShopGoods(1, monster, 0), killed));
}
