/*
 * Shows each sentence in a real message box, then measures the box's own label again to judge the
 * width it was given. Heights tell the number of lines: if a text gets lower once its last word is
 * dropped, that word stood alone on the last line. Since the measuring changes the label's text,
 * the order of the steps matters.
 */
namespace Orvanta.Client.Tests;

/// <summary>
/// A box's sentence never ends on one word alone, however long, and one that ends on more words keeps the box's whole
/// width, and so its author's lines.
/// </summary>
public sealed class EvenLinesTests : ScreenTest
{
    [Theory]
    [InlineData("Every member of the guild leaves it at once, and the name of the guild is gone for good.")]
    [InlineData("The knight leaves the guild at once, and may join another one tomorrow, or found a guild of its own for good.")]
    [InlineData("Leave the guild?")]
    [InlineData("Climb the tower floor by floor with one party.\nEvery action of a knight spends a command; the commands left on a floor carry a bonus into the next.")]
    public void ABoxsSentenceEndsOnMoreThanOneWord(string words)
    {
        Root.ShowMsgBox(true, words, null, null);
        AwaitMessage();
        var label = UICanvasBase.GetUI<MsgBox>()!.Node.FindDeep("contentText")!.Require<Label>();
        float width = label.RectNode.Size.X;
        float height = label.HeightAt(width);
        float whole = (UICanvasBase.GetUI<MsgBox>()!.Node.FindDeep("layoutMsgBox") is RectNode box ? box.Size.X : 0) - 112;
        // The left side is measured first, while the label still holds the full text; Without then
        // shortens that same label, so the words are put back afterwards.
        bool lone = label.HeightAt(whole) > Without(label, words).HeightAt(whole) + 0.5f;
        label.Text = words;

        Assert.True(Math.Abs(height - Without(label, words).HeightAt(width)) < 0.5f, $"the last line at {width:0} holds one word alone");
        // A narrower label is accepted only where the full width would have left one word alone.
        Assert.True(lone || width >= whole - 1, $"words that end well at {width:0}, narrower than the box's {whole:0}");
    }

    private static Label Without(Label label, string words)
    {
        // The words need at least one space: without it LastIndexOf gives -1 and the range throws.
        label.Text = words[..words.LastIndexOf(' ')];
        return label;
    }
}
