namespace Orvanta.Client.Tests;

/// <summary>The amount chooser of a limited product, which stops at what is left of the limit.</summary>
public sealed class AmountChooserTests : ScreenTest
{
    [Theory]
    [InlineData(5, 4, "1/1")] // one left of five: neither button goes past it
    [InlineData(12, 3, "9/9")]
    [InlineData(0, 40, "22/99")] // no limit: the chooser's own most
    public void TheButtonsStopAtWhatIsLeftOfTheLimitCountingEarlierPurchases(int limit, int bought, string shown)
    {
        PlayerData.instance.PurchaseLimit = new() { [7] = bought };
        var chooser = Open<SelectAmountUI>(SelectAmountUI.ASSET_NAME);
        chooser.Setup(new ProductData { id = 7, product_limit = limit }, null, null);
        Pass(1);
        foreach (var step in new[] { "AddMax", "AddMax", "Add" })
        {
            Hits.Tap(chooser.Node.FindDeep(step)!);
        }

        Assert.Equal(shown, chooser.Node.FindDeep("textCount")!.Require<Label>().Text);
    }
}
