using System.Globalization;

namespace Orvanta.Client.Data;

/// <summary>
/// How every screen writes a number for the player: whole counts with a separator from a thousand up or as bare digits,
/// signed changes, a part of a whole, and a count with the noun that agrees with it. The culture is fixed here, so that a label reads the
/// same whatever the machine's settings are.
/// </summary>
public static class Figures
{
    private const string WholeFormat = "#,0";

    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>A whole count: "0", "999", "1,000", "-12,480".</summary>
    public static string Count(long value) => value.ToString(WholeFormat, Culture);

    /// <summary>A whole count as bare digits, for the labels that write their number without separators: "1000".</summary>
    public static string Plain(long value) => value.ToString(Culture);

    /// <summary>A measure to the nearest whole, a half to the even one, as bare digits: 10.6 reads "11", 10.5 "10".</summary>
    public static string Whole(double value) => value.ToString("F0", Culture);

    /// <summary>A part of a whole as bare digits: "1200/5000".</summary>
    public static string PlainOf(long part, long whole) => $"{Plain(part)}/{Plain(whole)}";

    /// <summary>A change, with its sign even when it gains: "+86", "-1,240", "0".</summary>
    public static string Signed(long value) => value > 0 ? $"+{Count(value)}" : Count(value);

    /// <summary>A part of a whole, such as the members of a guild: "28/30", "1,200/5,000".</summary>
    public static string Of(long part, long whole) => $"{Count(part)}/{Count(whole)}";

    /// <summary>A message filled in with <see cref="FigureFormat"/>: counts bare.</summary>
    public static string Format(string text, params object?[] values) => string.Format(FigureFormat.Instance, text, values);
}
