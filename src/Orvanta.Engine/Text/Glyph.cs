using SkiaSharp;

namespace Orvanta.Engine;

/// <summary>One character's shape in the typeface that has it. The advance is in ems.</summary>
internal sealed record Glyph(SKTypeface Typeface, ushort Id, float Advance, bool FakeBold)
{
    private static int count;

    /// <summary>A number of its own, cheaper to hash than the typeface.</summary>
    public int Key { get; } = ++count;
}
