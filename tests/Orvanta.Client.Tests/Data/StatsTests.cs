/*
 * Checks how Stats builds combat numbers from level, job, attributes, equipment and buffs, and
 * what a copy of it takes over. The constructor fills the tables and calls UpdateStats for a level
 * 1 warrior; the tests then set single contributions and read the results. Most table values are
 * binary fractions, so many results can be compared exactly. xUnit creates the class anew for each
 * test, so changes to stats do not leak.
 */
namespace Orvanta.Client.Tests;

public class StatsTests : DataTest
{
    private readonly Stats stats = Json.Read<Stats>("""{"str":0.25,"int":0,"men":0.25}""")!;

    public StatsTests()
    {
        // The tables must be filled before UpdateStats, which reads them. Parameters 102, 103 and
        // 155 are the floors tested below, and 13 and 14 the bases of the critical damage rates.
        Fill(OrvantaTable.Parameter, "id,value", "102,-0.5", "103,-0.25", "13,1.5", "14,2", "155,-1");
        Fill(OrvantaTable.Job, "id,atk,constitution,dex,res_cut,res_fire", "0", "1,0.25,0.5,0.25,0.5,0.25");
        Fill(
            OrvantaTable.Character,
            "id,atk,matk,hit_rate,hp,willpower,action,dodge,block,cri",
            "0",
            "1,100,40,0.125,1000,50,100,2000,4000,0.2");
        stats.UpdateStats(1, EJob.warrior);
    }

    [Fact]
    public void LevelJobAndAttributesGiveTheCombatNumbers()
    {
        // Bonuses of attribute and job are added before they multiply: attack is 100 x (1 + 0.25 +
        // 0.25) = 150. Magic attack stays at 40 because int is 0.
        Assert.Equal<float>(
            [150, 40, 1500, 62.5f, 100, 2500, 5000],
            [stats.Patk, stats.Matk, stats.MaxHp, stats.WillPower, stats.Action, stats.Dodge, stats.Block]);
        Assert.Equal(0.175f, stats.Insight, 1e-6f);
        Assert.Equal(0.26f, stats.CriticalChance, 1e-6f);
        Assert.Equal(1.6f, stats.AtkCriticalDamageRate, 1e-6f);
        Assert.Equal(2.1f, stats.MatkCriticalDamageRate, 1e-6f);

        // 1.175 x 150 x 0.74 x 6; 1500 / 0.5 / 0.75, since the higher cut resistance does not count; 62.5 x 18.
        Assert.Equal((782, 4000, 1125), (stats.AtkPower, stats.DefPower, stats.HealPower));

        // A caster's attack figure reads the magic attack where it is the higher: 1.175 x 200 x 0.74 x 6.
        stats.MatkMonster = 160;
        Assert.Equal(1043, stats.AtkPower);
        stats.MatkMonster = 0;
        // The knight's own attributes, 0.25 + 0 + 0.25, count as 50 points; the job's do not.
        Assert.Equal(50, OrvantaFormula.AttributePoint(stats));
    }

    [Fact]
    public void ContributionsApplyInOrderAndStopAtTheirFloors()
    {
        stats.PatkEquipment = 40;
        stats.PatkEquipmentBuffPer = 0.5f;
        stats.PatkMonster = 10;
        stats.PatkBuffPercent = 1;
        stats.PatkBuffDelta = 7;
        Assert.Equal(507, stats.Patk); // 7 + (10 + (100 + 60) x 1.5) x 2

        // Each -3 is stopped at its floor. Attack uses -0.5: 7 + 250 x 0.5 = 132. Magic attack
        // uses -0.25: 40 x 0.75 = 30. For fire the floor of -1 holds for the total, 0.25 - 3, and
        // not for the buff alone.
        stats.PatkBuffPercent = stats.MatkBuffPercent = stats.ResistanceBuff[SkillAttributeType.Fire] = -3;
        Assert.Equal((132, 30, -1), (stats.Patk, stats.Matk, stats.FireResistance));

        // A resistance above 1 must still give a positive, bounded defence figure that is higher
        // than the 4000 from before.
        stats.ResistanceBuff[SkillAttributeType.Ice] = 2;
        Assert.InRange(stats.DefPower, 4001, 1_000_000);
    }

    [Fact]
    public void EachValueOfAResistanceCommandGoesToItsKindAndOnlyOnTheCopy()
    {
        var copy = new Stats(stats, null);
        // The values do not follow the order of the kinds: val3 (30) goes to nature and val4 (40)
        // to lightning. In the physical command val1 (70) goes to cut and val2 (80) to hit, so cut
        // is 0.5 + 0.7 = 1.2.
        var elemental = new CommandData { id = (int)BuffCommand.ElementalResistance, val1 = 10, val2 = 20, val3 = 30 };
        (elemental.val4, elemental.val5, elemental.val6) = (40, 50, 60);
        copy.AddPercentages(elemental);
        copy.AddPercentages(new() { id = (int)BuffCommand.PhysicalResistance, val1 = 70, val2 = 80, val3 = 90 });

        // Hit, cut, stab, fire, ice, lightning, nature, holy and dark, on top of the job's cut and fire.
        Assert.Equal<float>(
            [0.8f, 1.2f, 0.9f, 0.35f, 0.2f, 0.4f, 0.3f, 0.5f, 0.6f],
            PerDamageKind.Kinds.Select(kind => MathF.Round(copy.ResistanceTo(kind), 2)));
        Assert.Equal((0, 0.25f), (stats.HitResistance, stats.FireResistance));
    }

    [Fact]
    public void AWorkingCopyDropsBattleStateButKeepsTheLastingStores()
    {
        stats.TatkDmgOutput = stats.PhyDmgBounceBackVal = stats.PatkDmgTaken = 1;
        stats.InvalidCommands.Add(2003);
        // Keys 9, 1 and 2 show which store an entry came from. The copy must have only 2, so
        // curses are taken from the previous copy and not from the source.
        stats.CommandStore(BuffCommand.Curse)[9] = new Command2022(new());
        var previous = new Stats(stats, null);
        previous.CommandStore(BuffCommand.Sleep)[1] = new Command2003(new());
        previous.CommandStore(BuffCommand.Curse)[2] = new Command2022(new());

        var copy = new Stats(stats, previous);

        Assert.Equal((150, 1, 0, false), (copy.Patk, copy.PatkDmgTaken, copy.TatkDmgOutput, copy.IsBounceBack));
        Assert.Empty(copy.InvalidCommands);
        Assert.Empty(copy.CommandStore(BuffCommand.Sleep));
        Assert.Equal([2], copy.CommandStore(BuffCommand.Curse).Keys);
        // The respawn store is the same object, so an entry added through the copy is also seen by
        // the previous one.
        Assert.Same(previous.CommandStore(BuffCommand.Respawn), copy.CommandStore(BuffCommand.Respawn));
        // Without source stats, the previous copy's curses are not taken over either.
        Assert.Empty(new Stats(null, previous).CommandStore(BuffCommand.Curse));
        // Emptying the copy's list must leave the source's untouched.
        Assert.Equal([2003], stats.InvalidCommands);
    }
}
