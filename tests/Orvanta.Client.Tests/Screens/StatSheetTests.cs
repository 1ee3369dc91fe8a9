/*
 * Checks the percentage text of StatSheet.SetTextObj: 0.80 over a cap of 0.75 reads as a coloured
 * 75%, while a value equal to its cap stays plain.
 */
namespace Orvanta.Client.Tests;

public sealed class StatSheetTests : DataTest
{
    [Theory]
    [InlineData(0.80f, 0.75f, "<color=#FBCA56FF>75%</color>")]
    [InlineData(0.40f, 0.75f, "40%")]
    [InlineData(1.8f, 1.8f, "180%")]
    public void AValuePastItsCapShowsTheCapInGold(float value, float cap, string shown)
    {
        var label = TemplateReader.Parse("<Label/>").Instantiate().Require<Label>();
        StatSheet.SetTextObj(label, value, cap);
        Assert.Equal(shown, label.Text);
    }
}
