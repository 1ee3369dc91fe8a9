namespace Orvanta.Client.Tests;

public sealed class DamageNumberTests : FoundationTest
{
    [Theory]
    [InlineData(999, "", "499", "999")]
    [InlineData(2480, "", "1,240", "2,480")]
    [InlineData(25000, "+", "+12,500", "+25,000")]
    public void A_number_counts_up_from_half_with_the_separator_every_screen_writes(
        int amount, string prefix, string first, string last)
    {
        var text = Node.Create("Number").Add<Label>();
        DamageUI.CountUp(text, amount, prefix);
        Assert.Equal(first, text.Text);
        Pass(1);
        Assert.Equal(last, text.Text);
    }
}
