/*
 * Checks the texts and the scroll position that ArenaFigures derives from a rank, a place and a
 * total. The cases cover rounding, missing places and a culture with another decimal sign.
 */
using System.Globalization;

namespace Orvanta.Client.Tests;

public sealed class ArenaFiguresTests
{
    /// <summary>
    /// 12 of 345 is 3.478 per cent, written with two decimals as 3.48%. A zero in rank, order or
    /// total gives the dash, which also avoids dividing by a total of 0.
    /// </summary>
    [Theory]
    [InlineData(1, 12, 345, "3.48%")]
    [InlineData(1, 1, 1, "100.00%")]
    [InlineData(0, 12, 345, "－%")]
    [InlineData(1, 0, 345, "－%")] // Ranked but not placed: no share to be proud of.
    [InlineData(1, 0, 0, "－%")] // Nobody ranked: no share of nobody.
    public void TheShareOfTheRankingIsRoundedAndADashWhereThereIsNone(int rank, int order, int total, string shown) =>
        Assert.Equal(shown, ArenaFigures.Percent(rank, order, total));

    /// <summary>
    /// One of eight is written 12.5, not 12.50, and the percent sign is left out.
    /// </summary>
    [Theory]
    [InlineData(1, 12, 345, "3.48")]
    [InlineData(1, 1, 8, "12.5")]
    [InlineData(1, 1, 1, "100")]
    [InlineData(0, 12, 345, "－")]
    [InlineData(1, 0, 345, "－")]
    [InlineData(1, 0, 0, "－")]
    public void TheRankPageWritesTheShareWithoutTrailingZeros(int rank, int order, int total, string shown) =>
        Assert.Equal(shown, ArenaFigures.ShareNumber(rank, order, total));

    /// <summary>
    /// The last of 60 rows, index 59, gives 0. An index of -1 and a list of one row both give the
    /// top.
    /// </summary>
    [Theory]
    [InlineData(0, 60, 1f)]
    [InlineData(59, 60, 0f)]
    [InlineData(-1, 60, 1f)]
    [InlineData(0, 1, 1f)]
    public void FocusBringsTheRowToTheTopWherePositionOneIsTheTop(int index, int rows, float position) =>
        Assert.Equal(position, ArenaFigures.FocusPosition(index, rows), 3);

    [Theory]
    [InlineData(0.15f, "15%")]
    [InlineData(0.03f, "3%")]
    [InlineData(0.7f, "70%")]
    [InlineData(1f, "100%")]
    public void ARanksShareIsWrittenAsItsTableGivesIt(float scale, string shown) =>
        Assert.Equal(shown, ArenaFigures.Share(scale));

    [Fact]
    public void TheArenasSharesReadTheSameWhateverTheMachinesCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // The invariant culture is read-only, so the separator is changed on a clone.
            var commas = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            commas.NumberFormat.NumberDecimalSeparator = ",";
            CultureInfo.CurrentCulture = commas;
            Assert.Equal(("3.48%", "3.48", "12.5%"),
                (ArenaFigures.Percent(1, 12, 345), ArenaFigures.ShareNumber(1, 12, 345), ArenaFigures.Share(0.125f)));
        }
        finally
        {
            // Put back even when an assertion fails, so that the comma doesn't reach later tests.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
