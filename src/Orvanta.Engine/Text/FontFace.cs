using SkiaSharp;

namespace Orvanta.Engine;

/// <summary>
/// A family in one weight: finds each character in the first installed typeface that has it, and shapes runs of one
/// typeface. Measures are unhinted, so text breaks at the same places whatever the size of the window, or with none.
/// </summary>
internal sealed class FontFace
{
    private static readonly string[] BodyFamilies = ["Lato", "Segoe UI", "Helvetica Neue", "DejaVu Sans"];
    private static readonly string[] TitleFamilies = ["Vollkorn", "Georgia", "DejaVu Serif"];
    private static readonly string[] ChineseFamilies = ["WenQuanYi Micro Hei", "Microsoft JhengHei", "PingFang TC"];
    private static readonly FontFace?[] Faces = new FontFace?[4];

    private readonly Dictionary<int, Glyph> glyphs = [];
    private readonly Dictionary<SKTypeface, Shaper> shapers = [];
    private readonly List<SKFont> fonts;
    private readonly SKFontStyle style;

    private FontFace(Font font, bool bold)
    {
        style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        string[][] choices = font == Font.Title
            ? [TitleFamilies, BodyFamilies, ChineseFamilies]
            : [BodyFamilies, ChineseFamilies];
        var typefaces = choices.Select(FirstInstalled).OfType<SKTypeface>().Append(SKTypeface.Default);
        fonts = [.. typefaces.Select(typeface => new SKFont(typeface))];
    }

    public static FontFace Get(Font font, bool bold) => Faces[(int)font * 2 + (bold ? 1 : 0)] ??= new(font, bold);

    /// <summary>The character's own glyph, in the typeface that draws it.</summary>
    public Glyph Find(int character)
    {
        if (!glyphs.TryGetValue(character, out var glyph))
        {
            glyph = glyphs[character] = Load(character);
        }

        return glyph;
    }

    /// <summary>Sets characters that all take this typeface, as <see cref="Find"/> chose it.</summary>
    public void Shape(ReadOnlySpan<int> characters, SKTypeface typeface, List<ShapedGlyph> output) =>
        ShaperOf(typeface).Shape(characters, output);

    private Shaper ShaperOf(SKTypeface typeface)
    {
        if (!shapers.TryGetValue(typeface, out var shaper))
        {
            var fakeBold = style == SKFontStyle.Bold && !typeface.IsBold;
            shaper = shapers[typeface] = new Shaper(typeface, fakeBold);
        }

        return shaper;
    }

    private SKTypeface? FirstInstalled(string[] families) => families
        .Select(family => SKFontManager.Default.MatchFamily(family, style))
        .FirstOrDefault(typeface => typeface is not null);

    private Glyph Load(int character)
    {
        var font = fonts.Find(candidate => candidate.ContainsGlyph(character));
        if (font is null && SKFontManager.Default.MatchCharacter(character) is { } typeface)
        {
            fonts.Add(font = new SKFont(typeface));
        }

        font ??= fonts[0];
        return ShaperOf(font.Typeface).GlyphOf(font.GetGlyph(character));
    }
}
