/*
 * Checks typing into a field and into the modal text entry. Keys and text go through Input, and a
 * field hears them after a tap has given it the focus, while an entry listens from the moment it
 * opens. Escape is used up by whichever of them is open, and otherwise shows in Input.WasReleased
 * as the back key.
 */
namespace Orvanta.Engine.Tests;

public class TypingTests : UITest
{
    [Fact]
    public void AFieldEditsWholeCharactersWithinItsLimit()
    {
        Show("<Input name='a' size='600 72' limit='8'/>");
        var field = The<InputField>("a");
        // Nothing has the focus yet, so this text must be lost.
        Input.Type("unheard");
        Tap("a");
        Input.Type("a騎😀b");
        // The caret moves in front of 'b', and Backspace then takes the emoji whole, although it
        // is two UTF-16 units.
        Press(Key.Left);
        Press(Key.Backspace);
        Assert.Equal("a騎b", field.Text);

        // The caret stands before 'b', so the selection back to the start is "a騎".
        Press(Key.Shift, Key.Home);
        Press(Key.Control, Key.X);
        Assert.Equal(("a騎", "b"), (App.Clipboard, field.Text));

        // The line break becomes a space. "12 456b" has 7 units of the 8 allowed, so the emoji,
        // which needs 2, is left out rather than halved.
        App.Clipboard = "12\n456😀";
        Press(Key.Control, Key.V);
        Assert.Equal("12 456b", field.Text);

        Step(30);
        // The point 38 from the left edge lies between '1' and '2', so Delete takes the '2'.
        Tap(new Vector2(At("a").ScreenArea.X + 38, 540));
        Press(Key.Delete);
        Assert.Equal("1 456b", field.Text);
    }

    [Fact]
    public void EscapeLeavesAFieldFirstAndIsTheBackKeyAfterThatEvenWithInputOff()
    {
        Show("<Input name='a' size='600 72'/>");
        Tap("a");
        Press(Key.Escape);
        Assert.Equal((false, false), (The<InputField>("a").IsFocused, Input.WasReleased(Key.Escape)));

        Input.UIEnabled = false;
        Press(Key.Escape);
        Assert.True(Input.WasReleased(Key.Escape));
    }

    [Theory]
    [InlineData(Key.Enter, TextEntryStatus.Done, "Sir Kay")]
    [InlineData(Key.Escape, TextEntryStatus.Cancelled, "Sir")]
    public void TheTextEntryCoversTheScreenUntilItIsAnswered(Key key, TextEntryStatus status, string text)
    {
        Show("<Button name='behind'/>");
        The<Button>("behind").Click.AddListener(() => Assert.Fail("The entry is modal"));
        var entry = TextEntry.Open("Sir");
        // The button lies under this point, as the last line shows, so its listener would fail the
        // test if the entry let the tap through.
        Tap(new Vector2(50, 50));
        Input.Type(" Kay");
        Press(key);
        Assert.Equal((status, text), (entry.Status, entry.Text));
        // The Escape that cancels the entry must not also count as the back key.
        Assert.False(Input.WasReleased(Key.Escape));
        Assert.Equal(At("behind"), Hits.Top(new Vector2(50, 50))?.Node);
    }

    [Fact]
    public void ATitledEntryNamesWhatIsWrittenOnAPlateClearOfItsField()
    {
        var plain = TextEntry.Open("Sir");
        Assert.False(plain.Node.Find("Box/Title")!.ActiveInHierarchy);
        plain.Cancel();
        // The cancelled entry gets a frame to go before the next one opens.
        Step(1);

        var entry = TextEntry.Open("A fine day.", title: "Idle");
        var (plate, field) = ((RectNode)entry.Node.Find("Box/Title")!, (RectNode)entry.Node.Find("Box/input")!);
        Assert.True(plate.ActiveInHierarchy);
        Assert.Equal("Idle", plate.GetInChildren<Label>()!.Text);
        // Y grows upwards, so the plate's lower edge must not lie below the field's top.
        Assert.True(plate.ScreenArea.Y >= field.ScreenArea.Max.Y, $"the plate {plate.ScreenArea} over the field {field.ScreenArea}");
    }
}
