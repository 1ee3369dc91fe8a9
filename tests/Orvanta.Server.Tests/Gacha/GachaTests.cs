namespace Orvanta.Server.Tests;

public sealed class GachaTests : ServerTest
{
    [Fact]
    public async Task ADrawPaysTheFirstPriceThatCanBePaidElseTheSecondAndOnceWhenResent()
    {
        var knight = await NewKnight(); // 300 free and 50 paid diamonds, no topaz

        // No topaz, so the second price: 80 free diamonds. The lost reply's resend gets the same draw for nothing.
        var id = $"{Guid.NewGuid():N}";
        var first = await knight.Client.SendWithId(id, U_BUY_GACHA, TwoPriceGacha, 1);
        var resent = await knight.Client.SendWithId(id, U_BUY_GACHA, TwoPriceGacha, 1);
        Assert.Equal(first.Data.ToJsonString(), resent.Data.ToJsonString());
        Assert.Equal(220, await knight.Coins("diamondFree"));

        // No bag holds a legend weapon, so no draw tells of a repeated one.
        Assert.False((bool)first.Data["legendRepeatMsg"]!);

        // With topaz, the first: 50 for one, and 500 for ten, since the product names no ten-draw count.
        await Change(knight, player => player.Wallet.Earn(ItemCoinType.topaz, 550));
        await knight.Ok(U_BUY_GACHA, TwoPriceGacha, 1);
        await knight.Ok(U_BUY_GACHA, TwoPriceGacha, 10);
        Assert.Equal((0, 220), (await knight.Coins("topaz"), await knight.Coins("diamondFree")));
        Assert.Equal(24, await knight.Count(Ore));

        // Neither 500 topaz nor 700 diamonds: refused, and nothing taken.
        await knight.Refused(NOT_ENOUGH_COIN, U_BUY_GACHA, TwoPriceGacha, 10);
        Assert.Equal((220, 50, 24), (await knight.Coins("diamondFree"), await knight.Coins("diamond"), await knight.Count(Ore)));
    }

    [Fact]
    public async Task OnlyASingleDrawIsFreeOnceADayAndATenDrawGivesTenPrizes()
    {
        var knight = await NewKnight();
        var free = await knight.Ok(U_BUY_GACHA, DailyGacha, 1);
        free.Nested("lucky_bag_count").Is($"{{'{DailyGacha}':1}}");
        Assert.Equal((300, 0), (await knight.Coins("diamondFree"), await knight.Coins("vyr")));
        await knight.Ok(U_BUY_GACHA, DailyGacha, 1);
        Assert.Equal((200, 3), (await knight.Coins("diamondFree"), await knight.Coins("vyr")));

        // A new day brings the free draw back, but a ten draw pays in full: ten times 100, exactly what the free
        // diamonds and the 50 paid ones make up.
        Clock.Advance(Rulebook.DaySeconds);
        (await knight.Ok(U_GET_USER_DATA)).Nested("lucky_bag_count").Is("{}");
        await Change(knight, player => player.Wallet.Earn(ItemCoinType.diamondFree, 750));
        var (swords, blades) = (await knight.Count(Sword), await knight.Count(Blade));
        var ten = await knight.Ok(U_BUY_GACHA, DailyGacha, 10);
        ten.Nested("lucky_bag_count").Is("{}");
        Assert.Equal((0, 33), (await knight.Coins("diamondFree"), await knight.Coins("vyr")));

        var drawn = ten.Nested("diffItems").AsArray().Select(map => map!.AsObject().Single()).ToList();
        Assert.Equal(10, drawn.Count);
        Assert.All(drawn, prize => Assert.Contains(int.Parse(prize.Key), new[] { Sword, Blade }));
        Assert.Equal(10, await knight.Count(Sword) - swords + await knight.Count(Blade) - blades);
    }

    [Theory]
    [InlineData(9999, 1, PRODUCT_NOT_FOUND)]
    [InlineData(ClosedGacha, 1, PRODUCT_NOT_SALE)]
    [InlineData(DailyGacha, 2, PARMETER_ERROR)] // one or ten draws only
    [InlineData(DailyGacha, 0, PARMETER_ERROR)]
    public async Task ARefusedDrawChangesNothing(int mallId, int draws, EReturnCode code)
    {
        var knight = await NewKnight();
        var before = await StoredState();
        await knight.Refused(code, U_BUY_GACHA, mallId, draws);
        Assert.Equal(before, await StoredState());
    }

    [Fact]
    public async Task AFullBagTakesNoDrawNotEvenAFreeOne()
    {
        var knight = await NewKnight();
        await Change(knight, player =>
        {
            while (player.Inventory.Items.Count < Capacity)
            {
                player.Inventory.Items.Add(new Item($"{++player.Inventory.LastUid}", Sword, 0) { Amount = 1 });
            }
        });
        var before = await StoredState();
        await knight.Refused(INVENTORY_SPACE_NOT_ENOUGH, U_BUY_GACHA, DailyGacha, 1);
        Assert.Equal(before, await StoredState());
    }

    [Fact]
    public async Task TheMallListCarriesTheGachaWithItsShowcaseAndTheLotteryWithoutItsWeights()
    {
        var http = (await Connect()).Http;
        var list = JsonNode.Parse(await http.GetStringAsync("api/mall/2"))!;
        var products = list["mallList"]!.AsArray().Select(product => (int)product!["id"]!).ToList();

        // A banner that the content names by the server's own path comes as an address on the site that was asked.
        var pictures = list["mallList"]!.AsArray().Select(product => (string?)product!["img_url"]).Where(url => url is not "" and not null);
        Assert.NotEmpty(pictures);
        Assert.All(pictures, url => Assert.StartsWith(http.BaseAddress!.GetLeftPart(UriPartial.Authority), url, StringComparison.Ordinal));

        // The mall's own products, the gacha's and the lottery's ticket product all come in the one list.
        Assert.Contains(GemsProduct, products);
        Assert.Contains(DailyGacha, products);
        Assert.Contains(list["mallList"]!.AsArray(), product =>
            (int?)product!["position"] == (int)MallPosition.Slot && (int?)product["item_id"] == Ticket);

        // The showcase lists a bag by falling order, so the file's order must come out first.
        var showcase = list["luckyBag"]!.AsArray().Where(entry => (int)entry!["bag_num"]! == 1)
            .OrderByDescending(entry => (int)entry!["order"]!).Select(entry => (int)entry!["item_id"]!);
        Assert.Equal([Sword, Blade], showcase);

        var floors = list["transList"]!.AsArray();
        Assert.Equal(49, floors.Count);
        Assert.All(floors, prize => Assert.Null(prize!["weight"]));
    }

    [Fact]
    public void TheContentCheckWantsTheHelpToListEachBagsOddsUnderTheStarsThatTheyAreOf()
    {
        // The first bag gives a four-star blade and swords of no stars, the second only ore, of no stars.
        var content = OptionsIn(Root).ContentFolder;
        File.WriteAllText(Path.Combine(content, "table", "pack", "OrvantaWiki.csv"), """
            id,type,tex_id,message_1,message_2
            111,1,hint_gacha,Summoning,"Tap a crystal.\n\nThe odds of 4 or 0 stars:\nBag 1: 25.0%, 75.0%\nBag 2: 100.0%"
            """);
        var faults = ServerContentCheck.Faults(content, TableSet.Load(Path.Combine(content, "table", "pack")))
            .ConvertAll(Path.GetFileName).FindAll(static fault => fault!.StartsWith("OrvantaWiki", StringComparison.Ordinal));
        Assert.Equal(["OrvantaWiki 111: the gacha's help must publish \"Bag 2: 100.0%\" under a line that ends \"of 0 stars:\""], faults);
    }

    [Fact]
    public void TheContentCheckWantsABannersWordsAtTheLeastTypeOnceItsPictureIsScaledToTheBanner()
    {
        // The daily product's picture is twice the banner's width, so its 48 reads at 24 and its 40 at 20.
        var content = OptionsIn(Root).ContentFolder;
        var pictures = Directory.CreateDirectory(Path.Combine(content, "server", "pictures")).FullName;
        File.WriteAllText(Path.Combine(pictures, "bag.svg"), """
            <svg width="1292" height="600">
              <text x="10" y="60" font-size="48">Knight's Call</text>
              <text x="10" y="120" font-size="40">Free draw daily</text>
            </svg>
            """);
        var faults = ServerContentCheck.Faults(content, TableSet.Load(Path.Combine(content, "table", "pack")))
            .ConvertAll(Path.GetFileName).FindAll(static fault => fault!.StartsWith("bag.svg", StringComparison.Ordinal));
        Assert.Equal(["bag.svg: \"Free draw daily\" reads at 20 on the gacha's banner, under the least type of 24"], faults);
    }

    [Fact]
    public void AHundredThousandDrawsKeepToTheWeightsOfEveryBag()
    {
        const int Draws = 100_000;
        var content = new ServerContent(Path.Combine(AppContext.BaseDirectory, "server"));
        var random = new Random(36);
        foreach (var bag in content.Gacha.Bags)
        {
            var counts = new Dictionary<int, int>();
            for (int i = 0; i < Draws; i++)
            {
                counts.Increase(bag.Draw(random).Item);
            }

            foreach (var (item, chance) in GachaOdds.Chances(bag))
            {
                // Five standard deviations: a fair draw strays that far about once in two million.
                double expected = Draws * chance, spread = 5 * Math.Sqrt(expected * (1 - chance));
                Assert.InRange(counts.GetValueOrDefault(item), expected - spread, expected + spread);
            }
        }
    }
}
