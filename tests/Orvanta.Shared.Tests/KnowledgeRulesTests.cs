/*
 * Checks the rules for raising a book with fragments and for turning a key into a book's position
 * and back. The first tests run on a small price table written here, so their numbers stand apart
 * from the game's balance. The last one loads the game's own tables and follows each job's book
 * ids to the books, and from there to their buffs, so a gap in the content fails here.
 */
namespace Orvanta.Shared.Tests;

public class KnowledgeRulesTests
{
    /// <summary>
    /// The row numbered n prices the step up to level n. A price of 0 makes that step free, and 7.9
    /// counts as 7: at level 2, six fragments fail and seven suffice.
    /// </summary>
    private static readonly Entity_Parameter Parameters = Table.Parse<Entity_Parameter>(
        [new("", "id,value\nKNOWLEDGE_MAX_LEVEL,3\nKNOWLEDGE_UPGRADE_1,2\nKNOWLEDGE_UPGRADE_2,0\n" +
                 "KNOWLEDGE_UPGRADE_3,7.9\nKNOWLEDGE_UPGRADE_4,5")]); // a price past the top raises nothing

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 2, true)]
    [InlineData(1, 0, true)]
    [InlineData(2, 6, false)]
    [InlineData(2, 7, true)]
    [InlineData(3, 99, false)]
    public void ABookRisesWhileItsNextLevelExistsAndItsFragmentsSuffice(int level, int held, bool raises)
    {
        Assert.Equal(raises, KnowledgeRules.CanRaise(Parameters, level, held));
        // A null cost means there is no next level, so the free step from level 1 must give 0 and
        // not null.
        Assert.Equal(level < 3, KnowledgeRules.NextCost(Parameters, level) is not null);
    }

    [Theory]
    [InlineData(0, "knowledge_01")]
    [InlineData(4, "knowledge_05")]
    [InlineData(11, "knowledge_12")]
    public void AKeyNamesItsBookByPosition(int position, string tag)
    {
        // Positions count from zero and keys from one with two digits, so position 4 is
        // knowledge_05.
        Assert.Equal(tag, KnowledgeRules.Tag(position));
        Assert.Equal(position, KnowledgeRules.PositionOf(tag));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("knowledge_00")]
    [InlineData("knowledge_13")]
    [InlineData("knowledge_1")]
    [InlineData("knowledge_+1")]
    [InlineData("wisdom_0001")]
    public void AKeyThatNamesNoBookHasNoPosition(string? tag) => Assert.Null(KnowledgeRules.PositionOf(tag));

    /// <summary>Over the game's own tables: every book has its fragment, and every level a price.</summary>
    [Fact]
    public void EveryBookOfTheContentCanBeStudiedToTheTop()
    {
        var tables = TableSet.Load(ProjectFolders.Tables);
        Assert.True(KnowledgeRules.FragmentIds(tables.Item).Count >= KnowledgeRules.BookCount);
        var max = KnowledgeRules.MaxLevel(tables.Parameter);
        Assert.InRange(max, 1, 6);
        for (var level = 1; level <= max; level++)
        {
            Assert.True(KnowledgeRules.CostOf(tables.Parameter, level) > 0, $"level {level} has no price");
        }

        foreach (var job in tables.Job.param.Skip(1))
        {
            foreach (var id in job.KnowledgeIds)
            {
                var book = tables.Knowledge.param.Find(row => row.id == id);
                Assert.True(book is not null, $"{job.name} studies a book that is missing");
                // Buffs are looked up only as far as the top level, so an id listed beyond it is
                // not checked.
                Assert.All(book.BuffIds.Take(max), buff => Assert.NotNull(tables.Buff.Get(buff)));
            }
        }
    }
}
