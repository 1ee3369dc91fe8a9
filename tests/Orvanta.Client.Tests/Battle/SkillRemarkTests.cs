/*
 * Checks how SkillRemark.Fill puts figures from the stats and the damage data in the place of
 * numbered marks in a remark.
 */
namespace Orvanta.Client.Tests;

public class SkillRemarkTests : DataTest
{
    /// <summary>
    /// Mark 9 shows the bonus 0.125 as 12.5, a percentage, while mark 12 stays as written.
    /// </summary>
    [Theory]
    [InlineData("Attack #2#", 40000, 0, "Attack 40,000.0")]
    [InlineData("Attack #3#!", 1234.5f, 0, "Attack 1,234.5!")]
    [InlineData("Critical hits +#9#%", 0, 0.125f, "Critical hits +12.5%")]
    [InlineData("#0# and #12#", 7, 0, "0.0 and #12#")]
    public void FiguresAreGroupedWithOneDecimalPlace(string remark, float damage, float critBonus, string shown)
    {
        var stats = new Stats { CriticalDmgEquipment = critBonus };

        string text = SkillRemark.Fill(remark, stats, new DamageData { originalDamage = damage });

        Assert.Equal(shown, text);
    }
}
