using Orvanta.Client.UI;

namespace Orvanta.Client.Tests;

/// <summary>A line of the Dialog table that names the player, wherever a town's bubble shows it.</summary>
public sealed class DialogLineTests : DataTest
{
    private const string Template = """
        <Screen script="DialogUI">
          <Box id="_normal" script="DialogBubble"><Image id="Bg"/><Label id="Text"/></Box>
          <Box id="_shock" script="DialogBubble"><Image id="Bg"/><Label id="Text"/></Box>
          <Box id="_think" script="DialogBubble"><Image id="Bg"/><Label id="Text"/></Box>
        </Screen>
        """;

    [Theory]
    [InlineData("Here it comes! Best part of the day, %n%!", "Here it comes! Best part of the day, Maren!")]
    [InlineData("%n% and %n%", "Maren and Maren")]
    [InlineData("No name here.", "No name here.")]
    public void TheMarkOfTheNameShowsThePlayersName(string line, string shown)
    {
        Fill(OrvantaTable.Dialog, "id,dialog_a", $"7,\"{line}\"");
        Player.Name = "Maren";
        var screen = TemplateReader.Parse(Template).Instantiate().Require<DialogUI>();

        screen.SetupLayoutMessage(7, default);

        Assert.Equal(shown, screen.Node.GetAllInChildren<Label>().Single(label => label.Node.Parent!.Active).Text);
    }

    /// <summary>Beyond the town's bubbles: a knight who has written no line of its own says its pose's line.</summary>
    [Fact]
    public void AKnightsDefaultLineShowsThePlayersName()
    {
        Fill(OrvantaTable.PoseDialog, "id,dialog_id", "3,7");
        Fill(OrvantaTable.Dialog, "id,dialog_a", "7,\"Well met, %n%.\"");
        Player.Name = "Maren";

        var says = new Dialog(new PoseDialogData(), [], openingPose: 3);

        Assert.Equal("Well met, Maren.", says.BattleOpening);
    }
}
