namespace Orvanta.Client.Tests;

public class FiguresTests
{
    [Theory]
    [InlineData(0, "0", "0", "0 weapons")]
    [InlineData(1, "1", "+1", "1 weapon")]
    [InlineData(999, "999", "+999", "999 weapons")]
    [InlineData(1000, "1,000", "+1,000", "1,000 weapons")]
    [InlineData(-1240, "-1,240", "-1,240", "-1,240 weapons")]
    [InlineData(2147483648, "2,147,483,648", "+2,147,483,648", "2,147,483,648 weapons")]
    public void CountsHaveTheirSeparatorAndNounsAgree(long value, string count, string signed, string counted)
    {
        Assert.Equal(count, Figures.Count(value));
        Assert.Equal(signed, Figures.Signed(value));
        Assert.Equal(counted, Figures.Counted(value, "weapon", "weapons"));
        Assert.Equal($"{count}/{count}", Figures.Of(value, value));
    }
}
