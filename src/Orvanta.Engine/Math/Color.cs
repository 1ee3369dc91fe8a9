/*
 * Holds a colour as four floats and converts it to and from bytes, vectors and text. Parse and
 * TryParse share one path, which hands text after a hash to FromHex and anything else to FromName;
 * both return null on failure. Arithmetic does not clamp, so channels may leave 0 to 1 until
 * ToByte limits them for ToRgba32 and ToHex.
 */
using System.Globalization;

namespace Orvanta.Engine;

/// <summary>A colour with straight alpha; channels run from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    /// <summary>
    /// Not the same as #ffff00: green is a little lower and blue a little above zero.
    /// </summary>
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color FromVector(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>
    /// Alpha blends apart from the colour, so halfway from Red to Clear is (0.5, 0, 0, 0.5), a
    /// darker red. A t outside 0 to 1 extrapolates.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) => FromVector(Vector4.Lerp(a.ToVector(), b.ToVector(), t));

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour");

    /// <summary>Reads #RGB, #RGBA, #RRGGBB, #RRGGBBAA or one of a few plain names.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        var parsed = text is ['#', .. var digits] ? FromHex(digits) : FromName(text);
        // A failed read gives opaque white, where default would be invisible.
        color = parsed ?? White;
        return parsed.HasValue;
    }

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Lighter or darker by a factor, with the same alpha.</summary>
    public readonly Color Shade(float factor) => new(R * factor, G * factor, B * factor, A);

    public readonly Vector4 ToVector() => new(R, G, B, A);

    /// <summary>The four bytes in memory order R, G, B, A.</summary>
    public readonly uint ToRgba32() => ToByte(R) | (ToByte(G) << 8) | (ToByte(B) << 16) | (ToByte(A) << 24);

    /// <summary>RRGGBBAA, without the hash.</summary>
    public readonly string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    /// <summary>
    /// The cast truncates, so adding 0.5 rounds to the nearest byte: 0.5 becomes 128.
    /// </summary>
    private static uint ToByte(float channel) => (uint)((Math.Clamp(channel, 0, 1) * 255) + 0.5f);

    private static Color? FromHex(ReadOnlySpan<char> digits)
    {
        if (digits.Length is not (3 or 4 or 6 or 8) ||
            !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint value))
        {
            return null;
        }

        int bits = digits.Length <= 4 ? 4 : 8;
        uint full = (1u << bits) - 1;
        // Three or six digits carry no alpha, so a full one is appended: f80 becomes f80f, and
        // Channel reads 15/15, 8/15, 0 and 15/15 from the top digit down.
        if (digits.Length % 3 == 0)
        {
            value = (value << bits) | full;
        }

        float Channel(int place) => ((value >> (place * bits)) & full) / (float)full;
        return new Color(Channel(3), Channel(2), Channel(1), Channel(0));
    }

    /// <summary>
    /// Names match exactly, in lower case and without spaces around them.
    /// </summary>
    private static Color? FromName(ReadOnlySpan<char> name) => name switch
    {
        "white" => White,
        "black" => Black,
        "clear" => Clear,
        "gray" or "grey" => Gray,
        "red" => Red,
        "green" => Green,
        "blue" => Blue,
        "yellow" => Yellow,
        "orange" => new Color(1, 0.5f, 0),
        _ => null,
    };
}
