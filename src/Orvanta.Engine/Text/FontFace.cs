using SkiaSharp;

namespace Orvanta.Engine;

/// <summary>
/// A family in one weight: finds each character in the first installed typeface that has it. Measures are unhinted,
/// so text breaks at the same places whatever the size of the window, or with none.
/// </summary>
internal sealed class FontFace
{
    private const float MeasuringSize = 256;

    private static readonly string[] BodyFamilies = ["Lato", "Segoe UI", "Helvetica Neue", "DejaVu Sans"];
    private static readonly string[] TitleFamilies = ["Vollkorn", "Georgia", "DejaVu Serif"];
    private static readonly string[] ChineseFamilies = ["WenQuanYi Micro Hei", "Microsoft JhengHei", "PingFang TC"];
    private static readonly FontFace?[] Faces = new FontFace?[4];

    private readonly Dictionary<int, Glyph> glyphs = [];
    private readonly Dictionary<(int, int), float> kerning = [];
    private readonly List<SKFont> fonts;
    private readonly SKFontStyle style;

    private FontFace(Font font, bool bold)
    {
        style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        string[][] choices = font == Font.Title
            ? [TitleFamilies, BodyFamilies, ChineseFamilies]
            : [BodyFamilies, ChineseFamilies];
        var typefaces = choices.Select(FirstInstalled).OfType<SKTypeface>().Append(SKTypeface.Default);
        fonts = [.. typefaces.Select(ForMeasuring)];
    }

    public static FontFace Get(Font font, bool bold) => Faces[(int)font * 2 + (bold ? 1 : 0)] ??= new(font, bold);

    public Glyph Find(int character)
    {
        if (!glyphs.TryGetValue(character, out var glyph))
        {
            glyph = glyphs[character] = Load(character);
        }

        return glyph;
    }

    /// <summary>How much nearer or further than usual two neighbours sit, in ems.</summary>
    public float Kerning(Glyph left, Glyph right)
    {
        var typeface = left.Typeface;
        if (typeface != right.Typeface)
        {
            return 0;
        }

        if (!kerning.TryGetValue((left.Key, right.Key), out var amount))
        {
            Span<int> adjustments = [0, 0];
            var found = typeface.GetKerningPairAdjustments([left.Id, right.Id], adjustments);
            amount = kerning[(left.Key, right.Key)] = found ? adjustments[0] / (float)typeface.UnitsPerEm : 0;
        }

        return amount;
    }

    private static SKFont ForMeasuring(SKTypeface typeface) =>
        new(typeface, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    private SKTypeface? FirstInstalled(string[] families) => families
        .Select(family => SKFontManager.Default.MatchFamily(family, style))
        .FirstOrDefault(typeface => typeface is not null);

    private Glyph Load(int character)
    {
        var font = fonts.Find(candidate => candidate.ContainsGlyph(character));
        if (font is null && SKFontManager.Default.MatchCharacter(character) is { } typeface)
        {
            fonts.Add(font = ForMeasuring(typeface));
        }

        font ??= fonts[0];
        var id = font.GetGlyph(character);
        var fakeBold = style == SKFontStyle.Bold && !font.Typeface.IsBold;
        return new Glyph(font.Typeface, id, font.MeasureText([id]) / MeasuringSize, fakeBold);
    }
}
