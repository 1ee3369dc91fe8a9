/*
 * Checks which of four running totals a blow, a heal or a buff's change is added to. The totals
 * are kept in dictionaries that the test hands over and shares, so results are read straight from
 * them. A fighter must be opened before anything is counted for it.
 */
namespace Orvanta.Client.Tests;

public sealed class BattleTotalsTests
{
    private readonly Dictionary<string, float> dealt = [], taken = [], healed = [], hidden = [];

    public BattleTotalsTests()
    {
        Totals = new BattleTotals(dealt, taken, healed, hidden);
        Totals.Open("knight");
        Totals.Open("monster");
    }

    private BattleTotals Totals { get; }

    [Theory]
    [InlineData(false, false, 30f, 0f, 30, 0, 0, 30, 0)]
    [InlineData(false, false, 30f, 12f, 30, 12, 0, 30, 12)]
    [InlineData(false, false, 30f, -12f, 30, 0, -12, 30, 0)]
    [InlineData(true, false, 30f, 0f, 0, 0, 30, 0, 0)]
    [InlineData(false, true, 30f, 12f, 0, 0, 0, 0, 0)]
    public void ASkillCountsItsBlowItsThornsOrItsHealing(bool isHealingSkill, bool isSuddenDeath, float amount,
        float bounced, float knightDealt, float monsterDealt, float knightHealed, float monsterTaken,
        float knightTaken)
    {
        // A positive bounce is damage that the knight takes from the monster. A negative one goes
        // to the knight's healing with its sign kept, so -12 gives -12. Sudden death counts
        // nothing, and a healing skill adds its amount only to the healing.
        Totals.CountSkill("knight", "monster", isHealingSkill, isSuddenDeath, amount, bounced);
        Assert.Equal(
            (knightDealt, knightDealt, monsterDealt, knightHealed, monsterTaken, knightTaken),
            (dealt["knight"], hidden["knight"], dealt["monster"], healed["knight"], taken["monster"], taken["knight"]));
    }

    [Fact]
    public void ABuffsChangeCountsForTheKnightThatCausedItOrTheKnightThatSufferedIt()
    {
        Totals.CountHpChange(UnitKind.Knight, "knight", "monster", 40, isHeal: false);
        Totals.CountHpChange(UnitKind.Knight, "knight", "knight", 15, isHeal: true);
        Totals.CountHpChange(UnitKind.Monster, "monster", "knight", 25, isHeal: false);
        Totals.CountHpChange(UnitKind.Monster, "monster", "monster", 99, isHeal: true);
        // Nobody opened "friend", so its 70 is dropped and no entry is made for it. Unlike a
        // skill's blow, damage from a knight's buff does not raise what the monster has taken.
        Totals.CountHpChange(UnitKind.Knight, "friend", "monster", 70, isHeal: false);
        Assert.Equal((40f, 40f, 15f, 25f), (dealt["knight"], hidden["knight"], healed["knight"], taken["knight"]));
        Assert.Equal((0f, 0f), (taken["monster"], healed["monster"]));
        Assert.False(dealt.ContainsKey("friend"));
    }
}
