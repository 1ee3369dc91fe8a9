/*
 * Checks that StatBoosts.Apply changes the stats only when a command's condition holds. Each test
 * builds one command cache and passes it through the private Apply helper, which feeds the shared
 * stats and records the names of the indicators shown.
 */
namespace Orvanta.Client.Tests;

public sealed class StatBoostsTests : PlayerTestBase
{
    private readonly Stats stats = new();
    private readonly List<string> shown = [];

    [Theory]
    [InlineData(true, 0.2f, "atk_up")]
    [InlineData(false, 0f, null)]
    public void AGearBoostNeedsItsClassOfWeaponWorn(bool worn, float expected, string? indicator)
    {
        var boost = new Command2047(new CommandData { id = 2047, val1 = 3, val3 = 20 });
        // Starts as null so that the assertion also proves the weapon check ran, with val1 as its
        // argument, even when it answers false.
        int? asked = null;
        Apply(boost, skill: null, weapon =>
        {
            asked = weapon;
            return worn;
        });
        Assert.Equal((3, expected), (asked, stats.PatkEquipmentBuffPer));
        Assert.Equal(indicator is null ? [] : [indicator], shown);
    }

    [Theory]
    [InlineData(null, 0f)]
    [InlineData(2, 0f)]
    [InlineData(4, 0.1f)]
    public void ASkillBoostNeedsTheSkillOfItsAttribute(int? attribute, float expected)
    {
        var skill = attribute is { } kind ? new Entity_Skill.Param { attribute = kind } : null;
        Apply(new Command2033(new CommandData { id = 2033, val1 = 4, val2 = 10, val4 = 30 }), skill, _ => false);
        // With val2 at 10 and val4 at 30 the two boosts are 0.1 and 0.3, hence the factor of 3,
        // which also holds when both are 0.
        Assert.Equal((expected, expected * 3), (stats.TatkDmgOutput, stats.CriticalDmgBuffDelta));
    }

    private void Apply(BaseCommandCache cache, Entity_Skill.Param? skill, Func<int, bool> wearsWeapon) =>
        StatBoosts.Apply(stats, new BuffIndicators((name, _) => shown.Add(name)), cache, skill, wearsWeapon);
}
