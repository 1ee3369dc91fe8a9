/*
 * Checks the smithy's three ways to better a weapon, remodel, enhance and improve, and the recipes
 * that serve as blueprints. Each reads its rates or bonuses from rows of the Character table, so
 * the tests build small tables with round numbers in which the row that was read can be told from
 * the result. Two further tests run over the game's own tables: one for remodel prices, one that
 * recomputes the enhance preview with the helpers at the end and compares it with
 * EnhanceRules.After.
 */
namespace Orvanta.Shared.Tests;

public class SmithyRulesTests
{
    /// <summary>
    /// Row 0 holds a rate of 0, so a remodel that read the row of the current count instead of the
    /// next would cost nothing and fail the test.
    /// </summary>
    private static readonly Entity_Character Rates =
        Table.Parse<Entity_Character>([new("", "id,mod_rate\n0,0\n1,1\n2,1.1\n3,1.25\n4,2.5")]);

    /// <summary>
    /// The tests share this row and vary it through "with", which makes a copy, so no test changes
    /// it for another.
    /// </summary>
    private static readonly Entity_Item.Param Weapon =
        new() { id = 1, type = 0, star = 4, material_id = 7, material_count = 10, material_gold = 333 };

    /// <summary>
    /// The rate's row is modifyCount + 1, held at the last row, and both products round up. At
    /// count 2, row 3 gives 10 x 1.25 = 12.5, so 13 materials, and 333 x 1.25 = 416.25, so 417
    /// gold.
    /// </summary>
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
            // The counts run past the last row of the table, so the range in which the last rate
            // stands is covered too.
            var costs = Enumerable.Range(0, tables.Character.param.Count + 2)
                .Select(count => SmithyRules.Remodel(tables.Character, weapon, count)).ToList();
            Assert.All(costs, cost => Assert.True(cost.Materials > 0 && cost.Gold > 0, $"{weapon.id}: {cost}"));
            Assert.All(costs.Zip(costs.Skip(1)), pair =>
                Assert.True(pair.Second.Materials >= pair.First.Materials && pair.Second.Gold >= pair.First.Gold));
            // The first remodel must cost the weapon's own material_count, which ties the first
            // rate of the game's table to 1.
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

    [Fact]
    public void OnlyARecipeIsABlueprint()
    {
        // The recipe's info_01 is the id of a Crafting row: 3 finds the row that rewards 900, and
        // 4 finds none and gives null.
        var crafting = Table.Parse<Entity_Crafting>([new("", "id,reward_id\n3,900")]);
        var recipe = new Entity_Item.Param { type = (int)ItemType.RECIPE, info_01 = 3 };
        Assert.Equal(900, SmithyRules.Blueprint(crafting, recipe)?.reward_id);
        Assert.Null(SmithyRules.Blueprint(crafting, recipe with { info_01 = 4 }));

        // Other kinds use the column for their own ends, so a weapon that names row 3 forges nothing.
        Assert.Null(SmithyRules.Blueprint(crafting, recipe with { type = (int)ItemType.ONE_HANDED_WEAPONS }));
    }

    [Theory]
    [InlineData(4, 3)] // 10 + 5 x 4 is past the last row 25; 10 + 5 x 3 is that row
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void AnEnhanceReachesOnlyRowsThatTheCharacterTableHas(int advanceMax, int reachable)
    {
        // Ids run from 0 to 25. The row an enhance needs is level + advance_once x count, so with
        // level 10 and steps of 5 the rows are 15, 20 and 25.
        var steps = Table.Parse<Entity_Character>(
            [new("", "id\n" + string.Join('\n', Enumerable.Range(0, 26)))]);
        var row = Weapon with { level = 10, advance_once = 5, advance_max = advanceMax };
        Assert.Equal(reachable, EnhanceRules.ReachableMax(steps, row));
        // From count 0, taking as many copies as are reachable is allowed, one more is refused,
        // and so is taking none.
        Assert.Equal(reachable > 0, EnhanceRules.Takes(steps, row, 0, reachable));
        Assert.False(EnhanceRules.Takes(steps, row, 0, reachable + 1));
        Assert.False(EnhanceRules.Takes(steps, row, 0, 0));
    }

    /// <summary>
    /// The bonus is the row reached less the row of the weapon's level. For one step, attack is 100
    /// + 30 - 0 = 130 and dodge is 10 + 3 - 2 = 11; for two, dodge is 10 + 8 - 2 = 16. Row 10 holds
    /// a dodge of 2 so that leaving out the subtraction would show.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 20, 10)]
    [InlineData(0, 1, 130, 25, 11)]
    [InlineData(1, 0, 130, 25, 11)]
    [InlineData(1, 1, 170, 32, 16)] // an enhanced weapon's preview grows from its own row, not from what it shows now
    [InlineData(0, 2, 170, 32, 16)]
    public void AnEnhancePreviewAddsTheStepsReachedToTheWeaponsOwnRow(int count, int copies, int atk, int hp, int dodge)
    {
        // Rows 10, 15 and 20 of the table: the steps that a weapon of level 10 reaches five at a time.
        var rows = Enumerable.Range(0, 21).Select(id => id switch
        {
            10 => "10,0,0,2",
            15 => "15,30,5,3",
            20 => "20,70,12,8",
            _ => $"{id},0,0,0",
        });
        var steps = Table.Parse<Entity_Character>(
            [new("", "id,advance_flag1,advance_hp,advance_dodge\n" + string.Join('\n', rows))]);
        var sword = Weapon with
        {
            type = (int)ItemType.ONE_HANDED_WEAPONS,
            level = 10,
            advance_once = 5,
            advance_max = 2,
            atk = 100,
            hp = 20,
            dodge = 10,
        };
        var after = EnhanceRules.After(steps, sword, count, copies);
        // The sword has no magic attack, and matk must stay 0 although the attack bonus grows.
        Assert.Equal((atk, 0, hp, dodge), ((int)after.atk, (int)after.matk, (int)after.hp, (int)after.dodge));
    }

    /// <summary>
    /// The row is (star - 1) x 10 + level, so star 2 at level 3 reads row 13. The weapon's kind
    /// picks the column, which shows in the hundreds: 213 is row 13 of reinforce_flag2, the
    /// shield's. Level 0 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(ItemType.ONE_HANDED_WEAPONS, 111, 113)]
    [InlineData(ItemType.SHIELD, 211, 213)]
    [InlineData(ItemType.TWO_HANDED_LONGRANGE, 311, 313)]
    [InlineData(ItemType.FIST_CLAWS, 411, 413)]
    [InlineData(ItemType.HEAD_ARMOR, 0, 0)] // armour improves nothing
    public void AnImproveLevelAddsItsRowOfTheStarForTheWeaponsKind(ItemType type, int atFirst, int atThird)
    {
        // Rows 11 and 13 are the first and third levels of the second star; each column holds its number in hundreds.
        var rows = Enumerable.Range(0, 21).Select(id => $"{id},{100 + id},{200 + id},{300 + id},{400 + id}");
        var steps = Table.Parse<Entity_Character>(
            [new("", "id,reinforce_flag1,reinforce_flag2,reinforce_flag3,reinforce_flag4\n" + string.Join('\n', rows))]);
        var piece = Weapon with { type = (int)type, star = 2 };
        Assert.Equal(
            (0, atFirst, atThird),
            (GearRules.ImproveBonus(steps, piece, 0), GearRules.ImproveBonus(steps, piece, 1),
                GearRules.ImproveBonus(steps, piece, 3)));
        Assert.Equal(atFirst > 0, type.IsWeapon());
    }

    [Fact]
    public void EveryEnhanceOfTheGamesWeaponsRaisesWhatThePreviewShows()
    {
        var tables = TableSet.Load(ProjectFolders.Tables);
        var weapons = tables.Item.param.Where(EnhanceRules.CanEnhance).ToList();
        Assert.NotEmpty(weapons);
        foreach (var weapon in weapons)
        {
            // The table must hold a row for every step that the weapon's advance_max promises,
            // else the last enhances could not be bought.
            Assert.Equal(weapon.advance_max, EnhanceRules.ReachableMax(tables.Character, weapon));
            for (var count = 0; count < weapon.advance_max; count++)
            {
                // Zero copies give the weapon as it stands after count enhances, the base to which
                // the gain is added.
                var now = EnhanceRules.After(tables.Character, weapon, count, 0);
                for (var copies = 1; copies <= EnhanceRules.StepsLeft(weapon, count); copies++)
                {
                    Assert.True(EnhanceRules.Takes(tables.Character, weapon, count, copies));
                    var after = EnhanceRules.After(tables.Character, weapon, count, copies);
                    var gain = Gain(tables.Character, weapon, count, copies);
                    // A stat that the weapon lacks stays at 0 whatever the row offers. This is
                    // also what keeps the attack gain, listed for both atk and matk, from giving a
                    // weapon a kind of attack it does not have.
                    var shown = Stats(now).Zip(gain, (value, step) => value > 0 ? value + step : value);
                    Assert.Equal(Shown(Stats(after)), Shown(shown));
                    // The sum must rise strictly, so a step that raised none of attack, magic
                    // attack and health would fail here.
                    Assert.True(after.atk + after.matk + after.hp > now.atk + now.matk + now.hp, $"{weapon.id}");
                }
            }
        }
    }

    /// <summary>Fractions show as percentages with one decimal, so a float's last digits never reach the screen.</summary>
    private static double[] Shown(IEnumerable<float> values) => [.. values.Select(value => Math.Round(value, 4))];

    /// <summary>
    /// The order must match that of Gain, since the two arrays are paired by position.
    /// </summary>
    private static float[] Stats(Entity_Item.Param row) =>
        [row.atk, row.matk, row.hp, row.willpower, row.action, row.dodge, row.block, row.hit_rate, row.cri, row.res_fire];

    /// <summary>The panel's increase: the Character row that the copies reach, less the weapon's row now.</summary>
    private static float[] Gain(Entity_Character steps, Entity_Item.Param weapon, int count, int copies)
    {
        // For a weapon of level 10 with steps of 5, one copy at count 1 goes from row 15 to row
        // 20.
        var (from, to) = (steps[weapon.level + (weapon.advance_once * count)],
            steps[weapon.level + (weapon.advance_once * (count + copies))]);
        // One-handed weapons and shields share the first column here, unlike the improve bonus,
        // where a shield has its own. The two-handed case is a range over the enum's values, so it
        // depends on their order.
        float attack = (ItemType)weapon.type switch
        {
            ItemType.ONE_HANDED_WEAPONS or ItemType.SHIELD => to.advance_flag1 - from.advance_flag1,
            >= ItemType.TWO_HANDED_PHYSICAL and <= ItemType.TWO_HANDED_LONGRANGE => to.advance_flag2 - from.advance_flag2,
            _ => to.advance_flag3 - from.advance_flag3,
        };
        // The last entry is 0 because an enhance leaves res_fire as it was.
        return [attack, attack, to.advance_hp - from.advance_hp, to.advance_willpower - from.advance_willpower,
            to.advance_action - from.advance_action, to.advance_dodge - from.advance_dodge,
            to.advance_block - from.advance_block, to.advance_hit_rate - from.advance_hit_rate,
            to.advance_cri - from.advance_cri, 0];
    }
}
