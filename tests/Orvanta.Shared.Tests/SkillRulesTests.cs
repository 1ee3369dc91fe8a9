/*
 * Checks how SkillRules finds the row of a skill's next level, what that level costs, how sword
 * levels become a rank and how slot keys are written and read. The first tests use a small
 * hand-made table whose chain of previous rows is damaged on purpose. The last test walks the
 * game's own tables, feeding the row found at one step into the next.
 */
namespace Orvanta.Shared.Tests;

public class SkillRulesTests
{
    /// <summary>
    /// Rows 2 and 3 both name row 1 as the one before, and no row names row 2 although its group
    /// goes on to level 4.
    /// </summary>
    private static readonly Entity_Skill Broken = Table.Parse<Entity_Skill>([new("", """
        id,level,group_id,privious_id,item_id_01,item_count_01,item_id_02,item_count_02,gold
        1,1,1,0,7,2,0,5,0
        2,2,1,1,0,0,0,0,0
        3,3,1,1,0,0,0,0,0
        4,4,1,3,0,0,0,0,0
        9,1,9,0,0,0,0,0,0
        """)]);

    /// <summary>
    /// Skill 1 at level 0 gets its own row, and at level 1 two rows claim to follow it. Row 2 has
    /// no follower but is not its group's highest, so it is Missing, while rows 4 and 9 end their
    /// groups and are Last.
    /// </summary>
    [Theory]
    [InlineData(1, 0, SkillStepKind.Next, 1)]
    [InlineData(1, 1, SkillStepKind.Ambiguous, 0)]
    [InlineData(3, 3, SkillStepKind.Next, 4)]
    [InlineData(4, 4, SkillStepKind.Last, 0)]
    [InlineData(9, 1, SkillStepKind.Last, 0)]
    [InlineData(2, 2, SkillStepKind.Missing, 0)]
    [InlineData(5, 0, SkillStepKind.Missing, 0)]
    public void TheNextLevelIsTheOwnRowWhileUnlearnedElseTheOneRowThatNamesIt(
        int id, int level, SkillStepKind kind, int nextId)
    {
        var step = SkillRules.NextLevel(Broken, id, level);
        Assert.Equal((kind, nextId), (step.Kind, step.Row?.id ?? 0));
    }

    [Fact]
    public void ACostWithoutIdOrCountTakesNothing()
    {
        // Row 1 asks for two of item 7. Its second pair has a count of 5 but id 0, so it must drop
        // out of the cost.
        var row = Broken.Get(1)!;
        Assert.Equal([(7, 2)], SkillRules.Items(row));
        Assert.True(SkillRules.CanPay(row, id => id == 7 ? 2 : 0, money: 0));
        Assert.False(SkillRules.CanPay(row, id => id == 7 ? 1 : 0, money: 0));
        // The items suffice here, so the refusal comes from 49 money against 50 gold.
        Assert.False(SkillRules.CanPay(row with { gold = 50 }, _ => 2, money: 49));

        // One of an item is a cost, and a level that takes two items needs both.
        var both = row with { item_count_01 = 1, item_id_02 = 8, item_count_02 = 1 };
        Assert.Equal([(7, 1), (8, 1)], SkillRules.Items(both));
        Assert.False(SkillRules.CanPay(both, id => id == 7 ? 1 : 0, money: 0));
    }

    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 2, 1 }, 0)]
    [InlineData(new[] { 0, 3 }, 1)]
    [InlineData(new[] { 4 }, 1)]
    [InlineData(new[] { 5, 6 }, 2)]
    [InlineData(new[] { 7 }, 3)]
    [InlineData(new[] { 9, 1 }, 3)]
    [InlineData(new[] { 10 }, 4)]
    [InlineData(new[] { 12 }, 4)]
    public void TheSwordRanksByTheHighestLevel(int[] levels, int rank) =>
        Assert.Equal(rank, SkillRules.SwordRank(levels));

    [Fact]
    public void SlotsAreNamedWithTwoDigits()
    {
        Assert.Equal("skill_03", SkillRules.SlotKey(3));
        Assert.Equal((8, 0, 0), (SkillRules.SlotOf("skill_08"), SkillRules.SlotOf("skill_8"), SkillRules.SlotOf("skill_09")));
    }

    /// <summary>
    /// Over the game's own tables: each job's skill climbs one row at a time from its first level to its last, and the
    /// chain of previous rows agrees with the order of levels, which the character screen's mark reads instead.
    /// </summary>
    [Fact]
    public void EveryJobSkillClimbsItsLevelsInOrder()
    {
        var tables = TableSet.Load(ProjectFolders.Tables);
        foreach (var first in tables.Job.param.SelectMany(job => job.SkillIds).Where(id => id != 0).Distinct())
        {
            var levels = SkillRules.Levels(tables.Skill, first).OrderBy(row => row.level).ToList();
            Assert.Equal(1, tables.Skill[first].level);
            // The counter is both the level already learned and the index of the row expected
            // next: level 0 must return the first row itself, level 1 the second.
            for (var (id, level) = (first, 0); level < levels.Count; level++)
            {
                var step = SkillRules.NextLevel(tables.Skill, id, level);
                Assert.True(step.Kind == SkillStepKind.Next, step.Error(id));
                Assert.Equal(levels[level].id, step.Row!.id);
                Assert.True(step.Row.gold >= 1 || SkillRules.Items(step.Row).Any(), $"skill {step.Row.id} is free");
                id = step.Row.id;
            }
        }
    }
}
