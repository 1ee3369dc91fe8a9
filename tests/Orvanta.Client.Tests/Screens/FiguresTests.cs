/*
 * Pins down how numbers are written on the screen: grouped, bare, signed or as a pair, inside
 * messages and in the short forms of some labels. Most cases call the formatting methods directly,
 * and only the message test needs the game's tables. The last test repeats a few of them under a
 * culture with other separators, to show that the machine's settings don't leak into the text.
 */
using System.Globalization;

namespace Orvanta.Client.Tests;

public class FiguresTests : ClientTest
{
    [Theory]
    [InlineData(0, "0", "0", "0")]
    [InlineData(1, "1", "+1", "1")]
    [InlineData(999, "999", "+999", "999")]
    [InlineData(1000, "1,000", "+1,000", "1000")]
    [InlineData(-1240, "-1,240", "-1,240", "-1240")]
    [InlineData(2147483648, "2,147,483,648", "+2,147,483,648", "2147483648")]
    public void CountsHaveTheirSeparator(long value, string count, string signed, string plain)
    {
        // Zero takes no plus sign, and a negative number keeps just its own minus. The largest
        // value is one more than an int can hold, so the whole path must work in long.
        Assert.Equal(count, Figures.Count(value));
        Assert.Equal(plain, Figures.Plain(value));
        Assert.Equal($"{plain}/{plain}", Figures.PlainOf(value, value));
        Assert.Equal(signed, Figures.Signed(value));
        Assert.Equal($"{count}/{count}", Figures.Of(value, value));
    }

    [Theory]
    [InlineData(1, 4, "Chosen: weapons 1, stones 4")]
    [InlineData(1200, 2, "Chosen: weapons 1200, stones 2")]
    public void MessagesWriteTheirCountsAsTheGameDoes(int weapons, int stones, string shown)
    {
        UseTables(GameTables.All);
        // A count put into a message is bare: 1200 stays "1200", where Count would write "1,200".
        Assert.Equal(shown, OrvantaTable.Message.GetString(1258, weapons, stones));
    }

    [Fact]
    public void OtherPlaceholdersAreFilledAsBefore()
    {
        // Format specifiers still apply: 0.125 as P1 gives 12.5%, and 7.2 as 0 gives 7.
        Assert.Equal("Ann has 12.5% and 7 of 2027-01-02", Figures.Format(
            "{0} has {1:P1} and {2:0} of {3:yyyy-MM-dd}", "Ann", 0.125, 7.2, new DateTime(2027, 1, 2)));
    }

    /// <summary>Some labels keep the game's own short forms; a caption beside them says what they count.</summary>
    [Fact]
    public void ImproveLevelsAndTheSaleCountKeepTheirShortForms()
    {
        // Level 10 is the top, and anything above it, such as 11, also reads MAX.
        Assert.Equal(["Lv.0", "Lv.9", "Lv.MAX", "Lv.MAX"], new[] { 0, 9, 10, 11 }.Select(FastImprove.LevelText));
        Assert.Equal("3/50", InventoryUI.SaleCountText(3));
    }

    /// <summary>A machine that groups with points and writes decimals with commas must read the same balances.</summary>
    [Theory]
    [InlineData(1200, 5000, "<color=#EF3536FF>1,200</color>/5,000")]
    [InlineData(5000, 1200, "<color=#FEECD8FF>5,000</color>/1,200")]
    public void CostsAndBalancesReadTheSameWhateverTheMachinesCulture(int held, int needed, string cost)
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // The invariant culture is read-only, so its separators can be swapped only on a
            // clone.
            var points = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            (points.NumberFormat.NumberGroupSeparator, points.NumberFormat.NumberDecimalSeparator) = (".", ",");
            // A minus sign other than the hyphen makes the "-1240" below fail if Plain follows the
            // current culture.
            points.NumberFormat.NegativeSign = "\u2212";
            CultureInfo.CurrentCulture = points;
            Assert.Equal(cost, UISkillUpgradeInfo.AmountText(held, needed));
            Assert.Equal(("1,234,567", "1234567", "-1240"), (Figures.Count(1234567), Figures.Plain(1234567), Figures.Plain(-1240)));
        }
        finally
        {
            // Restored even when an assertion throws, so that later tests on this thread don't
            // inherit the odd culture.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
