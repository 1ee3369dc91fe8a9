/*
 * Calls DamageRules directly, with no battle around it, so that each sum can be followed by hand.
 * The constructor fills the Parameter table first, and Rules then builds the object under test
 * from it; a case sets only the few Stats fields that matter to it. The aim, level and poison sums
 * are static and need no such object. Results other than the aim factor are rounded to two
 * decimals, which hides float noise.
 */
namespace Orvanta.Client.Tests;

/// <summary>The numbers of a blow alone, on statistics made for each case and the Parameter rows below.</summary>
public sealed class DamageRulesTests : PlayerTestBase
{
    private readonly Entity_Skill.Param physical = new() { dependent = (int)SkillBasis.Physical, damage = 1 };
    private readonly Entity_Skill.Param magical = new() { dependent = (int)SkillBasis.Magical, damage = 1 };

    public DamageRulesTests() => UseTable<Entity_Parameter>(
        "id,value", "13,1.5", "14,2", "92,3", "95,0.6", "96,0.5", "98,0.4", "99,0.3", "100,0.3", "102,-0.8", "104,1.1", "105,1.6",
        "148,0.6", "149,-0.5", "155,-1");

    /// <summary>
    /// Builds a new object at each use, by which time the constructor has put its rows in the
    /// table.
    /// </summary>
    private DamageRules Rules => new(OrvantaTable.Parameter);

    /// <summary>
    /// A plain critical multiplies 100 by the 1.5 of row 13. A delta of 5 makes that 6.5, which
    /// gives 650, but a knight stops at the 3 of row 92. A delta of -1 would leave 0.5, so the
    /// floor of 1.1 from row 104 takes over for both. The flat part is added after the multiplying.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 150)]
    [InlineData(false, 0f, 5f, 155)]
    [InlineData(true, 5f, 0f, 300)]
    [InlineData(false, 5f, 0f, 650)]
    [InlineData(true, -1f, 0f, 110)]
    [InlineData(false, -1f, 0f, 110)]
    public void ACriticalIsCappedForKnightsAndFlooredForAll(bool asKnight, float delta, float flat, double expected)
    {
        var offence = new Stats { CriticalDmgBuffDelta = delta };
        var defence = new Stats { PCritDmgTakenVal = flat };
        Assert.Equal(expected, Math.Round(Rules.Critical(100, physical, offence, defence, asKnight), 2));
    }

    [Fact]
    public void AMagicalCriticalTakesTheMagicalRows()
    {
        // Row 14 doubles the 100 and the magical flat 5 makes it 205; reading the physical field
        // by mistake would add 50 instead.
        var defence = new Stats { MCritDmgTakenVal = 5, PCritDmgTakenVal = 50 };
        Assert.Equal(205, Math.Round(Rules.Critical(100, magical, new Stats(), defence, true), 2));
    }

    /// <summary>
    /// A knight's share stops at 0.4, and the factor covers the flat part too: (100 x 0.4 + 3) x 2
    /// = 86. A blow of 5000 returns only the 1000 of MaxHpMonster, and a blow of 0 returns nothing,
    /// not even the flat 3.
    /// </summary>
    [Theory]
    [InlineData(100, 0.6f, 0f, false, 1f, 60)]
    [InlineData(100, 0.6f, 0f, true, 1f, 40)]
    [InlineData(100, 0.6f, 3f, true, 2f, 86)]
    [InlineData(5000, 1f, 0f, false, 1f, 1000)]
    [InlineData(0, 1f, 3f, false, 1f, 0)]
    public void ThornsAreCappedForKnightsAndNeverSendBackMoreThanTheirHitPoints(
        float amount, float share, float flat, bool asKnight, float factor, double expected)
    {
        var defence = new Stats { MaxHpMonster = 1000, PhyDmgBounceBackPer = share, PhyDmgBounceBackVal = flat };
        Assert.Equal(expected, Math.Round(Rules.Rebound(amount, physical, defence, asKnight, factor), 2));
    }

    [Theory]
    [InlineData(1.5f, SkillBasis.Physical, 1.1f)]
    [InlineData(0.5f, SkillBasis.Physical, 0.9f)]
    [InlineData(1.15f, SkillBasis.Magical, 1.15f)]
    [InlineData(0.5f, SkillBasis.Magical, 0.8f)]
    [InlineData(0.5f, SkillBasis.Willpower, 1f)]
    public void AimChangesTheDamageWithinABandForEachBasis(float aim, SkillBasis basis, float expected) =>
        Assert.Equal(expected, DamageRules.AimFactor(aim, new Entity_Skill.Param { dependent = (int)basis }));

    [Theory]
    [InlineData(true, 20, 10, 150)]
    [InlineData(true, 15, 10, 100)]
    [InlineData(false, 20, 10, 100)]
    public void OnlyAMonsterFarAboveItsTargetHitsHarder(bool isMonster, int level, int targetLevel, double expected) =>
        Assert.Equal(expected, Math.Round(DamageRules.AfterLevelGap(100, isMonster, level, targetLevel), 2));

    /// <summary>
    /// The share is taken of 1000 hit points, and a limit of 0 means no limit. The source has
    /// attacks of 30 and 60, and the cap follows the 60: a loss of 500 stops at 5 x 60 = 300.
    /// Without a source that cap is absent. A positive share heals, is held to its limit of 30 and
    /// does not count as harm.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 0, 1f, 0f, -100, true)]
    [InlineData(-0.1f, -30, 1f, 0f, -30, true)]
    [InlineData(-0.1f, 0, 2f, 0f, -200, true)]
    [InlineData(-0.5f, 0, 1f, 60f, -300, true)]
    [InlineData(0.1f, 30, 2f, 60f, 30, false)]
    [InlineData(0f, 30, 2f, 0f, 0, false)]
    public void PoisonKeepsToItsLimitAndToFiveTimesTheAttackOfWhoeverLaidIt(
        float share, int limit, float factor, float sourceAttack, double expected, bool hurts)
    {
        Stats? source = sourceAttack == 0 ? null : new Stats { PatkMonster = sourceAttack / 2, MatkMonster = sourceAttack };
        var (change, harms) = DamageRules.PoisonChange(share, limit, 1000, factor, source);
        Assert.Equal((expected, hurts), (Math.Round(change, 2), harms));
    }

    /// <summary>
    /// Output and taken are added before they multiply: 1 + 0.5 + 0.2 gives 170. Output cannot fall
    /// below -0.8 (row 102), nor can taken remove more than 0.5 (row 96). The arena pair works
    /// alike with rows 149 and 148: 1 + 0.5 - 0.6 gives 90.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 100)]
    [InlineData(-1f, 0f, 0f, 0f, 20)]
    [InlineData(0f, -0.9f, 0f, 0f, 50)]
    [InlineData(0.5f, 0.2f, 0f, 0f, 170)]
    [InlineData(0f, 0f, -1f, 0f, 50)]
    [InlineData(0f, 0f, 0.5f, -0.9f, 90)]
    public void InTheArenaBothSidesFactorsHaveTheirFloorsAndCaps(
        float output, float taken, float arenaOutput, float arenaTaken, double expected)
    {
        var offence = new Stats { PatkDmgOutput = output, PVPAtkDmgOutput = arenaOutput };
        var defence = new Stats { PatkDmgTaken = taken, PVPAtkDmgTaken = arenaTaken };
        float dealt = Rules.ArenaDealt(100, physical, offence, defence, resistance: 0, bonusRate: 1);
        Assert.Equal(expected, Math.Round(Rules.AfterArenaFactors(dealt, offence, defence, phaseFactor: 1), 2));
    }

    [Theory]
    [InlineData(true, 0.5f, 30)]
    [InlineData(false, 0.5f, 50)]
    [InlineData(true, 0.2f, 20)]
    public void OnlyAKnightsLifeStealIsCapped(bool asKnight, float share, double expected) =>
        Assert.Equal(expected, Math.Round(Rules.LifeStolen(100, share, asKnight), 2));
}
