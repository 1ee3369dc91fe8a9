namespace Orvanta.Shared.Tests;

public class QuestPlacesTests
{
    private static readonly TableSet Tables = TableSet.Load(ProjectFolders.Tables);

    /// <summary>
    /// Over the game's own tables: every bar quest and townsperson's quest is given in a town, and is reached exactly
    /// when the quests that open that town, or none for the home town, are cleared.
    /// </summary>
    [Fact]
    public void EveryTownsQuestWaitsForTheQuestThatOpensTheTown()
    {
        var given = Tables.Quest.param.FindAll(quest => QuestPlaces.GiverOf(Tables, quest) is not null);
        Assert.Contains(given, quest => quest.type == (int)QuestType.BOARD);
        Assert.Contains(given, quest => quest.type == (int)QuestType.NPC);
        foreach (var quest in given)
        {
            var town = QuestPlaces.TownOf(Tables, QuestPlaces.GiverOf(Tables, quest)!.scene_name);
            Assert.True(town is not null, $"quest {quest.id} is given in no town");
            var openers = Tables.Quest.param.Where(opener => opener.enable_sence == town.id).Select(opener => opener.id);
            var home = town.type == (int)SceneType.OrvantaInit;
            Assert.Equal(home, QuestPlaces.IsReached(Tables, quest, []));
            Assert.True(QuestPlaces.IsReached(Tables, quest, [.. openers]), $"quest {quest.id} never opens");
        }
    }

    [Theory]
    [InlineData("s012", "s012")]
    [InlineData("s023", "s013")]
    [InlineData("s024", "s014")]
    [InlineData("s003", null)]
    [InlineData("x", null)]
    public void ABarStandsInTheTownTenBelowIt(string scene, string? town) =>
        Assert.Equal(town, QuestPlaces.TownOf(Tables, scene)?.scene_name);
}
