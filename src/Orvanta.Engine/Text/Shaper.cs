using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Orvanta.Engine;

/// <summary>
/// Sets a run of characters in one typeface with the typeface's own rules: its kerning, ligatures and marks.
/// Results are in ems, so that one shaping serves every size. A face keeps its shapers for as long as the process runs.
/// </summary>
internal sealed class Shaper : IDisposable
{
    /// <summary>Text is set in one buffer, on the main thread.</summary>
    private static readonly Buffer Input = new();

    /// <summary>
    /// Figures as tall as capitals, in every face: the title face's own figures hang below the line like lower-case
    /// letters, and its nought reads as an "o".
    /// </summary>
    private static readonly Feature[] Features = [new(Tag.Parse("lnum"))];

    private readonly Dictionary<ushort, Glyph> glyphs = [];
    private readonly HarfBuzzSharp.Font font;
    private readonly float unitsPerEm;
    private readonly bool fakeBold;

    /// <param name="fakeBold">Whether the shapes are to be thickened, for a bold that the typeface lacks.</param>
    public Shaper(SKTypeface typeface, bool fakeBold)
    {
        (Typeface, this.fakeBold) = (typeface, fakeBold);

        // A typeface whose file cannot be read shapes every character as an empty glyph rather than fail.
        using var blob = typeface.OpenStream(out var index)?.ToHarfBuzzBlob() ?? Blob.Empty;
        using var face = new HarfBuzzSharp.Face(blob, index);
        unitsPerEm = Math.Max(1, face.UnitsPerEm);
        font = new HarfBuzzSharp.Font(face);
        font.SetScale((int)unitsPerEm, (int)unitsPerEm);
        font.SetFunctionsOpenType();
    }

    public SKTypeface Typeface { get; }

    public void Dispose() => font.Dispose();

    public Glyph GlyphOf(ushort id)
    {
        if (!glyphs.TryGetValue(id, out var glyph))
        {
            glyph = glyphs[id] = new Glyph(Typeface, id, fakeBold);
        }

        return glyph;
    }

    /// <summary>Shapes left to right, so that the glyphs come in the order of the characters that they draw.</summary>
    public void Shape(ReadOnlySpan<int> characters, List<ShapedGlyph> output)
    {
        output.Clear();
        Input.ClearContents();
        Input.ContentType = ContentType.Unicode;
        Input.AddCodepoints(characters);
        Input.GuessSegmentProperties();
        Input.Direction = Direction.LeftToRight;
        font.Shape(Input, Features);
        var infos = Input.GetGlyphInfoSpan();
        var positions = Input.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var offset = new Vector2(positions[i].XOffset, -positions[i].YOffset) / unitsPerEm;
            var glyph = GlyphOf((ushort)infos[i].Codepoint);
            output.Add(new ShapedGlyph(glyph, (int)infos[i].Cluster, positions[i].XAdvance / unitsPerEm, offset));
        }
    }
}
