/*
 * Builds a board from a small template holding one list entry and one panel, then fills the panel
 * again and again from that same entry. Each step changes the entry first and calls Show after it,
 * because the test reads only what the panel's last Set left behind. The labels and buttons are
 * found by their ids, which must match the template.
 */
namespace Orvanta.Client.Tests;

/// <summary>The team quest panel, filled from one entry of the board's list as the entry's quest moves on.</summary>
public sealed class TeamQuestPanelTests : DataTest
{
    private const string Template = """
        <Box>
          <Box name="Entry" script="TeamQuest">
            <Label id="_title"/><Label id="_userName"/><Box id="_clock"><Label id="_time"/></Box>
            <Image id="_stamp"/><Image id="_successIcon"/><Image id="_failIcon"/>
          </Box>
          <Box name="Panel" script="UIBoardTeamQuestInfo">
            <Label id="_count"/><Button id="_confirmBtn" script="OrvantaButton"/><Button id="_cancelBtn" script="OrvantaButton"/>
            <Button id="_getRewardBtn" script="OrvantaButton"/>
          </Box>
        </Box>
        """;

    private readonly TeamQuest entry;
    private readonly UIBoardTeamQuestInfo panel;

    public TeamQuestPanelTests()
    {
        // Both quests have a count of 3, the total that the panel shows after the slash.
        Fill(OrvantaTable.Quest, "id,type,name,count", "1501,8,The Bramble King,3", "1502,8,The Drowned Bells,3");
        var board = TemplateReader.Parse(Template).Instantiate();
        entry = board.FindDeep("Entry")!.Require<TeamQuest>();
        panel = board.FindDeep("Panel")!.Require<UIBoardTeamQuestInfo>();
    }

    /// <summary>
    /// Reads the button node's own Active flag. It says nothing about whether the button can be
    /// pressed.
    /// </summary>
    private bool Shown(string button) => panel.Node.FindDeep(button)!.Active;

    [Fact]
    public void TheSameEntryIsFilledAfreshWhenItsQuestHasMovedOn()
    {
        entry.Set(new TeamQuestData { team_id = 4, quest_id = 1501, count = 3, user_id = "someone" });
        Show();
        var confirm = panel.Node.FindDeep("_confirmBtn")!.Require<Button>();
        // The entry's count is what is left: 3 of 3 left reads "0/3", and 1 of 3 left reads "2/3"
        // further down. The confirm button is visible here but cannot be pressed.
        Assert.Equal(("0/3", true, false), (Text("_count"), Shown("_confirmBtn"), confirm.Interactable));

        // Its time ran out, then the pool gave the same entry to another quest.
        entry.SetStatus(TeamQuestStatus.Fail);
        Show();
        Assert.Equal((false, true, false), (Shown("_confirmBtn"), Shown("_cancelBtn"), Shown("_getRewardBtn")));
        entry.Set(new TeamQuestData { team_id = 5, quest_id = 1502, count = 1, status = (int)TeamQuestStatus.Success });
        Show();
        // The cancel button from the failed quest must be hidden again. A panel that skipped an
        // entry it already held would still show it, along with the old count.
        Assert.Equal(("2/3", false, true), (Text("_count"), Shown("_cancelBtn"), Shown("_getRewardBtn")));
    }

    /// <summary>
    /// Passes the same entry object each time, so a changed quest can be told only from the entry's
    /// contents.
    /// </summary>
    private void Show() => panel.Set(entry, Player.RecordData, null, null, null, null);

    private string Text(string label) => panel.Node.FindDeep(label)!.Require<Label>().Text;
}
