namespace Orvanta.Shared.Tests;

public class SmithyRulesTests
{
    private static readonly Entity_Character Rates =
        Table.Parse<Entity_Character>([new("", "id,mod_rate\n0,0\n1,1\n2,1.1\n3,1.25\n4,2.5")]);

    private static readonly Entity_Item.Param Weapon =
        new() { id = 1, type = 0, star = 4, material_id = 7, material_count = 10, material_gold = 333 };

    [Theory]
    [InlineData(0, 10, 333)] // the first remodel reads row 1
    [InlineData(1, 11, 367)] // 1.1 is read as written: 10 x 1.1 asks for 11, and 366.3 gold rounds up
    [InlineData(2, 13, 417)] // 12.5 rounds up
    [InlineData(3, 25, 833)]
    [InlineData(40, 25, 833)] // beyond the table the last row stands
    public void ARemodelCostsTheWeaponsPriceTimesTheRateOfItsNextCount(int modifyCount, int materials, int gold) =>
        Assert.Equal(new RemodelCost(7, materials, gold), SmithyRules.Remodel(Rates, Weapon, modifyCount));

    [Fact]
    public void EveryRemodellableWeaponOfTheGameHasAPriceThatNeverFalls()
    {
        var tables = TableSet.Load(ProjectFolders.Tables);
        var weapons = tables.Item.param.Where(SmithyRules.CanRemodel).ToList();
        Assert.NotEmpty(weapons);
        foreach (var weapon in weapons)
        {
            var costs = Enumerable.Range(0, tables.Character.param.Count + 2)
                .Select(count => SmithyRules.Remodel(tables.Character, weapon, count)).ToList();
            Assert.All(costs, cost => Assert.True(cost.Materials > 0 && cost.Gold > 0, $"{weapon.id}: {cost}"));
            Assert.All(costs.Zip(costs.Skip(1)), pair =>
                Assert.True(pair.Second.Materials >= pair.First.Materials && pair.Second.Gold >= pair.First.Gold));
            Assert.Equal(weapon.material_count, costs[0].Materials);
        }
    }

    [Fact]
    public void OnlyWeaponsOfTheFourthStarOnAreRemodelled()
    {
        Assert.True(SmithyRules.CanRemodel(Weapon));
        Assert.False(SmithyRules.CanRemodel(Weapon with { star = 3 }));
        Assert.False(SmithyRules.CanRemodel(Weapon with { type = (int)ItemType.BODY_ARMOR }));
    }
}
