namespace Orvanta.Client.Tests;

/// <summary>The tabs of armour classes that the defence team, the party screen and the hall of chivalry filter by.</summary>
public sealed class ArmourClassTests : ClientTest
{
    public ArmourClassTests() => UseTables(GameTables.All);

    /// <summary>Which of the tabs 0 to 4 show the job, one digit each.</summary>
    [Theory]
    [InlineData(EJob.referee, "11000")]
    [InlineData(EJob.warrior, "11000")]
    [InlineData(EJob.paladin, "11000")]
    [InlineData(EJob.mage, "10010")]
    [InlineData(EJob.necromancer, "10010")]
    [InlineData(EJob.ranger, "10100")]
    [InlineData(EJob.bard, "10100")]
    [InlineData(EJob.fighter, "10100")]
    [InlineData(EJob.assassin, "10100")]
    [InlineData(EJob.priest, "10010")]
    [InlineData(EJob.shaman, "10010")]
    [InlineData((EJob)11, "10000")]
    [InlineData((EJob)(-1), "10000")]
    public void EachJobShowsUnderAllAndItsOwnClass(EJob job, string byTab)
    {
        Assert.True(OrvantaTable.Job.JobTypeMatch(job, -1));
        var shown = Enumerable.Range(0, byTab.Length).Select(tab => OrvantaTable.Job.JobTypeMatch(job, tab) ? '1' : '0');
        Assert.Equal(byTab, string.Concat(shown));
    }
}
