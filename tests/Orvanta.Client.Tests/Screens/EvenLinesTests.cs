namespace Orvanta.Client.Tests;

/// <summary>A box's sentence never ends on one word alone, however long, and one that fits a line keeps it.</summary>
public sealed class EvenLinesTests : ScreenTest
{
    [Theory]
    [InlineData("Every member of the guild leaves it at once, and the name of the guild is gone for good.")]
    [InlineData("The knight leaves the guild at once, and may join another one tomorrow, or found a guild of its own for good.")]
    [InlineData("Leave the guild?")]
    public void ABoxsSentenceEndsOnMoreThanOneWord(string words)
    {
        Root.ShowMsgBox(true, words, null, null);
        AwaitMessage();
        var label = UICanvasBase.GetUI<MsgBox>()!.Node.FindDeep("contentText")!.Require<Label>();
        float width = label.RectNode.Size.X;
        float height = label.HeightAt(width);
        bool oneLine = height <= label.HeightAt(float.PositiveInfinity) + 1;

        label.Text = words[..words.LastIndexOf(' ')];
        Assert.True(Math.Abs(height - label.HeightAt(width)) < 0.5f, $"the last line at {width:0} holds one word alone");

        // A sentence of one line keeps the box's whole width.
        float whole = (UICanvasBase.GetUI<MsgBox>()!.Node.FindDeep("layoutMsgBox") is RectNode box ? box.Size.X : 0) - 112;
        Assert.True(!oneLine || width >= whole - 1, $"one line at {width} of {whole}");
    }
}
