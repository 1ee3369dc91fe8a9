using static Orvanta.Server.Tests.MallTests;

namespace Orvanta.Server.Tests;

/// <summary>
/// What a store purchase's credit checks, when it may come long after its order: the limits again, the month's sum,
/// the kinds of product that each request sells, and the receipts and orders that the server keeps.
/// </summary>
public sealed class StoreCreditTests : ServerTest
{
    private const int Store = (int)Platform.GOOGLEPLAY;

    [Fact]
    public async Task ACreditThatNoLongerFitsWhatItsOrderCheckedPaysNothingAndChangesNothing()
    {
        // Both orders of each pair fitted when they were made; once the first is credited, the second no longer does.
        (string Name, int Age, int MallId, string StoreId, EReturnCode Code)[] cases =
        [
            ("Ada", MallRules.AgeAdult, BundleProduct, "bundle", IAP_PURCHASE_MAX),
            ("Bo", MallRules.AgeAdult, WeeklyProduct, "week", PRODUCT_NOT_SALE),
            ("Cy", MallRules.AgeKid, HoardProduct, "hoard", USER_CASH_LIMIT),
        ];
        foreach (var (name, age, mallId, storeId, code) in cases)
        {
            var knight = await NewKnight(name);
            await knight.Ok(U_SET_AGE, age);
            var (first, second) = (await Order(knight, mallId, storeId), await Order(knight, mallId, storeId));
            await knight.Ok(U_JP_BUY_PRODUCT_CHECK_TICKET, Store, first, Receipt($"{name}-1", storeId, first));

            var before = await StoredState();
            var late = Receipt($"{name}-2", storeId, second);
            await knight.Refused(code, U_JP_BUY_PRODUCT_CHECK_TICKET, Store, second, late);
            await knight.Refused(code, U_JP_BUY_PRODUCT_CHECK_TICKET, Store, second, late);
            Assert.Equal(before, await StoredState());
        }
    }

    [Fact]
    public async Task TheYoungerBandsLimitIsSpentAgainInEachMonthOfTheGameDays()
    {
        var knight = await NewKnight();
        await knight.Ok(U_SET_AGE, MallRules.AgeKid);
        var ticket = await Order(knight, HoardProduct, "hoard");
        await knight.Ok(U_JP_BUY_PRODUCT_CHECK_TICKET, Store, ticket, Receipt("A", "hoard", ticket));

        // The clock starts an hour before the tenth of January's game day turns: 22 days on, January's last one runs.
        Clock.Advance(22 * Rulebook.DaySeconds);
        await SignInAgain(knight);
        await knight.Refused(USER_CASH_LIMIT, U_BUY_PRODUCT_WITH_IAP, Store, GemsProduct, "gems");
        Assert.Equal(4900, (int)(await knight.Ok(U_GET_JP_PARAMS)).Data["cash_sum"]!);

        Clock.Advance(Rulebook.HourSeconds);
        Assert.Equal(0, (int)(await knight.Ok(U_GET_JP_PARAMS)).Data["cash_sum"]!);
        var next = await Order(knight, GemsProduct, "gems");
        var credited = (await knight.Ok(U_JP_BUY_PRODUCT_CHECK_TICKET, Store, next, Receipt("B", "gems", next))).Data;
        Assert.Equal(120, (int)credited["cash_sum"]!);
    }

    [Fact]
    public async Task AProductIsSoldOnlyByTheRequestMadeForItsKind()
    {
        var knight = await NewKnight();
        await knight.Ok(U_SET_AGE, MallRules.AgeAdult);
        await Change(knight, player =>
        {
            player.Wallet.Earn(ItemCoinType.diamond, 5000);
            player.Wallet.Earn(ItemCoinType.topaz, 5000);
        });
        var before = await StoredState();

        // Fashion sets go to the closet through their own request only; adverts and store prices through theirs.
        foreach (var product in new[] { CourtGownProduct, 7001, 7013 })
        {
            await knight.Refused(PRODUCT_NOT_SALE, U_BUY_PRODUCT_WITH_COINS, product, 1);
            await knight.Refused(PRODUCT_NOT_SALE, U_UPGRADE_SELL_WITH_TOPAZ, product);
            await knight.Refused(PRODUCT_NOT_SALE, U_GET_AD_REWARD, product);
        }

        await knight.Refused(PRODUCT_NOT_SALE, U_BUY_PRODUCT_WITH_COINS, AdvertProduct, 1);
        await knight.Refused(PRODUCT_NOT_SALE, U_BUY_PRODUCT_WITH_IAP, Store, AdvertProduct, "");
        await knight.Refused(PRODUCT_NOT_FOUND, U_BUY_FASHION, ManualProduct);
        Assert.Equal(before, await StoredState());
    }

    [Fact]
    public async Task AnOfferIsSoldOnlyToTheKnightThatItWasMadeToWhileItLasts()
    {
        var (made, never) = (await NewKnight("Ada"), await NewKnight("Bo"));
        await Change(made, player => player.Exp = 5000);
        await made.Client.Ok(ULOGIN, made.Device);
        var before = await StoredState();
        await never.Refused(PRODUCT_NOT_SALE, U_BUY_PRODUCT_WITH_COINS, OfferProduct, 1);

        Clock.Advance(24 * Rulebook.HourSeconds);
        await made.Refused(PRODUCT_NOT_SALE, U_BUY_PRODUCT_WITH_COINS, OfferProduct, 1);
        Assert.Equal(before, await StoredState());
    }

    [Fact]
    public async Task AStoreTransactionPaysForOneOrderOnTheWholeServer()
    {
        var (ada, bo) = (await NewKnight("Ada"), await NewKnight("Bo"));
        foreach (var knight in new[] { ada, bo })
        {
            await knight.Ok(U_SET_AGE, MallRules.AgeAdult);
        }

        var paid = await Order(ada, GemsProduct, "gems");
        await ada.Ok(U_JP_BUY_PRODUCT_CHECK_TICKET, Store, paid, Receipt("T-1", "gems", paid));
        var other = await Order(bo, GemsProduct, "gems");
        var before = await StoredState();
        await bo.Refused(PARMETER_ERROR, U_JP_BUY_PRODUCT_CHECK_TICKET, Store, other, Receipt("T-1", "gems", other));

        // The store writes an id in one letter case: the same id in another is that transaction again.
        await bo.Refused(PARMETER_ERROR, U_JP_BUY_PRODUCT_CHECK_TICKET, Store, other, Receipt("t-1", "gems", other));
        await ada.Ok(U_JP_BUY_PRODUCT_CHECK_TICKET, Store, paid, Receipt("t-1", "gems", paid));

        // Also once the server has started again; the receipt still answers its own order.
        await Restart();
        await bo.Refused(PARMETER_ERROR, U_JP_BUY_PRODUCT_CHECK_TICKET, Store, other, Receipt("T-1", "gems", other));
        await ada.Ok(U_JP_BUY_PRODUCT_CHECK_TICKET, Store, paid, Receipt("T-1", "gems", paid));
        Assert.Equal(before, await StoredState());
    }

    [Fact]
    public async Task TheTransactionsThatPlayersOnceKeptThemselvesStaySpent()
    {
        var (ada, bo) = (await NewKnight("Ada"), await NewKnight("Bo"));
        await bo.Ok(U_SET_AGE, MallRules.AgeAdult);
        var ticket = await Order(bo, GemsProduct, "gems");
        var database = Server.Realm.Database;
        await database.Transact(() =>
        {
            database.Execute("DROP TABLE store_receipts");
            database.Execute(
                "UPDATE players SET state = json_set(state, '$.Purchases.Credited', json($1)) WHERE account = $2",
                "{\"000001-0\": \"T-1\"}", ada.Id);
        });

        await Restart();
        await bo.Refused(PARMETER_ERROR, U_JP_BUY_PRODUCT_CHECK_TICKET, Store, ticket, Receipt("T-1", "gems", ticket));
        await bo.Ok(U_JP_BUY_PRODUCT_CHECK_TICKET, Store, ticket, Receipt("T-2", "gems", ticket));
    }

    [Fact]
    public async Task OrdersLeftUnpaidAreKeptForAWhileAndAFewAtMostAndAPaidOneLetGoIsStillCredited()
    {
        var knight = await NewKnight();
        await knight.Ok(U_SET_AGE, MallRules.AgeAdult);
        var (oldest, bundle) = (await Order(knight, GemsProduct, "gems"), await Order(knight, BundleProduct, "bundle"));
        List<string> tickets = [];
        for (var order = 0; order < 30; order++)
        {
            tickets.Add(await Order(knight, GemsProduct, "gems"));
        }

        var kept = Server.Realm.Rules.Balance.StoreOrdersKept;
        Assert.Equal(kept, OpenOrders(knight));
        var diamonds = await knight.Coins("diamond");
        await knight.Ok(U_JP_BUY_PRODUCT_CHECK_TICKET, Store, oldest, Receipt("A", "gems", oldest));
        Assert.True(await knight.Coins("diamond") > diamonds);
        await knight.Ok(U_JP_BUY_PRODUCT_CHECK_TICKET, Store, tickets[^kept], Receipt("B", "gems", tickets[^kept]));

        // A ticket let go of pays once, for what its receipt names, and only a number that the player opened and no
        // kept order holds is one; a receipt that no longer fits is refused by its reason.
        var before = await StoredState();
        var number = oldest[..oldest.IndexOf('-')];
        (string Ticket, string Product, EReturnCode Code)[] refused =
        [
            ($"{number}-0", "gems", DATA_NOTFIND), ("999999-0", "gems", DATA_NOTFIND), ("gems", "gems", DATA_NOTFIND),
            (tickets[^1][..7] + "0", "gems", DATA_NOTFIND), (bundle, "nothing", PRODUCT_NOT_FOUND),
        ];
        foreach (var (ticket, product, code) in refused)
        {
            await knight.Refused(code, U_JP_BUY_PRODUCT_CHECK_TICKET, Store, ticket, Receipt($"X-{ticket}", product, ticket));
        }

        await knight.Ok(U_JP_BUY_PRODUCT_CHECK_TICKET, Store, oldest, Receipt("A", "gems", oldest));
        Assert.Equal(before, await StoredState());
        await Change(knight, player => player.Purchases.Bought[BundleProduct] = 99);
        await knight.Refused(IAP_PURCHASE_MAX, U_JP_BUY_PRODUCT_CHECK_TICKET, Store, bundle, Receipt("D", "bundle", bundle));
        await Change(knight, player => player.Purchases.Bought.Remove(BundleProduct));

        // An order that has waited its days goes with the next order, and is credited all the same.
        Clock.Advance((Server.Realm.Rules.Balance.StoreOrderDays * Rulebook.DaySeconds) + 1);
        await SignInAgain(knight);
        var last = await Order(knight, GemsProduct, "gems");
        Assert.Equal(1, OpenOrders(knight));
        await knight.Ok(U_JP_BUY_PRODUCT_CHECK_TICKET, Store, last, Receipt("C", "gems", last));

        // The bundle went off sale after its order, and its topaz and money come all the same.
        var (topaz, money) = (await knight.Coins("topaz"), await knight.Coins("money"));
        var credited = await knight.Ok(U_JP_BUY_PRODUCT_CHECK_TICKET, Store, bundle, Receipt("D", "bundle", bundle));
        var coins = credited.Nested("coins");
        Assert.Equal((topaz + 20, money + 100), ((int)coins["topaz"]!, (int)coins["money"]!));
    }

    [Fact]
    public async Task AContractForLifeRunsOnLongAfterAWeeklyOneHasEnded()
    {
        var knight = await NewKnight();
        await knight.Ok(U_SET_AGE, MallRules.AgeAdult);
        foreach (var (mallId, storeId) in new[] { (WeeklyProduct, "week"), (LifetimeProduct, "life") })
        {
            var ticket = await Order(knight, mallId, storeId);
            await knight.Ok(U_JP_BUY_PRODUCT_CHECK_TICKET, Store, ticket, Receipt(storeId, storeId, ticket));
        }

        Clock.Advance(400 * Rulebook.DaySeconds);
        await SignInAgain(knight);
        var contracts = (await knight.Ok(U_GET_USER_DATA)).Nested("contract").AsArray();
        Assert.Equal([(LifetimeProduct, 0)], contracts.Select(contract => ((int)contract!["mall_id"]!, (int)contract["deadline"]!)));
    }

    [Fact]
    public async Task TheVipLevelIsReachedExactlyAtItsPoints()
    {
        var knight = await NewKnight();
        var cases = VipNeeds.Index().Skip(1).SelectMany(level => new[] { (level.Item - 1, level.Index), (level.Item, level.Index + 1) });
        foreach (var (points, reached) in cases.Prepend((0, 1)))
        {
            await Change(knight, player => player.Wallet.Balances[ItemCoinType.vyr] = points);
            Assert.Equal(reached, (int)(await knight.Ok(U_GET_VIP)).Data["vip"]!);
        }

        // At exactly the top level's points the server grants what that level brings: its buff, its hairstyle and
        // the buff's tenth more on a sale, the lute's 10 money paying 11.
        var vip = await knight.Ok(U_GET_VIP);
        vip.Nested("buff_list_vip").Is($"[{VipBuff}]");
        vip.Nested("vip_params")["appearance"]!["hair"].Is($"[{VipHair}]");
        var sale = BagTests.Sale((await BagTests.Uid(knight, Lute), Lute, 1));
        (await knight.Ok(U_SELL_ITEM, sale)).Nested("coins")["money"].Is($"{2000 + 11}");
    }

    /// <summary>A session lasts a week: the player comes back after weeks under a new one.</summary>
    private static async Task SignInAgain(Knight knight)
    {
        await knight.Client.ExchangeKey();
        await knight.Client.Ok(ULOGIN, knight.Device);
    }

    private int OpenOrders(Knight knight) =>
        Json.Read<Player>(Server.Realm.Players.Read(knight.Id)!).Purchases.Orders.Count;
}
