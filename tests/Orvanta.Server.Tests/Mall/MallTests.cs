/*
 * Checks the mall and the shops: paying with store receipts, spending coins, contracts, adverts,
 * offers and the content check for product icons. A purchase for real money takes two steps, an
 * order that returns a ticket and then a receipt that must carry that ticket, and the age must be
 * declared before the first order. Balances are read before and after, since a repeated request
 * may succeed and still must pay nothing. Where time matters, tests move Clock forward and compare
 * with the server's own Now.
 */
namespace Orvanta.Server.Tests;

public sealed class MallTests : ServerTest
{
    private const int Adult = MallRules.AgeAdult;
    private const int Kid = MallRules.AgeKid;
    /// <summary>
    /// Kept as a number because the requests carry the platform as one.
    /// </summary>
    private const int Store = (int)Platform.GOOGLEPLAY;

    /// <summary>A receipt as the store on this computer writes it.</summary>
    public static string Receipt(string orderId, string productId, string ticket, string signature = "local") =>
        Json.Text(new
        {
            json = Json.Text(new { orderId, productId, developerPayload = ticket }),
            signature,
        });

    /// <summary>
    /// Opens an order and returns its ticket, which the receipt has to repeat in developerPayload.
    /// The mall's id and the store's product name must belong together, or the order is refused and
    /// Ok fails the test.
    /// </summary>
    public static async Task<string> Order(Knight knight, int mallId, string storeId) =>
        (string)(await knight.Ok(U_BUY_PRODUCT_WITH_IAP, Store, mallId, storeId)).Data["ticket"]!;

    /// <summary>
    /// Both conditions are needed: the right position and a daily reward group other than 0.
    /// </summary>
    [Theory]
    [InlineData(MallPosition.Cash, 5, true)]
    [InlineData(MallPosition.Topaz, 5, true)]
    [InlineData(MallPosition.Topaz, 0, false)] // topaz for sale, with no daily reward to run
    [InlineData(MallPosition.Deposit, 5, false)] // diamonds, whatever group the row names
    public void OnlyACashOrTopazProductWithADailyRewardIsAContract(MallPosition position, int group, bool contract) =>
        Assert.Equal(contract, new MallProduct(1, position: (int)position, dailyreward_group: group).IsContract);

    /// <summary>
    /// The product is asked at time 100. An off time of 0 means no end, 101 is still ahead, and 100
    /// has already been reached.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0, 0, false)] // taken off sale
    [InlineData(1, 101, true)]
    [InlineData(1, 100, false)] // it ends at its off time
    public void AProductIsSoldWhileItIsOnSaleAndBeforeItsOffTime(int onSale, int offTime, bool sold) =>
        Assert.Equal(sold, new MallProduct(1, on_sale: onSale, off_time: offTime).IsSold(100));

    /// <summary>The coin bag pictures a product that pays coins with its goods, not one of goods alone.</summary>
    [Fact]
    public void TheContentCheckFindsTheCoinBagOnAProductThatPaysNoCoins()
    {
        var content = OptionsIn(Root).ContentFolder;
        var file = Path.Combine(content, "server", "mall.json");
        var mall = JsonNode.Parse(File.ReadAllText(file))!;
        // Writes the current state of the parsed mall before each check, so edits to the nodes
        // count only once this is called. Cutting each fault down to its file name drops the
        // test's own folder, which differs from run to run.
        List<string?> Faults()
        {
            File.WriteAllText(file, mall.ToJsonString());
            return ServerContentCheck.Faults(content, TableSet.Load(Path.Combine(content, "table", "pack")))
                .ConvertAll(Path.GetFileName).FindAll(fault => fault!.Contains("coin bag", StringComparison.Ordinal));
        }

        var products = mall["mallList"]!.AsArray();
        // Both products get the same icon, and only the one without coins may be reported.
        // Comparing the whole list shows that the other is left alone.
        var shard = products.First(product => (int)product!["id"]! == OfferProduct)!;
        var gems = products.First(product => (int)product!["id"]! == GemsProduct)!;
        shard["icon"] = "store_bundle";
        gems["icon"] = "store_bundle";
        Assert.Equal(
            [$"mall.json: product {OfferProduct} pays no coins, yet is pictured as the coin bag (store_bundle): draw it as what it holds"],
            Faults());
    }

    [Fact]
    public async Task AReceiptCreditsItsOrderOnceAndIsCheckedFirst()
    {
        var knight = await NewKnight();
        // No age has been declared yet, and that alone stops this order: the same one succeeds
        // after the next line.
        await knight.Client.Refused(PARMETER_ERROR, U_BUY_PRODUCT_WITH_IAP, Store, GemsProduct, "gems");
        await knight.Ok(U_SET_AGE, Adult);
        var ticket = await Order(knight, GemsProduct, "gems");
        // A second open order for the same product, used below to show that a receipt cannot move
        // from one ticket to another.
        var other = await Order(knight, GemsProduct, "gems");
        var (diamonds, free) = (await knight.Coins("diamond"), await knight.Coins("diamondFree"));

        // Receipts that the store did not sign, for another product, or for another ticket credit nothing.
        foreach (var forged in (string[])
            [Receipt("A", "gems", ticket, "forged"), Receipt("A", "hoard", ticket), Receipt("A", "gems", other), "{"])
        {
            // In turn: a wrong signature, another product, the other order's ticket, and text that
            // is not JSON.
            await knight.Client.Refused(PARMETER_ERROR, U_JP_BUY_PRODUCT_CHECK_TICKET, Store, ticket, forged);
        }

        // Nor does the receipt of another store, nor an order that names the wrong store product.
        await knight.Client.Refused(
            PARMETER_ERROR, U_JP_BUY_PRODUCT_CHECK_TICKET, (int)Platform.APPLESTORE, ticket, Receipt("A", "gems", ticket));
        await knight.Client.Refused(PARMETER_ERROR, U_BUY_PRODUCT_WITH_IAP, (int)Platform.APPLESTORE, GemsProduct, "gems");
        await knight.Client.Refused(PRODUCT_NOT_FOUND, U_BUY_PRODUCT_WITH_IAP, Store, GemsProduct, "hoard");

        // None of the refusals credited anything, and the ticket is still open for its proper
        // receipt.
        Assert.Equal(diamonds, await knight.Coins("diamond"));
        var credited = (await knight.Ok(U_JP_BUY_PRODUCT_CHECK_TICKET, Store, ticket, Receipt("A", "gems", ticket))).Data;
        // The price of 120 is now in the cash sum and the product is counted once; a pack of
        // diamonds runs no weekly contract.
        Assert.Equal(
            (120, "{\"1001\":1}", "{}", 0),
            ((int)credited["cash_sum"]!, (string)credited["purchase_history"]!, (string)credited["bonus_product"]!,
                (int)credited["hasWeekly"]!));

        // Diamonds come straight to the wallet: a pack without goods sends no letter.
        var letters = (await knight.Ok(U_GET_MESSAGE_LIST)).Data.ToJsonString();
        Assert.DoesNotContain($"P{GemsProduct}", letters, StringComparison.Ordinal);

        // The same receipt again, as after a lost reply, is answered and pays nothing; nor may it pay another order.
        await knight.Ok(U_JP_BUY_PRODUCT_CHECK_TICKET, Store, ticket, Receipt("A", "gems", ticket));
        // B is a new receipt for a ticket already paid; the next line tries the spent receipt A on
        // the ticket still open.
        await knight.Client.Refused(PARMETER_ERROR, U_JP_BUY_PRODUCT_CHECK_TICKET, Store, ticket, Receipt("B", "gems", ticket));
        await knight.Client.Refused(PARMETER_ERROR, U_JP_BUY_PRODUCT_CHECK_TICKET, Store, other, Receipt("A", "gems", other));
        // 60 paid diamonds and 60 free ones, the latter being the first-purchase bonus; the
        // repeated receipt added nothing.
        Assert.Equal((diamonds + 60, free + 60), (await knight.Coins("diamond"), await knight.Coins("diamondFree")));
        Assert.Equal(12, await knight.Coins("vyr"));

        // The first-purchase bonus is spent.
        await knight.Ok(U_JP_BUY_PRODUCT_CHECK_TICKET, Store, other, Receipt("C", "gems", other));
        // The second order is credited, but the free diamonds stay where the first purchase left
        // them.
        Assert.Equal(free + 60, await knight.Coins("diamondFree"));
    }

    [Fact]
    public async Task AChildCannotSpendPastTheLimitAndTheAgeIsDeclaredOnce()
    {
        // The first declaration stands: declaring an adult later is answered without an error but
        // still reports 1. An age type of 4 is refused outright.
        var knight = await NewKnight();
        (await knight.Ok(U_SET_AGE, Kid)).Data["age_type"].Is("1");
        (await knight.Ok(U_SET_AGE, Adult)).Data["age_type"].Is("1");
        await knight.Client.Refused(PARMETER_ERROR, U_SET_AGE, 4);

        var ticket = await Order(knight, HoardProduct, "hoard");
        await knight.Ok(U_JP_BUY_PRODUCT_CHECK_TICKET, Store, ticket, Receipt("A", "hoard", ticket));
        // The hoard has used 4900, and the gems' 120 would make 5020. The refusal comes at the
        // order, before the store could charge anything.
        await knight.Client.Refused(USER_CASH_LIMIT, U_BUY_PRODUCT_WITH_IAP, Store, GemsProduct, "gems");
        var state = (await knight.Ok(U_GET_JP_PARAMS)).Data;
        Assert.Equal((1, 4900), ((int)state["age_type"]!, (int)state["cash_sum"]!));
    }

    [Fact]
    public async Task CoinPurchasesKeepToTheLimitAndPaidDiamondsMakeUpFreeOnes()
    {
        var knight = await NewKnight();
        // The gems are not sold for coins, and four manuals are one more than the limit of three.
        await knight.Client.Refused(PRODUCT_NOT_SALE, U_BUY_PRODUCT_WITH_COINS, GemsProduct, 1);
        await knight.Client.Refused(PRODUCT_NOT_SALE, U_BUY_PRODUCT_WITH_COINS, ManualProduct, 4);

        // A contract's upgrade is sold only as the upgrade of a running contract.
        await Change(knight, player => player.Wallet.Earn(ItemCoinType.topaz, 5000));
        await knight.Client.Refused(PRODUCT_NOT_SALE, U_BUY_PRODUCT_WITH_COINS, MonthlyProduct, 1);

        // 300 free and 50 paid diamonds at the start: the first three manuals take 90 free ones.
        var bought = (await knight.Ok(U_BUY_PRODUCT_WITH_COINS, ManualProduct, 3)).Data;
        bought.Nested("purchase_limit").Is("{'3003':3}");
        // Three manuals at 30 each: 300 - 90 = 210. A product that is no contract leaves the
        // contract list empty.
        Assert.Equal((210, "[]"), ((int)bought.Nested("coins")["diamondFree"]!, (string)bought["contract"]!));
        var letters = (await knight.Ok(U_GET_MESSAGE_LIST)).Data.AsObject().Select(entry => entry.Value!);
        Assert.Contains(letters, letter => letter.ToJsonString().Contains($"\"{Manual}\":3", StringComparison.Ordinal));
        // The limit counts earlier purchases too, so one more is refused, and the balances below
        // show that it took nothing.
        await knight.Client.Refused(PRODUCT_NOT_SALE, U_BUY_PRODUCT_WITH_COINS, ManualProduct, 1);
        Assert.Equal((210, 50), (await knight.Coins("diamondFree"), await knight.Coins("diamond")));
    }

    [Fact]
    public async Task AnUpgradePaysForTheDaysThatTheRunningContractHasLeft()
    {
        var knight = await NewKnight();
        await knight.Ok(U_SET_AGE, Adult);
        await Change(knight, player => player.Wallet.Earn(ItemCoinType.topaz, 5000));
        // There is topaz enough but no running contract, so there is nothing to upgrade.
        await knight.Client.Refused(PRODUCT_NOT_SALE, U_UPGRADE_SELL_WITH_TOPAZ, MonthlyProduct);

        // Bought an hour after the day turned, the week ends at the last second of the seventh day.
        Clock.Advance(2 * 3600);
        var ticket = await Order(knight, WeeklyProduct, "week");
        var weekly = (await knight.Ok(U_JP_BUY_PRODUCT_CHECK_TICKET, Store, ticket, Receipt("A", "week", ticket))).Data;
        // 23 hours are left of the first day, then six whole days follow; the last second is taken
        // off so that the contract ends within the seventh day.
        var deadline = Server.Realm.Now + (23 * Rulebook.HourSeconds) + ((WeekDays - 1) * Rulebook.DaySeconds) - 1;
        Assert.Equal((1, deadline), ((int)weekly["hasWeekly"]!, (int)weekly.Nested("contract")[0]!["deadline"]!));
        // A second week cannot be ordered while the first is running.
        await knight.Client.Refused(PRODUCT_NOT_SALE, U_BUY_PRODUCT_WITH_IAP, Store, WeeklyProduct, "week");

        // Three days on, the fourth day of seven: it and the three after it are left.
        Clock.Advance(3 * Rulebook.DaySeconds);
        var upgraded = (await knight.Ok(U_UPGRADE_SELL_WITH_TOPAZ, MonthlyProduct)).Data;
        // 858 topaz for the four days left, today included.
        Assert.Equal(5000 - 858, await knight.Coins("topaz"));
        var contract = JsonNode.Parse((string)upgraded["contract"]!)![0]!;
        // The monthly contract takes the place of the weekly one but keeps its length, with one
        // daily reward for each of the seven days.
        Assert.Equal((MonthlyProduct, WeekDays), ((int)contract["mall_id"]!, contract["daily_reward_list"]!.AsArray().Count));
        upgraded.Nested("purchase_history").Is($"{{'{WeeklyProduct}':1,'{MonthlyProduct}':1}}");

        // Another tap finds nothing more to upgrade, and is told what the first one did.
        await knight.Ok(U_UPGRADE_SELL_WITH_TOPAZ, MonthlyProduct);
        Assert.Equal(5000 - 858, await knight.Coins("topaz"));
    }

    [Fact]
    public async Task AnAdvertPaysOnceAWhile()
    {
        var knight = await NewKnight();
        // The gems are no advert product, so they cannot be claimed as a reward.
        await knight.Client.Refused(PRODUCT_NOT_SALE, U_GET_AD_REWARD, GemsProduct);
        var free = await knight.Coins("diamondFree");
        var reply = (await knight.Ok(U_GET_AD_REWARD, AdvertProduct)).Data;
        reply.Nested("ad_time")["maio"].Is($"{Server.Realm.Now + 3725}");
        // Too early, yet answered with success; only the balance shows that the 15 diamonds were
        // paid once.
        await knight.Ok(U_GET_AD_REWARD, AdvertProduct);
        Assert.Equal(free + 15, await knight.Coins("diamondFree"));
        // Exactly at the stated time the advert pays again, so the wait ends on that second and
        // not after it.
        Clock.Advance(3725);
        await knight.Ok(U_GET_AD_REWARD, AdvertProduct);
        Assert.Equal(free + 30, await knight.Coins("diamondFree"));
    }

    [Fact]
    public async Task AShopSellsByItsPlaceAndKeepsAGoodLockedUntilItsMonsterIsDefeated()
    {
        var knight = await NewKnight();
        // The ore is held back until the errand is won, as the end of this test shows.
        await knight.Client.Refused(PRODUCT_NOT_SALE, U_BUY_ITEM, 0, Ore, 1);
        // Place 1 does not sell pelts.
        await knight.Client.Refused(PRODUCT_NOT_SALE, U_BUY_ITEM, 1, Pelt, 1);

        // Besides its goods, the stall sells what the result screen of a lost battle suggests, and nothing else.
        await knight.Client.Refused(PRODUCT_NOT_SALE, U_BUY_ITEM, 0, ArenaTicket, 1);
        await knight.Ok(U_BUY_ITEM, 0, Trophy, 2);
        Assert.Equal(2, await knight.Count(Trophy));

        // A good of renown waits for its points, and is sold once they are held.
        await Change(knight, player => player.Wallet.Earn(ItemCoinType.loyaltyPoint, BannerRenown - 1));
        await knight.Client.Refused(PRODUCT_NOT_SALE, U_BUY_ITEM, 0, Banner, 1);
        await Change(knight, player => player.Wallet.Earn(ItemCoinType.loyaltyPoint, 1));
        await knight.Ok(U_BUY_ITEM, 0, Banner, 1);

        // The victory is all that lies between the refused ore above and the sale below.
        await knight.Win(Errand);
        var bought = (await knight.Ok(U_BUY_ITEM, 0, Ore, 3)).Data;
        Assert.Contains($"\"item_id\":{Ore}", (string)bought["add"]!, StringComparison.Ordinal);
        Assert.Equal(3, await knight.Count(Ore));
    }

    [Fact]
    public async Task AnOfferIsMadeAtLoginAndEndsWhenBoughtOrWhenItsHoursAreOver()
    {
        var (bought, waited) = (await NewKnight("Ada"), await NewKnight("Bo"));
        // This login comes before the knight has the experience for the offer, so it brings none.
        await bought.Client.Ok(ULOGIN, bought.Device);
        (await bought.Ok(U_GET_USER_DATA)).Data.Nested("limited_product").Is("[]");
        foreach (var knight in new[] { bought, waited })
        {
            await Change(knight, player => player.Exp = 5000);
        }

        // The offer is made at login, so the experience set above shows no effect until both log
        // in again.
        await bought.Client.Ok(ULOGIN, bought.Device);
        await waited.Client.Ok(ULOGIN, waited.Device);
        (await bought.Ok(U_GET_USER_DATA)).Data.Nested("limited_product")
            .Is($"[{{'mall_id':{OfferProduct},'deadline':{Server.Realm.Now + (24 * 3600)},'countdown':{24 * 3600}}}]");

        (await bought.Ok(U_BUY_PRODUCT_WITH_COINS, OfferProduct, 1)).Data.Nested("limited_product").Is("[]");
        // At exactly 24 hours the deadline is reached and the offer is gone. The login after it
        // shows that an expired offer is not made again.
        Clock.Advance(24 * 3600);
        (await waited.Ok(U_GET_USER_DATA)).Data.Nested("limited_product").Is("[]");
        await waited.Client.Ok(ULOGIN, waited.Device);
        (await waited.Ok(U_GET_USER_DATA)).Data.Nested("limited_product").Is("[]");
    }
}
