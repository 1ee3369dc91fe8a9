/*
 * Sets an offer from hand-made tables, taps its buy button without the coins to pay, and reads the
 * message box and the requests sent. The tables must be in place before Set, which takes the price
 * from them.
 */
namespace Orvanta.Client.Tests;

/// <summary>An offer of the defeat's result that the knight cannot pay for names the coin that is short, whatever it is.</summary>
public sealed class ResultOfferTests : ScreenTest
{
    private const string Offer = """
        <Box script="BattleSuggestPurchaseItem">
          <Image id="itemIcon" script="ItemIcon"/><Image id="priceIcon" script="ItemIcon"/>
          <Label id="itemNameText"/><Label id="priceText"/>
          <Button name="Buy" script="OrvantaButton" sound="" click="OnClickBuy"/>
        </Box>
        """;

    [Theory]
    [InlineData(ItemCoinType.diamond, "Diamonds")]
    [InlineData(ItemCoinType.diamondFree, "Diamonds")]
    [InlineData(ItemCoinType.money, "Gold")]
    public void AnOfferOutOfReachSaysWhichCoinIsShortAndBuysNothing(ItemCoinType coin, string coinName)
    {
        // The price column takes the coin's number, hence the cast; 1500 is beyond what the knight
        // holds in each case.
        Add<Entity_Item>($"id,name,price_type,price_count\n501,Tonic,{(int)coin},1500");
        Add<Entity_Parameter>("id,value\nINVENTORY_MAX_ITEM,100\nINVENTORY_INCREMENT_SPACE,20");
        foreach (var (id, text) in new[] { (391, "Gold"), (392, "Diamonds"), (2007, ": you do not have enough.") })
        {
            OrvantaTable.Message.dicParam[id] = new() { id = id, message = text };
        }

        var offer = Make(Offer).Require<BattleSuggestPurchaseItem>();
        offer.Set(501);
        Assert.Equal("1500", offer.Node.FindDeep("priceText")!.Require<Label>().Text);

        Hits.Tap(offer.Node.FindDeep("Buy")!);
        // The message is the coin's name followed by text 2007, and both kinds of diamond share
        // the name from text 392.
        Assert.Equal($"{coinName}: you do not have enough.", AwaitMessage());
        // There is nothing to choose, so the box offers no cancel.
        Assert.False(UICanvasBase.GetUI<MsgBox>()!.Node.FindDeep("cancelButton")!.ActiveInHierarchy);
        // Bundle downloads may be asked for while the screens load; any other path would mean that
        // the tap had reached the server.
        Assert.DoesNotContain(Wire.Asked, path => !path.StartsWith("/bundles/", StringComparison.Ordinal));
    }

    /// <summary>
    /// Parses the text as a table file, its first line naming the columns, and registers it with
    /// the shared manager.
    /// </summary>
    private static void Add<T>(string text)
        where T : Table, new() => TableManager.instance.Add(Table.Parse<T>([new TableFile("test.csv", text)]));
}
