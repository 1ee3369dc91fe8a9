/*
 * Runs buff commands through the battle rules and checks their effects on hit points, stats, turns
 * and other buffs. A test usually lays a buff with Give, then calls EndActionOf to have the battle
 * process it as though that unit had just acted. Only then are the results read, because many
 * effects do not show when the buff is laid. A command is written as its id and then its values,
 * so their order in the string matters.
 */
namespace Orvanta.Client.Tests;

public sealed class BuffCommandTests : BuffTestBase
{
    [Theory]
    [InlineData("2004 -10", 720)]
    [InlineData("2004 -10 -30", 770)]
    [InlineData("2004 -90", 550)]
    [InlineData("2004 10 25", 825)]
    [InlineData("2005 -45", 755)]
    [InlineData("2003 0 0 0 0 5 1", 840)]
    [InlineData("2043 50 0 10", 880)]
    [InlineData("2044 50 0 10", 800)]
    public void HitPointsChangeOnlyAfterTheCarriersOwnAction(string command, float expected)
    {
        (Knight.originalStat.PatkMonster, Knight.originalStat.MatkMonster) = (10, 50);
        Monster.HP = 800;
        // A percentage is taken of the current 800, so -10 costs 80. The second value of 2004
        // limits the change to 30 or 25 points, and without one the loss of 90% still stops at
        // 250. Command 2005 takes its 45 points flat.
        Give(Monster, Buff(command), source: Knight);
        EndActionOf(Knight);
        Assert.Equal(800, Monster.HP);
        EndActionOf(Monster);
        Assert.Equal(expected, Monster.HP);
    }

    [Fact]
    public void ABuffLastsItsCarriersActionsAndLeavesNothingBehind()
    {
        Give(Monster, Buff("2016 50", "2001 1 0 -20 0 1"), rounds: 2);
        EndActionOf(Knight);
        Assert.Equal(["atk_up", "dodge_down", "atk_def_up", "dazed"], Battle.ShownIndicators);

        EndActionOf(Knight);
        EndActionOf(Monster);
        // The 50 is a percentage on top of 100. The knight has acted twice by now, yet only the
        // monster's one action has shortened the buff from 2 to 1.
        Assert.Equal((150, true, 1), (Monster.buffedStat.Patk, Monster.isSkipTurn, Monster.BuffList[0].remain));

        EndActionOf(Monster);
        EndActionOf(Knight);
        Assert.Equal((100, false, 0), (Monster.buffedStat.Patk, Monster.isSkipTurn, Monster.BuffList.Count));
    }

    [Fact]
    public void ACurseKeepsCountingAcrossRefreshesAndThenStartsAgain()
    {
        Give(Monster, Buff("2022 2 0", negative: true));
        // Four actions, two of them the monster's, bring up the curse once. The fifth brings it up
        // again, which shows that the count restarts after it runs out.
        foreach (var actor in new[] { Knight, Monster, Knight, Monster })
        {
            EndActionOf(actor);
        }

        Assert.Equal(["curse"], Battle.ShownIndicators);
        EndActionOf(Knight);
        Assert.Equal(["curse", "curse"], Battle.ShownIndicators);
        Assert.Equal(1000, Monster.HP);
    }

    [Fact]
    public void ComebacksAreCountedAndTheLastRemovesItsBuffWithoutSkippingTheNext()
    {
        Battle.AddBuff(Knight, Buff("2059 2 30", "2016 10"), Knight, isPermanent: true, 0);
        // Both buffs allow two comebacks and are used up side by side, so the third death is final
        // rather than the fifth. The knight returns with 60%, not 30%. Both then leave the list in
        // the same pass, where removing the first must not step over the second.
        Battle.AddBuff(Knight, Buff("2059 2 60"), Knight, isPermanent: true, 0);
        var revived = new List<bool>();
        for (int death = 0; death < 3; death++)
        {
            EndActionOf(Knight);
            Knight.HP = 0;
            Battle.ProcessBuffEffects(0, ECmdTriggerTime.OnDead);
            revived.Add(Knight.IsRespawned && Knight.RespawnedHPPercentage == 0.6f);
        }

        Assert.Equal([true, true, false], revived);
        Assert.Empty(Knight.BuffList);
    }

    [Fact]
    public void ImmunityEndsAndRefusesOnlyTheAilmentsThatItNames()
    {
        int poison = Buff("2004 -10", negative: true);
        var poisoned = Give(Knight, poison);
        var weakened = Give(Knight, Buff("2016 -10", negative: true));
        Give(Knight, Buff("2020 2004"));
        EndActionOf(Monster);
        Assert.Equal((true, false), (poisoned.isEliminated, weakened.isEliminated));

        // Without this the list would also hold indicators from before the refusal.
        Battle.ShownIndicators.Clear();
        // Give returns the last buff in the list, so another id here means that the poison was not
        // added.
        Assert.NotEqual(poison, Give(Knight, poison).id);
        Assert.Equal(["immune"], Battle.ShownIndicators);
    }

    [Fact]
    public void ACleansingSkillFindsItsTargetsAfterTheOrderHasChanged()
    {
        var ally = AddUnit(UnitKind.Knight);
        var poisoned = Give(ally, Buff("2004 -10", negative: true));
        Skill($"damage=0 buff_id={Buff("2049 2004")}");
        Cast(Knight, ally);
        // The ally moves from index 2 to 1 between the cast and the cleansing, so a target
        // remembered by its index would be missed.
        Battle.characList.Remove(Monster);
        EndActionOf(Knight);
        Assert.True(poisoned.isEliminated);
    }

    [Theory]
    [InlineData("2025 0 1", false, true)]
    [InlineData("2025 0 0 0 1", true, false)]
    public void InvincibilityEndsOneTypeOfBuff(string command, bool endsPositive, bool endsNegative)
    {
        // One buff of each type is laid. The second value of 2025 ends the negative one, and the
        // fourth ends the positive one.
        var positive = Give(Knight, Buff("2016 10"));
        var negative = Give(Knight, Buff("2017 -10", negative: true));
        Give(Knight, Buff(command));
        EndActionOf(Monster);
        Assert.Equal((endsPositive, endsNegative), (positive.isEliminated, negative.isEliminated));
    }

    [Fact]
    public void ABreakEndsItsPreyStrikesCriticallyAndDoesNotChaseTheBuffThatItLays()
    {
        Skill();
        int guard = Buff("2015 -10");
        Give(Monster, guard);
        Give(Monster, Buff("2017 10"));
        // The values are the prey 2015, two switches, 25% life steal, then the buff to lay and its
        // 3 rounds.
        Give(Knight, Buff($"2026 2015 1 1 25 {guard} 3"));
        EndActionOf(Knight);

        AssertHits(Strike(Monster)[0], 150);
        // The old guard is ended and has 0 left, the unrelated buff keeps its 9, and the new guard
        // keeps 3 although its command is also the prey. The 150 above is 100 times the critical
        // factor 1.5.
        Assert.Equal([0, 9, 3], Monster.BuffList.Select(buff => buff.remain));
        Assert.Equal(0.25f, Knight.lifeSteal);
    }

    [Fact]
    public void MaximumHpBroughtIntoABattleIsFilledAndCountedOnce()
    {
        Battle.IsBattleStart = false;
        Battle.AddBuff(Knight, Buff("2008 20"), Knight, isPermanent: true, 0);
        EndActionOf(Knight);
        Battle.IsBattleStart = true;
        Give(Knight, Buff("2008 30"));
        EndActionOf(Knight);
        // The 20% from before the start raises both the maximum and the hit points to 1200. The
        // 30% laid later raises only the maximum, and the percentages add up: 1000 × 1.5 = 1500,
        // not 1560.
        Assert.Equal((1200, 1500), (Math.Round(Knight.HP), Math.Round(Knight.buffedStat.MaxHp)));
    }

    [Theory]
    [InlineData(30, 30, true)]
    [InlineData(30, 31, false)]
    public void StoneKillsOutrightOnARollWithinItsChance(int chance, int roll, bool kills)
    {
        AilmentCommands.Harden(Monster, new CommandData { id = 2002, val3 = 40, val5 = chance }, roll, default);
        // A roll equal to the chance still kills. The 40% cut in physical damage taken applies
        // whether it kills or not.
        Assert.Equal((kills, -0.4f), (Monster.isSuddenDeath, Monster.buffedStat.PatkDmgTaken));
    }

    [Fact]
    public void ASecondConfusionNeverLiftsTheLimitOfTheFirst()
    {
        AilmentCommands.Confuse(Monster, new CommandData { id = 2006, val1 = 2 }, default);
        AilmentCommands.Confuse(Monster, new CommandData { id = 2006, val1 = 5 }, default);
        Assert.Equal(2, Monster.buffedStat.SkillCountLimit);
    }
}
