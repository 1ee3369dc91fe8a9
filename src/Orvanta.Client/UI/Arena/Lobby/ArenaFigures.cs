using System.Globalization;

namespace Orvanta.Client.UI;

/// <summary>How the arena's screens write a place and a share of the ranking.</summary>
public static class ArenaFigures
{
    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>What stands in for a number that the player does not have yet.</summary>
    public const string None = "－";

    /// <summary>
    /// The place as a share of the ranking, in percent, rounded as the ranking's texts round it; null while nobody is
    /// ranked, where a share has no meaning.
    /// </summary>
    public static float? OrderPercentage(int order, int total) =>
        total > 0 ? GeneralUtility.LimitFloat((float)order / total, 4) * 100 : null;

    /// <summary>The share as the lobby shows it, two decimals and a percent sign, or a dash while unplaced.</summary>
    public static string Percent(int rank, int order, int total) => PlacedShare(rank, order, total) is { } share
        ? share.ToString("F2", Culture) + "%"
        : None + "%";

    /// <summary>The share as the rank page's text holds it: the number with up to seven digits and no trailing zeros.</summary>
    public static string ShareNumber(int rank, int order, int total) =>
        PlacedShare(rank, order, total) is { } share ? share.ToString("G7", Culture) : None;

    /// <summary>
    /// A rank's share of the arena, given as a fraction, in percent: a single-precision 0.15 is 15%, not the
    /// 15.000001% that its float times 100 writes.
    /// </summary>
    public static string Share(float scale) => Math.Round((double)scale * 100, 4).ToString(Culture) + "%";

    /// <summary>A count as bare digits, or the dash while it is 0.</summary>
    public static string PlainOrNone(int value) => value == 0 ? None : Figures.Plain(value);

    /// <summary>
    /// The scroll position that brings row <paramref name="index"/> of <paramref name="rows"/> to the top of a list
    /// whose position 1 is its top: the first row at 1, the last at 0.
    /// </summary>
    public static float FocusPosition(int index, int rows) =>
        rows <= 1 || index < 0 ? 1 : 1 - ((float)Math.Min(index, rows - 1) / (rows - 1));

    /// <summary>The share of a player with a rank and a place among others; none otherwise.</summary>
    private static float? PlacedShare(int rank, int order, int total) =>
        rank == 0 || order == 0 ? null : OrderPercentage(order, total);
}
