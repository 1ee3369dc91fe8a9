using SkiaSharp;

namespace Orvanta.Engine;

/// <summary>One shape of a typeface, which a character or a few together are drawn with.</summary>
internal sealed record Glyph(SKTypeface Typeface, ushort Id, bool FakeBold)
{
    private static int count;

    /// <summary>A number of its own, cheaper to hash than the typeface.</summary>
    public int Key { get; } = ++count;
}

/// <summary>A glyph as the shaper set it: the character it starts at, its advance and its offset, in ems.</summary>
/// <param name="Cluster">The index, within the run, of the first character that the glyph draws.</param>
/// <param name="Offset">From the pen, with y down.</param>
internal readonly record struct ShapedGlyph(Glyph Glyph, int Cluster, float Advance, Vector2 Offset);
