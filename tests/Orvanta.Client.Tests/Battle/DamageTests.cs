/*
 * Strikes through a battle, so that skill columns, buffs and unit state act together on the hits.
 * A test writes its skill row with Skill, lays buffs with Give, ends an action, and then reads the
 * outcomes of Strike through AssertHits. Strikes on the knight come after EndActionOf(Monster), so
 * that the monster is the one that acts. An outcome holds one number for each hit, and an empty
 * list means that nothing landed.
 */
namespace Orvanta.Client.Tests;

public sealed class DamageTests : BuffTestBase
{
    /// <summary>
    /// The physical statistic is 100 and the magical one 200, as the sums show: num_type 1 makes
    /// five equal hits of 40, and num_type 2 four hits of 12.5 with a last one of 50. A heal of 0.5
    /// takes half of 200. A dependent of 0 yields no hit.
    /// </summary>
    [Theory]
    [InlineData("damage=1.5", 150.0)]
    [InlineData("dependent=2 num_type=1", 40.0, 40.0, 40.0, 40.0, 40.0)]
    [InlineData("num_type=2", 12.5, 12.5, 12.5, 12.5, 50.0)]
    [InlineData("dependent=2 damage=0 heal=0.5", 100.0)]
    [InlineData("dependent=0")]
    public void ASkillScalesItsStatisticAndSplitsIt(string skill, params double[] hits)
    {
        Skill(skill);
        AssertHits(Strike(Monster)[0], hits);
    }

    /// <summary>
    /// Different commands multiply: 1.5 from 2019 and 1.2 from 2014 make 180. A monster has no cap
    /// here, so 2014 with -90 leaves 10, and 2015 adds nothing to this physical blow. 2058 does not
    /// spare a monster, and 2025 still records a hit, of 0.
    /// </summary>
    [Theory]
    [InlineData("2019 25", "0", 75)]
    [InlineData("2019 0 25 25", "0", 100)]
    [InlineData("2019 -50", "2014 20", 180)]
    [InlineData("2014 -90", "2015 50", 10)]
    [InlineData("2001 0 0 30", "0", 130)]
    [InlineData("2002 0 0 30", "0", 70)]
    [InlineData("2003 0 0 50", "0", 150)]
    [InlineData("2058 1", "0", 100)]
    [InlineData("2025 0 0 1", "0", 0)]
    public void AMonstersBuffsChangeTheDamageThatItTakes(string first, string second, double expected)
    {
        Skill();
        Give(Monster, Buff(first, second));
        EndActionOf(Knight);
        AssertHits(Strike(Monster)[0], expected);
    }

    /// <summary>
    /// The knight's 95 from 2019 counts as 80 and leaves 20; its 90 from 2014 counts as 50, where a
    /// monster would keep the whole 90. 2058 removes the hit altogether, and only then does the
    /// outcome carry the resistance mark.
    /// </summary>
    [Theory]
    [InlineData("2019 95", 20)]
    [InlineData("2014 -90", 50)]
    [InlineData("2058 1")]
    public void AKnightsDefencesAreCappedButItsEvasionIsComplete(string command, params int[] hits)
    {
        Skill();
        Give(Knight, Buff(command));
        EndActionOf(Monster);
        var outcome = Strike(Knight)[0];
        AssertHits(outcome, [.. hits]);
        Assert.Equal(hits.Length == 0, outcome.extraBuffHUD.Contains("resistance"));
    }

    /// <summary>
    /// The knight has half its hit points, and the skill has weapon type 6 and group 7. Commands
    /// 2031 and 2034 count when their first value matches these. Of two 2033 commands that both
    /// match, the first counts: 110, not 150. 2035 needs more than its percentage of life and 2036
    /// less, so at exactly 50 neither applies. 2012 shows the critical's cap of 3 and floor of 1.1.
    /// </summary>
    [Theory]
    [InlineData("2016 20 5", "0", 125)]
    [InlineData("2007 50", "0", 110)]
    [InlineData("2012 100 50", "0", 200)]
    [InlineData("2012 100 900", "0", 300)]
    [InlineData("2012 100 -90", "0", 110)]
    [InlineData("2031 6 0 30", "0", 130)]
    [InlineData("2031 5 0 30", "0", 100)]
    [InlineData("2033 4 10", "2033 2 40", 140)]
    [InlineData("2033 2 10", "2033 2 40", 110)]
    [InlineData("2034 7 0 25", "0", 125)]
    [InlineData("2035 40 7 30", "2036 40 7 50", 130)]
    [InlineData("2035 50 7 30", "2036 50 7 50", 100)]
    [InlineData("2037 60 0 0 30", "2038 60 0 0 50", 150)]
    [InlineData("2060 4", "0", 50)]
    public void AnAttackersBuffsChangeTheDamageThatItDeals(string first, string second, double expected)
    {
        Skill("weapon_type=6 group_id=7");
        // Only the 2060 row meets this resistance, which halves its hit to 50; the other rows show
        // that an ordinary blow ignores it.
        Monster.originalStat.ResistanceExtra[SkillAttributeType.Fire] = 0.5f;
        Knight.HP = 500;
        Give(Knight, Buff(first, second));
        EndActionOf(Knight);
        AssertHits(Strike(Monster)[0], expected);
    }

    [Fact]
    public void ADodgeCarriesOnlyTheFlatPartOfACriticalAndCanBeCancelled()
    {
        Skill($"buff_id={Buff("2062 1")}");
        Monster.buffedStat.DodgeMonster = 10000;
        Monster.buffedStat.PCritDmgTakenVal = 5;
        // Sudden death is set here to show that a dodge comes before it: the outcome is not a
        // sudden death, and only the flat 5 lands.
        Monster.isSuddenDeath = true;
        var dodged = Strike(Monster)[0];
        Assert.True(dodged is { isDodged: true, isCrit: true, isSuddenDeath: false });
        AssertHits(dodged, 5);

        Monster.isSuddenDeath = false;
        Monster.isCancelDodge = true;
        // With the dodge cancelled the blow lands, but at 90 instead of 100, which matches the
        // lowest physical aim factor of 0.9. The critical multiplies that 90, and the flat 5 is
        // added afterwards.
        AssertHits(Strike(Monster)[0], 5 + (90 * 1.5));

        Monster.isSuddenDeath = true;
        // Once the blow can land, sudden death replaces the whole sum, critical and flat part
        // included.
        AssertHits(Strike(Monster)[0], 100000000);
    }

    /// <summary>
    /// A block halves the hit, and BlockDmgBuff of -0.3 brings it down to 40. With the block
    /// cancelled the full 100 lands although DodgeMonster is 10000, so a shielded knight does not
    /// fall back on dodging.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 50)]
    [InlineData(-0.3f, false, 40)]
    [InlineData(0f, true, 100)]
    public void AShieldBlocksInsteadOfDodging(float blockedDamage, bool cancelled, double expected)
    {
        Skill();
        EndActionOf(Monster);
        (Knight.isShielded, Knight.isCancelBlock) = (true, cancelled);
        (Knight.buffedStat.BlockExtra, Knight.buffedStat.DodgeMonster) = (7000, 10000);
        Knight.buffedStat.BlockDmgBuff = blockedDamage;
        var outcome = Strike(Knight)[0];
        Assert.Equal(!cancelled, outcome.isBlocked);
        AssertHits(outcome, expected);
    }

    [Theory]
    [InlineData(5, 100)]
    [InlineData(8, 130)]
    public void OnlyAMonsterFarAboveItsTargetHitsHarder(int level, double expected)
    {
        Skill();
        Monster.originalStat.Level = Knight.originalStat.Level = level;
        // The knight strikes first at the same level as a control: its hit stays at 100 in both
        // rows.
        AssertHits(Strike(Monster)[0], 100);
        EndActionOf(Monster);
        AssertHits(Strike(Knight)[0], expected);
    }

    [Theory]
    [InlineData(false, 60)]
    [InlineData(true, 40)]
    public void ReboundsOfAllTargetsReturnAsOneRecord(bool inArena, double second)
    {
        Skill();
        Battle.IsArena = inArena;
        var other = AddUnit(UnitKind.Monster);
        Give(Monster, Buff("2023 20 3"));
        Give(other, Buff("2023 60"));
        EndActionOf(Knight);

        var outcomes = Strike(Monster, other);
        // Two struck monsters give two outcomes, and the third gathers what both throw back at the
        // knight: 100 x 0.2 + 3 = 23 from one and 60 from the other. In the arena the monster's
        // share is capped at 0.4 too, so the 60 becomes 40.
        Assert.Equal(3, outcomes.Length);
        Assert.True(outcomes[2] is { isRebound: true, index: 0, reboundFrom: 1, targetType: UnitKind.Knight });
        AssertHits(outcomes[2], 23, second);

        Skill("heal=1");
        // A healing skill is not thrown back, so its target's outcome stands alone.
        Assert.Single(Strike(Monster));
    }

    [Fact]
    public void ASceneObjectIsNotMistakenForTheUnitAtItsIndex()
    {
        Skill($"buff_id={Buff("2027 2004 0 1", negative: true)} buff_turn=2");
        Give(Knight, Buff("2004 -10", negative: true));
        // The first object keeps the default index 0, which is also the knight's index among the
        // units. Looking a target up by index without its type would hand the skill's buff to the
        // knight or set off the 2004 that it carries.
        List<AtkTargetData> objects =
            [new() { targetType = UnitKind.SceneObject }, new() { targetType = UnitKind.SceneObject, index = 3 }];

        var outcomes = Battle.DamageProccesser(SkillId, objects);
        Tasks.Run(Battle.PlayBuffEffect(outcomes, OrvantaTable.Skill[SkillId], Knight));
        Battle.RefreshBuffStaff(outcomes);

        Assert.All(objects, target => Assert.Equal(0, target.forceCritPer));
        Assert.Equal((1, 1000), (Knight.BuffList.Count, Knight.HP));
    }

    // A sudden death strikes with a stand-in amount: the fight's biggest hit is the life that the blow took.
    [Fact]
    public void ASuddenDeathCountsTheLifeItTookAsTheBiggestHit()
    {
        Skill("posedialog_id=1");
        UseTable<Entity_PoseDialog>("id,effect", "1,e1");
        Monster.HP = 300;
        Monster.isSuddenDeath = true;
        var outcomes = Strike(Monster);
        Tasks.Run(Battle.ProcessDmgAndBuff(outcomes, SkillId, true, true, false, false));
        // The life is taken while frames pass, so the steps must run before the hit points and the
        // log are read.
        for (int frame = 0; frame < 50; frame++)
        {
            GameLoop.Step(0.1f);
        }

        Assert.True(Monster.HP <= 0);
        Assert.Equal(300, Battle.GetGameLogData()["onetime_dmg"]);
    }
}
