namespace Orvanta.Client.Tests;

/// <summary>An offer of the defeat's result that the knight cannot pay for: diamonds lead to the mall, gold does not.</summary>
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
    [InlineData(ItemCoinType.diamond, true)]
    [InlineData(ItemCoinType.diamondFree, true)]
    [InlineData(ItemCoinType.money, false)]
    public void AnOfferOutOfReachAsksToVisitTheMallOnlyForDiamonds(ItemCoinType coin, bool toTheMall)
    {
        Add<Entity_Item>($"id,name,price_type,price_count\n501,Tonic,{(int)coin},1500");
        Add<Entity_Parameter>("id,value\nINVENTORY_MAX_ITEM,100\nINVENTORY_INCREMENT_SPACE,20");
        string screens = File.ReadAllText(Path.Combine(Content.ContentPaths.OfProject().Source, "table/pack/Message/screens.csv"));
        Add<Entity_Message>(screens + "\n391,Gold\n392,Diamonds\n2007,: you do not have enough.");
        var offer = Make(Offer).Require<BattleSuggestPurchaseItem>();
        offer.Set(501);
        Assert.Equal("1500", offer.Node.FindDeep("priceText")!.Require<Label>().Text);

        Hits.Tap(offer.Node.FindDeep("Buy")!);
        Assert.Equal(toTheMall, AwaitMessage().Contains("visit the mall"));
        Assert.Equal(toTheMall, UICanvasBase.GetUI<MsgBox>()!.Node.FindDeep("cancelButton")!.ActiveInHierarchy);
        Assert.DoesNotContain(Wire.Asked, path => !path.StartsWith("/bundles/", StringComparison.Ordinal));
    }

    private static void Add<T>(string text)
        where T : Table, new() => TableManager.instance.Add(Table.Parse<T>([new TableFile("test.csv", text)]));
}
