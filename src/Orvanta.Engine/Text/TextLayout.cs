using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvanta.Engine;

/// <summary>
/// A character and the glyphs that start at it: none for a character that a ligature before it draws, or several for
/// one that a typeface builds from parts. Its measures are before any shrinking.
/// </summary>
internal readonly record struct TextCell(StyledCharacter Character, int FirstGlyph, int GlyphCount, float Advance);

/// <summary>A glyph of a cell, in canvas units from where the cell starts, with y down.</summary>
internal readonly record struct PlacedGlyph(Glyph Glyph, Vector2 Offset);

/// <summary>The cells from <c>Start</c> up to <c>End</c>. The width leaves out trailing spaces.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Top, float Height, float Baseline);

/// <summary>Shapes a text once and breaks it into lines for any width. Distances run right and down.</summary>
internal sealed class TextLayout
{
    /// <summary>In ems. Fixed, so that a fallback typeface does not change the height of its line.</summary>
    public const float LineHeight = 1.2f;

    /// <summary>In ems from a line's top: puts capitals in the middle of the line.</summary>
    private const float Ascent = 0.95f;

    /// <summary>Forgives rounding when text is set in a box that was made from its own measure.</summary>
    private const float Tolerance = 0.05f;

    private const int EllipsisCharacter = '\u2026';

    private static readonly List<StyledCharacter> Characters = [];
    private static readonly List<int> RunCharacters = [];
    private static readonly List<ShapedGlyph> RunGlyphs = [];

    private readonly List<TextCell> cells = [];
    private readonly List<PlacedGlyph> glyphs = [];
    private readonly List<TextLine> lines = [];
    private readonly List<PlacedGlyph> ellipsisGlyphs = [];
    private float baseSize;
    private float linePitch;
    private (Font Font, float Spacing) style;

    public ReadOnlySpan<TextCell> Cells => CollectionsMarshal.AsSpan(cells);

    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The ellipsis that ends the last line once <see cref="Cut"/> has shortened it.</summary>
    public TextCell Ellipsis { get; private set; }

    /// <summary>The glyphs of <see cref="Ellipsis"/>, from where it starts.</summary>
    public ReadOnlySpan<PlacedGlyph> EllipsisGlyphs => CollectionsMarshal.AsSpan(ellipsisGlyphs);

    /// <summary>Whether the last line ends in <see cref="Ellipsis"/> since the last <see cref="Break"/>.</summary>
    public bool IsCut { get; private set; }

    /// <summary>The size of the lines from the last <see cref="Break"/>.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Whether the last <see cref="Break"/> had to cut a word in two.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>Sets each run of characters that share a typeface and a size as one, so that they kern.</summary>
    /// <param name="outline">How far an outline reaches out of each glyph, which a blank makes room for.</param>
    public void Shape(
        string text, bool rich, Font font, float size, bool bold, float spacing, float lineSpacing, float outline)
    {
        (baseSize, linePitch, style) = (size, lineSpacing, (font, spacing));
        RichText.Parse(text, rich, size, bold, Characters);
        cells.Clear();
        glyphs.Clear();
        for (var start = 0; start < Characters.Count;)
        {
            var face = FontFace.Get(font, Characters[start].Bold);
            if (Characters[start].Value == '\n')
            {
                cells.Add(new TextCell(Characters[start++], glyphs.Count, 0, 0));
                continue;
            }

            var typeface = face.Find(Characters[start].Value).Typeface;
            var end = start + 1;
            while (end < Characters.Count && SharesRun(Characters[start], Characters[end], face, typeface))
            {
                end++;
            }

            ShapeRun(face, typeface, start, end, spacing, outline);
            start = end;
        }
    }

    /// <summary>Breaks the text into lines no wider than this and returns their size.</summary>
    public Vector2 Break(float width)
    {
        lines.Clear();
        Size = Vector2.Zero;
        (SplitsWord, IsCut) = (false, false);
        var start = 0;
        do
        {
            var end = FindLineEnd(start, width + Tolerance);
            AddLine(start, end);
            start = end;
        }
        while (start < cells.Count);

        if (cells is [.., { Character.Value: '\n' }])
        {
            AddLine(start, start);
        }

        return Size;
    }

    /// <summary>The blank above the first line and below the last may stick out.</summary>
    public bool Fits(Vector2 box) => Size.X <= box.X + Tolerance && Size.Y - baseSize * (LineHeight - 1) <= box.Y;

    /// <summary>
    /// Drops the lines that fall below the box and shortens the last one that is left, so that it and an ellipsis
    /// fit. Call it after <see cref="Break"/>; text that fits is left whole.
    /// </summary>
    public void Cut(Vector2 box)
    {
        if (Fits(box) || lines.Count == 0)
        {
            return;
        }

        while (lines.Count > 1 && lines[^1].Top + lines[^1].Height - (baseSize * (LineHeight - 1)) > box.Y)
        {
            lines.RemoveAt(lines.Count - 1);
        }

        var last = lines[^1];
        ShapeEllipsis(last.Start < cells.Count ? cells[last.Start].Character : default);
        var end = last.End;
        while (end > last.Start && (IsBlank(cells[end - 1].Character.Value)
            || WidthOf(last.Start, end) + Ellipsis.Advance > box.X + Tolerance))
        {
            end--;
        }

        lines[^1] = last with { End = end, Width = WidthOf(last.Start, end) + Ellipsis.Advance };
        IsCut = true;
        var width = 0f;
        foreach (var line in Lines)
        {
            width = Math.Max(width, line.Width);
        }

        Size = new Vector2(width, last.Top + last.Height);
    }

    private static bool IsBlank(int character) => character is ' ' or '\n' or '\u3000';

    /// <summary>Chinese and Japanese may break between any two characters, except next to some punctuation.</summary>
    private static bool CanBreakBetween(int left, int right)
    {
        const int FirstIdeographic = 0x2E80;
        if (IsBlank(left) || (left is '-' or '\u2014' && right is not (>= '0' and <= '9')))
        {
            return true;
        }

        return (left >= FirstIdeographic || right >= FirstIdeographic)
            && !"，。、！？：；」』）》…,.!?:;)".Contains((char)right) && !"「『（《(".Contains((char)left);
    }

    private static bool SharesRun(StyledCharacter first, StyledCharacter next, FontFace face, SKTypeface typeface) =>
        next.Value != '\n' && next.Bold == first.Bold && next.Size == first.Size
        && face.Find(next.Value).Typeface == typeface;

    /// <summary>Gives each cell the glyphs of the cluster that starts at it, and their advance.</summary>
    private void ShapeRun(FontFace face, SKTypeface typeface, int start, int end, float spacing, float outline)
    {
        RunCharacters.Clear();
        foreach (var character in CollectionsMarshal.AsSpan(Characters)[start..end])
        {
            RunCharacters.Add(character.Value);
        }

        face.Shape(CollectionsMarshal.AsSpan(RunCharacters), typeface, RunGlyphs);
        var size = Characters[start].Size;
        var next = 0;
        for (var i = start; i < end; i++)
        {
            var (first, pen) = (glyphs.Count, 0f);
            for (; next < RunGlyphs.Count && RunGlyphs[next].Cluster <= i - start; next++)
            {
                var shaped = RunGlyphs[next];
                glyphs.Add(new PlacedGlyph(shaped.Glyph, (shaped.Offset + new Vector2(pen, 0)) * size));
                pen += shaped.Advance;
            }

            var room = IsBlank(Characters[i].Value) ? 2 * outline : 0;
            cells.Add(new TextCell(Characters[i], first, glyphs.Count - first, pen * size + spacing + room));
        }
    }

    /// <summary>Shapes the ellipsis in the style of the character that it follows.</summary>
    private void ShapeEllipsis(StyledCharacter after)
    {
        var character = after.Size > 0 ? after with { Value = EllipsisCharacter } :
            new StyledCharacter(EllipsisCharacter, 0, baseSize, false, null);
        var face = FontFace.Get(style.Font, character.Bold);
        face.Shape([EllipsisCharacter], face.Find(EllipsisCharacter).Typeface, RunGlyphs);
        ellipsisGlyphs.Clear();
        var pen = 0f;
        foreach (var shaped in RunGlyphs)
        {
            ellipsisGlyphs.Add(new PlacedGlyph(shaped.Glyph, (shaped.Offset + new Vector2(pen, 0)) * character.Size));
            pen += shaped.Advance;
        }

        Ellipsis = new TextCell(character, 0, ellipsisGlyphs.Count, (pen * character.Size) + style.Spacing);
    }

    /// <summary>The width of these cells, less the blanks that end them.</summary>
    private float WidthOf(int start, int end)
    {
        var (x, width) = (0f, 0f);
        foreach (var cell in Cells[start..end])
        {
            x += cell.Advance;
            width = IsBlank(cell.Character.Value) ? width : x;
        }

        return width;
    }

    private int FindLineEnd(int start, float width)
    {
        var (x, lastBreak) = (0f, start);
        for (var i = start; i < cells.Count; i++)
        {
            var character = cells[i].Character.Value;
            if (character == '\n')
            {
                return i + 1;
            }

            x += cells[i].Advance;
            if (i == start || IsBlank(character))
            {
                continue;
            }

            if (CanBreakBetween(cells[i - 1].Character.Value, character))
            {
                lastBreak = i;
            }

            if (x > width)
            {
                SplitsWord |= lastBreak == start;
                return lastBreak == start ? i : lastBreak;
            }
        }

        return cells.Count;
    }

    private void AddLine(int start, int end)
    {
        var (x, width, size) = (0f, 0f, start == end ? baseSize : 0f);
        foreach (var cell in Cells[start..end])
        {
            x += cell.Advance;
            width = IsBlank(cell.Character.Value) ? width : x;
            size = Math.Max(size, cell.Character.Size);
        }

        var top = lines is [.., var above] ? above.Top + above.Height * linePitch : 0;
        lines.Add(new TextLine(start, end, width, top, size * LineHeight, top + size * Ascent));
        Size = new Vector2(Math.Max(Size.X, width), top + size * LineHeight);
    }
}
