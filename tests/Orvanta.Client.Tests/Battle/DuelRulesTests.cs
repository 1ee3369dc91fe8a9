/*
 * Drives a PVPBattle on bare nodes, one knight of the team against one opponent, and checks its
 * rules by direct calls. The constructor creates the duel, its member list and statistics before
 * the two units, because AddUnit writes into the duel's own unit list. Tests then replace tables,
 * unit state or match records and read totals, counters or return values. Flows that need time run
 * as tasks, which GameLoop.Step moves forward. A few rules are static and use no duel at all.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Client.Tests;

/// <summary>The rules of an arena fight that its screens and films leave alone.</summary>
public sealed class DuelRulesTests : PlayerTestBase
{
    private const string Member = "me";

    public DuelRulesTests()
    {
        Duel = Node.Create("duel").Add<PVPBattle>();
        Duel.IsBattleStart = true;

        // The numbers of hit point changes wait while a skill plays, so none needs the overlay here.
        Duel.IsSkillEffectPlaying = true;
        Duel.groupList = [Member];
        // The damage totals that the tests read back are kept in this cache, so it is made ready
        // for the member before any hit point change is reported.
        Duel.InitStatisticsCache(Member);
        Knight = AddUnit(UnitKind.Knight, Member);
        Opponent = AddUnit(UnitKind.Monster, "foe_0");
    }

    private PVPBattle Duel { get; }

    private CharacterMain Knight { get; }

    private CharacterMain Opponent { get; }

    [Fact]
    public void DamageFromBuffsCountsOnceForTheSideThatDealsIt()
    {
        // Hit point changes name their target by its place in characList, so the places are looked
        // up and not assumed.
        int opponent = Duel.characList.IndexOf(Opponent), knight = Duel.characList.IndexOf(Knight);
        Duel.ProcessHPDeltaPort(Knight, opponent, -100, false, false, true);
        Assert.Equal(100, Duel.GetTotalDmg(UnitKind.Knight));

        // A burn whose source is no member, and a heal, which counts for nobody.
        Duel.ProcessHPDeltaPort(null, opponent, -30, false, false, true);
        Duel.ProcessHPDeltaPort(Knight, opponent, 40, true, false, true);
        Duel.ProcessHPDeltaPort(Opponent, knight, -50, false, false, true);
        // The knight's side has 100 + 30, since a burn without a source is credited against the
        // side of its target. The heal of 40 neither adds to the total nor takes from it.
        Assert.Equal((130f, 50f), (Duel.GetTotalDmg(UnitKind.Knight), Duel.GetTotalDmg(UnitKind.Monster)));
        Assert.Equal(0, Duel.GetTotalDmg(UnitKind.SceneObject));
    }

    [Theory]
    [InlineData(300, 200, true)]
    [InlineData(200, 200, true)]
    [InlineData(199, 200, false)]
    public void AfterTheLastActionTheTotalsDecideAndNotTheNumbersStillCounting(int dealt, int taken, bool wins)
    {
        int opponent = Duel.characList.IndexOf(Opponent), knight = Duel.characList.IndexOf(Knight);
        Duel.ProcessHPDeltaPort(Knight, opponent, -dealt, false, false, true);
        Duel.ProcessHPDeltaPort(Opponent, knight, -taken, false, false, true);
        (Duel.TotalDmg_Knight, Duel.TotalDmg_Enemy) = (0, 999);

        // The two TotalDmg fields now read 0 against 999, which would lose each row. A win can
        // therefore come only from the totals gathered through ProcessHPDeltaPort, and equal
        // totals count as a win.
        Assert.Equal(wins, Duel.WinsOnTotals());
    }

    // The arena's factor may take off at most 0.3 of a hit, and each show makes the hits fiercer.
    [Theory]
    [InlineData(0, -0.2f, 80)]
    [InlineData(1, -0.9f, 70)]
    [InlineData(2, -0.9f, 105)]
    [InlineData(3, 0f, 200)]
    public void ArenaHitsKeepTheReductionCapAndGrowWithEachShow(int phase, float taken, double expected)
    {
        // Row 148 is the reduction cap, and rows 118, 126 and 127 hold the factors of shows 1, 2
        // and 3. In show 2 a reduction of 0.9 is cut to 0.3 before the factor applies: 100 x 0.7 x
        // 1.5 = 105. Before the first show the hit is not raised.
        UseTable<Entity_Parameter>("id,value", "148,0.3", "149,-0.5", "118,1", "126,1.5", "127,2");
        (Duel.CutSceneStep, Opponent.buffedStat.PVPAtkDmgTaken) = (phase, taken);
        Assert.Equal(expected, Math.Round(Duel.ProcessDmg2(100, Knight, Opponent), 2));
    }

    // However well a knight is armoured, a physical or magical hit loses at most its share of Parameter 96 or 97.
    [Theory]
    [InlineData(1, 50)]
    [InlineData(2, 80)]
    public void ArmourTakesOffNoMoreThanItsCap(int basis, double expected)
    {
        // Both kinds of armour are set to -5, far past either cap, so the skill's basis alone
        // decides the result: 1 - 0.5 leaves 50 for a physical hit and 1 - 0.2 leaves 80 for a
        // magical one.
        UseTable<Entity_Parameter>("id,value", "93,0.8", "96,0.5", "97,0.2", "102,-0.8", "103,-0.8");
        UseTable<Entity_Skill>("id,dependent,damage,attribute", $"1,{basis},1,0");
        (Opponent.buffedStat.PatkDmgTaken, Opponent.buffedStat.MatkDmgTaken) = (-5, -5);
        Assert.Equal(expected, Math.Round(Duel.ProcessDmg1(100, OrvantaTable.Skill[1], Knight, Opponent, 1, out _), 2));
    }

    [Fact]
    public void ASkillPointBuffGivesItsPointsToTheSideOfTheUnitThatActs()
    {
        var points = new CommandData { id = (int)BuffCommand.SkillPoints, val1 = 2 };
        (Duel.skillCounter, Duel.EnemySkillCounter) = (1, 1);
        // The call below names a unit and one of its buffs by index, so each unit needs a buff at
        // index 0.
        Knight.BuffList = [new BuffData()];
        Opponent.BuffList = [new BuffData()];
        Duel.characList = [Opponent, Knight];
        // The first argument is a place in characList. With the opponent there, its side's counter
        // goes from 1 to 3 and the team's stays at 1.
        Duel.DoImplementBuffEffect_EveryTurn(0, 0, points, false);
        Assert.Equal((1, 3), (Duel.skillCounter, Duel.EnemySkillCounter));

        // Swapping the list lets the same arguments reach the knight, so the side must come from
        // the unit itself and not from its index.
        Duel.characList = [Knight, Opponent];
        Duel.DoImplementBuffEffect_EveryTurn(0, 0, points, false);
        Assert.Equal((3, 3), (Duel.skillCounter, Duel.EnemySkillCounter));
    }

    [Fact]
    public void AKnightThatWillRiseAgainKeepsItsAnimatorAndTheFallenStandStill()
    {
        Knight.IsRespawned = true;
        Knight.Fx.OnAnimEnd();
        Opponent.Fx.OnAnimEnd();
        TaskHandle rising = Tasks.Run(Duel.DeathFlow(Knight, Knight.Fx));
        TaskHandle falling = Tasks.Run(Duel.DeathFlow(Opponent, Opponent.Fx));
        // The steps end as soon as both flows are done; the limit of 30 keeps a flow that hangs
        // from blocking the run.
        for (int frame = 0; frame < 30 && (rising.IsRunning || falling.IsRunning); frame++)
        {
            GameLoop.Step(0.1f);
        }

        Assert.Equal((true, false), (Knight.MAnimator.Enabled, Opponent.MAnimator.Enabled));
    }

    [Fact]
    public void WhenBothSidesFallTogetherThereIsNobodyToPoseAndTheResultGoesOn()
    {
        Knight.IsDead = Opponent.IsDead = true;
        TaskHandle pose = Tasks.Run(Duel.StrikeWinningPose());
        // One step has to be enough: with nobody standing, the pose must end at once and not wait
        // for a winner.
        GameLoop.Step(0.1f);

        Assert.False(pose.IsRunning);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AnOpponentsCutInSaysItsOwnLineForASkillAndNothingForACommonAttack()
    {
        var lines = new Dialog { Skill_2 = "For the grey banner!" };
        Duel.MatchDataWithUID[Opponent.Uid] = new MatchData
        {
            Dialog = lines,
            SkillData = new SkillParseData { Skill01 = new(10, 1), Skill02 = new(20, 1), Skill03 = new(30, 1) },
        };

        Assert.Null(Duel.OpponentCaption(Opponent, new Entity_Skill.Param { id = 10, skill_flag = 20 }));
        Assert.Equal((lines, 2), Duel.OpponentCaption(Opponent, new Entity_Skill.Param { id = 30, skill_flag = 1 }));
    }

    /// <summary>
    /// Rounds count from 1, so the remainder is taken from round - 1 and 1 is added back: for round
    /// 10 of 5, 9 % 5 + 1 = 5. A plain 10 % 5 would give 0, which is no round.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 1)]
    [InlineData(5, 5, 5)]
    [InlineData(6, 5, 1)]
    [InlineData(10, 5, 5)]
    [InlineData(4, 3, 1)]
    [InlineData(6, 3, 3)]
    public void TheStrategyBeginsAgainAfterItsLastRound(int round, int rounds, int used) =>
        Assert.Equal(used, PVPBattle.StrategyRound(round, rounds));

    /// <summary>
    /// The colour changes between 20 and 21 and again between 25 and 26, so the rows stand on both
    /// sides of each step.
    /// </summary>
    [Theory]
    [InlineData(1, DefaultTextColor.BattleNum_0)]
    [InlineData(20, DefaultTextColor.BattleNum_0)]
    [InlineData(21, DefaultTextColor.GoldGradient)]
    [InlineData(25, DefaultTextColor.GoldGradient)]
    [InlineData(26, DefaultTextColor.BattleStart)]
    public void TheCounterWarmsWithEachShow(int actions, DefaultTextColor colour) =>
        Assert.Equal(colour, PVPBattle.CounterColour(actions));

    [Fact]
    public void TheFilmOpensWithItsFirstClipAndNeverShowsOneTwiceRunning()
    {
        // Before the film has started the draw of 2 is ignored and clip 0 plays.
        Assert.Equal(0, PVPBattle.NextOpeningClip(false, -1, 4, new Always(2)));
        Assert.Equal(2, PVPBattle.NextOpeningClip(true, 0, 4, new Always(2)));
        // The draw equals the clip just shown, so the next one is taken instead.
        Assert.Equal(3, PVPBattle.NextOpeningClip(true, 2, 4, new Always(2)));
        // Going on from the last clip leads to 1 and not to 0, so the opening clip stays out of
        // the later turns.
        Assert.Equal(1, PVPBattle.NextOpeningClip(true, 3, 4, new Always(3)));
    }

    // The opponent wears a one-handed sword, a shield, a staff and a guitar; 8 asks for anything in the second hand.
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(8, true)]
    [InlineData(9, false)]
    public void AnOpponentsWeaponsAreThoseOfItsRecord(int weaponType, bool carries)
    {
        // The weapon types that match are one above the item types worn: 0, 1, 3 and 5 answer to
        // 1, 2, 4 and 6. The odd types from 3 to 9 match nothing here.
        UseTable<Entity_Item>("id,type", "10,0", "11,1", "12,3", "13,5");
        Duel.MatchDataWithUID[Opponent.Uid] = new MatchData
        {
            DetailEquipmentData = new DetailEquipmentData
            {
                equipment_1 = new DetailItemData { item_id = 10 },
                equipment_2 = new DetailItemData { item_id = 11 },
                equipment_3 = new DetailItemData { item_id = 12 },
                equipment_4 = new DetailItemData { item_id = 13 },
            },
        };
        int opponent = Duel.characList.IndexOf(Opponent);
        Assert.Equal(carries, Duel.IsSpecifiedWeapon(opponent, weaponType));

        // An empty second hand carries neither a shield nor anything else.
        Duel.MatchDataWithUID[Opponent.Uid].DetailEquipmentData.equipment_2 = new DetailItemData { item_id = 0 };
        // Only the answers for 2 and 8 depend on the second hand, so emptying it must leave the
        // other types as they were.
        Assert.Equal(carries && weaponType is not (2 or 8), Duel.IsSpecifiedWeapon(opponent, weaponType));
    }

    // Without the game's models no opposing knight can be built: each is let go and the next one is not held up.
    [Fact]
    public void AnOpponentThatCannotBeBuiltHoldsUpNobody()
    {
        // The two dollar signs make doubled braces the insertion marks, so that single braces
        // remain part of the JSON.
        const string match = $$"""{"match": [{ {{Samples.Knight}} }, { {{Samples.Knight}} }]}""";
        Duel.args.pvpData = Reply<DStartPvp>(match);
        TaskHandle setup = Tasks.Run(Duel.Opponents.SetupEnemyAvatar());
        for (int frame = 0; frame < 100 && setup.IsRunning; frame++)
        {
            GameLoop.Step(0.1f);
        }

        Assert.False(setup.IsRunning);
        // Both entries are still listed after they failed, which shows that the first failure did
        // not stop the second, while neither has become a unit of the fight.
        Assert.Equal(2, Duel.Opponents.preloadPVPEnemyList.Count);
        Assert.DoesNotContain(Duel.characList, unit => unit.Uid.StartsWith("u2_", StringComparison.Ordinal));
        Assert.Contains(Errors, line => line.Contains("could not be built", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds a unit with 1000 hit points and puts it at the end of characList. The animator and
    /// effects controller go on the node before CharacterMain, and buffedStat is an object of its
    /// own, so a test can change it and leave originalStat as it was.
    /// </summary>
    private CharacterMain AddUnit(UnitKind kind, string uid)
    {
        var node = Node.Create("unit", Node.Create("wrapper"));
        node.Add<Animator>();
        node.Add<BattleSkillFxController>();
        var unit = node.Add<CharacterMain>();
        unit.ObjType = kind;
        unit.Uid = uid;
        unit.originalStat = new Stats { MaxHpMonster = 1000 };
        unit.buffedStat = new Stats(unit.originalStat, null);
        unit.HP = 1000;
        Duel.characList.Add(unit);
        return unit;
    }

    /// <summary>Draws the same number every time.</summary>
    private sealed class Always(int value) : Random
    {
        /// <summary>
        /// Only this overload is fixed, and the value is not held to the bounds, so a test must
        /// pass one that lies within the clip count.
        /// </summary>
        public override int Next(int minValue, int maxValue) => value;
    }
}
