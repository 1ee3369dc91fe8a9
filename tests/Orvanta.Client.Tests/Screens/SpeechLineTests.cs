namespace Orvanta.Client.Tests;

/// <summary>
/// The lines tab over the game's own tables: the first chat line (116) speaks "A fine day for an adventure." unless
/// the player has written another.
/// </summary>
public sealed class SpeechLineTests : PlayerTestBase
{
    private const string Page = """
        <Box script="UIDialog" exit-dialog-check="#Guard">
          <Column id="DialogListTrans">
            <Row id="DialogSample" script="UIDialogSettingBox">
              <Image id="Icon"/><Label id="TitleText"/><Label id="ContentText" literal="true"/>
              <Button id="EditBtn" script="OrvantaButton"/>
            </Row>
          </Column>
          <Button id="ConfirmBtn" script="OrvantaButton"/>
          <Button id="HintBtn" script="UIHintButton"/>
          <Box name="Guard"><Button script="OrvantaButton"/></Box>
        </Box>
        """;

    private const string Saved = "Steel and <b>nerve</b>";

    [Fact]
    public void AnEditShowsUntilItIsUndoneAndALineLikeTheDefaultIsKeptEmpty()
    {
        ForbiddenWord.Setup();
        Player.PoseDialog = new PoseDialogData
        {
            Dialogs = new() { Chat = [new() { Id = 116, Content = Saved }, new() { Id = 117 }] },
        };
        var page = TemplateReader.Parse(Page).Instantiate().Require<UIDialog>();
        var first = page.Boxes[0];
        var label = first.Node.FindDeep("ContentText")!.Require<Label>();
        Assert.Equal(Saved, label.Text);

        first.Edit("  Onward   together ");
        Assert.Equal(("Onward together", true), (first.Dialog!.Content, page.IsEdited));
        Assert.Equal(DefaultTextColor.Orange.GetColorValue(), label.Color);
        Assert.True(page.Node.Find("Guard")!.Active);

        first.Edit(Saved);
        Assert.False(page.IsEdited || page.Node.Find("Guard")!.Active);
        Assert.Equal(DefaultTextColor.White.GetColorValue(), label.Color);

        // Writing out the default line is the same as writing none: the box shows the default, and stores nothing.
        first.Edit("A fine day for an adventure.");
        Assert.Equal(("", true), (first.Dialog.Content, page.IsEdited));
        Assert.Equal("A fine day for an adventure.", label.Text);
    }
}
