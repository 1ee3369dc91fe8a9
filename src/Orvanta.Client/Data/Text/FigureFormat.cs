using System.Globalization;

namespace Orvanta.Client.Data;

/// <summary>
/// Fills a message's placeholders as the game writes numbers: a whole count as bare digits in the fixed culture. A
/// message that wants a separated count is handed the count already written.
/// </summary>
public sealed class FigureFormat : IFormatProvider, ICustomFormatter
{
    public static readonly FigureFormat Instance = new();

    private FigureFormat()
    {
    }

    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

    public string Format(string? format, object? arg, IFormatProvider? formatProvider) => (arg, format) switch
    {
        (int or long or short, null or "") => Figures.Plain(Convert.ToInt64(arg, CultureInfo.InvariantCulture)),
        (IFormattable formattable, _) => formattable.ToString(format, CultureInfo.CurrentCulture),
        _ => arg?.ToString() ?? "",
    };
}
