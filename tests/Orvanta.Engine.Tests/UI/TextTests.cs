/*
 * Checks how text is stripped of tags, measured, broken into lines, shaped into glyphs and fitted
 * into a box. The tests read a label's measures and its Shaped result straight after setting its
 * properties, with no frame in between. Many expected numbers rest on the default font size of 30
 * and line height of 36.
 */
namespace Orvanta.Engine.Tests;

public class TextTests : UITest
{
    /// <summary>
    /// Known tags go, even when left open or closed without having been opened; unknown or
    /// malformed ones stay as plain text.
    /// </summary>
    [Theory]
    [InlineData("<b>a</b><color=#FBCA56FF>b</color><size=40>c</size><color=red>d", "abcd")]
    [InlineData("1 < 2 > 0 <x> <size=big> <color=>", "1 < 2 > 0 <x> <size=big> <color=>")]
    [InlineData("</b></color></size>a<", "a<")]
    public void KnownTagsAreObeyedAndEscapedOnesShown(string text, string shown)
    {
        Assert.Equal(shown, RichText.Strip(text));
        Assert.Equal(text, RichText.Strip(RichText.Escape(text)));
    }

    [Fact]
    public void MeasuresAreCurrentAtOnceOnAnInactiveLabel()
    {
        Show("<Label name='a' width='200' active='false' text='word'/>");
        var label = The<Label>("a");
        float width = label.PreferredWidth;

        label.Text = "<size=60>word</size>";
        // Size 60 is twice the default, hence twice the width.
        Assert.Equal(2 * width, label.PreferredWidth, 1);
        // The four words need two lines at a width of 200, and the line break adds a third.
        label.Text = "word word word word\nword";
        Assert.Equal(3 * 36, label.PreferredHeight, 1);
        label.Text = "word";
        // The spacing follows each of the four letters, the last included: 4 * 5 = 20.
        label.CharacterSpacing = 5;
        Assert.Equal(width + 20, label.PreferredWidth, 1);

        // An outline grows into the space between words, so the space grows by as much.
        label.Text = "word word";
        width = label.PreferredWidth;
        // There is one space, which grows by the outline's 3 on both sides.
        label.OutlineWidth = 3;
        Assert.Equal(width + 6, label.PreferredWidth, 1);
    }

    [Fact]
    public void ChineseFindsAFontAndNoLineStartsWithAStop()
    {
        Show("<Label name='a' width='95' text='圓桌騎士團。'/>");
        var label = The<Label>("a");
        // Glyph 0 is a font's sign for a missing character.
        Assert.DoesNotContain(label.Shaped.Glyphs.ToArray(), placed => placed.Glyph.Id == 0);

        // Five characters of 30 would fit into 155, but the stop would then begin the second line,
        // so the fifth moves down with it and the lines end at 4 and 6.
        label.Shaped.Break(155);
        Assert.Equal([4, 6], label.Shaped.Lines.ToArray().Select(line => line.End));
    }

    [Fact]
    public void TitlesKernAndJoinLigaturesWithoutLosingACharacter()
    {
        Show("<Label name='a' font='title' bold='true' font-size='48' wrap='false' text='A'/>");
        var label = The<Label>("a");
        var a = label.PreferredWidth;
        label.Text = "V";
        var v = label.PreferredWidth;
        label.Text = "AV";
        // Kerning must draw the pair together by at least 0.05 of the font size, which is 2.4
        // here.
        Assert.InRange(label.PreferredWidth, 0, a + v - 0.05f * 48);

        // One glyph draws "fi", yet each character keeps a cell, so that a caret can stand between them.
        label.Text = "<color=red>o</color>ffice";
        // The tags get no cells, leaving the six of "office". Fewer glyphs than cells proves a
        // ligature, and the sum shows that each glyph is counted in one cell only.
        Assert.Equal(6, label.Shaped.Cells.Length);
        Assert.InRange(label.Shaped.Glyphs.Length, 1, 5);
        Assert.Equal(label.Shaped.Glyphs.Length, label.Shaped.Cells.ToArray().Sum(cell => cell.GlyphCount));
    }

    [Fact]
    public void TitlesSetFiguresAsTallAsCapitalsSoThatNoughtIsNoLetter()
    {
        Show("<Label name='a' font='title' bold='true' font-size='48' wrap='false' text='0o'/>");
        var glyphs = The<Label>("a").Shaped.Glyphs.ToArray();
        // Both glyphs are measured in one typeface at one size, so their heights can be compared.
        using var font = new SkiaSharp.SKFont(glyphs[0].Glyph.Typeface, 100);
        var heights = glyphs.Select(placed =>
        {
            font.GetGlyphWidths([placed.Glyph.Id], out var bounds);
            return bounds[0].Height;
        }).ToArray();

        Assert.InRange(heights[0], 1.3f * heights[1], float.MaxValue);
    }

    [Fact]
    public void TextShrinksIntoItsBoxRatherThanSplitANumber()
    {
        Show("<Label name='a' size='120 100' text='1,234,567,890'/>");
        var label = The<Label>("a");
        // The scale returned lies below 1: the number is shrunk to stay on one line, not broken at
        // a comma.
        Assert.InRange(label.FitInto(At("a").Size), 0.5f, 0.8f);
        Assert.Equal(1, label.Shaped.Lines.Length);
        Assert.False(label.Overflows);

        // Four hundred characters are too many even at the smallest scale.
        label.Text = string.Concat(Enumerable.Repeat("long text ", 40));
        Assert.True(label.Overflows);
    }

    [Fact]
    public void TextThatWouldNotFitIsCutShortWithAnEllipsis()
    {
        // A min-scale of 1 rules out shrinking, which leaves cutting as the way to fit.
        Show("<Label name='a' size='200 40' wrap='false' min-scale='1' ellipsis='true' text='Page of Meditation'/>");
        var label = The<Label>("a");
        label.FitInto(At("a").Size);
        Assert.True(label.Shaped.IsCut);
        Assert.False(label.Overflows);
        // The lower bound keeps the cut from taking much more than the ellipsis needs.
        Assert.InRange(label.Shaped.Size.X, 200 - label.Shaped.Ellipsis.Advance - 20, 200);
        // No space may stand before the ellipsis.
        Assert.NotEqual(' ', label.Shaped.Cells[label.Shaped.Lines[0].End - 1].Character.Value);

        // A paragraph keeps the lines that its box has room for, and only the last of them ends early.
        label.Wraps = true;
        label.Text = string.Concat(Enumerable.Repeat("long text ", 40));
        // A height of 80 holds two lines of 36.
        At("a").Size = new Vector2(300, 80);
        label.FitInto(At("a").Size);
        Assert.Equal(2, label.Shaped.Lines.Length);
        Assert.False(label.Overflows);

        // Fitting again must clear the mark of the earlier cut.
        label.Text = "Page";
        label.FitInto(At("a").Size);
        Assert.False(label.Shaped.IsCut);
    }
}
