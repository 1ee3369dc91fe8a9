namespace Orvanta.Journeys;

public sealed partial class Tour
{
    /// <summary>The lines tab: its help, the lines, the box that one is written in, and the guard on leaving.</summary>
    private void SeeTheLines()
    {
        player.Tap("btnLines");
        player.WaitFor<UIHint>();
        Stop("character-lines-help");
        player.Tap("UIHint/Close");
        Stop("character-lines");
        player.Tap("LineBox/btnEdit");
        player.WaitUntil(() => World.FindAll<TextEntry>().Any(), "the box to write a line in");
        Stop("character-lines-entry");
        ExpectTheEntryNamingItsLine("character-lines-entry");
        player.Type("Onward, for the crown!");
        player.Press(Key.Enter);
        Stop("character-lines-edited");
        player.Expect(
            !player.CanTap("btnKnowledge") && !player.CanTap("UICharacter/Close"), "guards over the ways out");
        player.Press(Key.Escape);
        player.WaitFor<MsgBox>();
        Stop("character-lines-guard");
        player.Tap("confirmButton");
        player.WaitUntil(() => player.CanTap("UICharacter/Close"), "the edit to be dropped");
    }

    /// <summary>The box that a line is written in carries a title plate, as the game's other boxes do, naming the line.</summary>
    private void ExpectTheEntryNamingItsLine(string stop)
    {
        var line = World.FindAll<UIDialogSettingBox>().First(box => Sight.IsVisible(box.Node)).Dialog!;
        string occasion = OrvantaTable.PoseDialog.Get(line.Id)?.name ?? "";
        var plate = World.FindAll<TextEntry>().Single().Node.Find("Box/Title");
        string shown = plate is not null && Sight.IsVisible(plate) ? plate.GetInChildren<Label>()?.Text ?? "" : "";
        Fault(occasion != "" && shown == occasion, stop, $"the box titled '{occasion}', but '{shown}'");
    }

    /// <summary>A well of a book's few lines is as tall as they are, so that it never stands nearly bare.</summary>
    private void ExpectAWellAsTallAsItsLines(string stop, string path)
    {
        var well = (RectNode)Sight.Find(path).First(Sight.IsVisible).Parent!;
        float blank = CardSpace.BlankStretch(well);
        Fault(blank <= CardSpace.MostBlank, stop, $"the well of {path} as tall as its lines, but blank for {blank:0}");
    }

    private void ExpectNoTrouble(string stop, string? trouble) => Fault(trouble is null, stop, trouble ?? "");

    /// <summary>The knowledge tab, opened by the story: the knight reading, and the box that studies a book.</summary>
    private void StudyInTheLibrary()
    {
        player.DismissPopUps();
        player.Tap("MainUI/btnCharacter");
        player.WaitFor<UICharacter>();
        player.Tap("btnKnowledge");
        player.WaitFor<UIHint>();
        Stop("character-knowledge-help");
        ExpectNoTrouble("character-knowledge-help", ShelfMarks.HelpTrouble(World.FindAll<UIHint>().Single()));
        player.Tap("UIHint/Close");
        player.WaitUntil(() => UICharacter.KnightCam?.IsReady == true, "the knight to read");
        Stop("character-knowledge", 1.5f);
        ExpectNoTrouble("character-knowledge", ShelfMarks.Trouble(World.FindAll<UIKnowledge>().Single()));
        ExpectLinesInTheirWellsMiddle("character-knowledge", "_info/Content");
        ExpectAWellAsTallAsItsLines("character-knowledge", "_info/Content");
        ExpectACardSizedByWhatItHolds("the chosen book's card", "_info");
        player.Tap("btnStudy");
        Stop("character-knowledge-study", 1.5f);
        ExpectAWellAsTallAsItsLines("character-knowledge-study", "KnowledgeMsgBox/Content");
        Escape("btnStudyCancel");
        Escape("UICharacter/Close");
        LeaveTheHall();
    }
}
