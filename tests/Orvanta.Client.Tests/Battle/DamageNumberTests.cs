/*
 * Counts an amount up on a label: it opens on half the amount in whole numbers, so 999 shows 499,
 * and after Pass(1) it shows the full amount, with the prefix in front both times.
 */
namespace Orvanta.Client.Tests;

public sealed class DamageNumberTests : FoundationTest
{
    [Theory]
    [InlineData(999, "", "499", "999")]
    [InlineData(2480, "", "1240", "2480")]
    [InlineData(25000, "+", "+12500", "+25000")]
    public void A_number_counts_up_from_half_as_its_bare_whole_value(
        int amount, string prefix, string first, string last)
    {
        var text = Node.Create("Number").Add<Label>();
        DamageUI.CountUp(text, amount, prefix);
        Assert.Equal(first, text.Text);
        Pass(1);
        Assert.Equal(last, text.Text);
    }
}
