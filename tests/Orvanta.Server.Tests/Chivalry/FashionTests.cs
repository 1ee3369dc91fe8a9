/*
 * Buys the court gown, wears it and sets the display switches, checking both the replies and what
 * later requests return. U_CHANGE_FASHION toggles a set on the knight or a friend, while
 * U_CHANGE_DISPLAY takes an object keyed by the id of whoever it concerns. Change puts coins,
 * shards or sets straight into the player where a test needs a certain start, and refusals are
 * checked by comparing snapshots of the stored state.
 */
namespace Orvanta.Server.Tests;

/// <summary>
/// Fashion sets against the fixture: the court gown sells for 400 free diamonds, and each of its four shards takes a
/// quarter off. A fixture knight starts with 300 free and 50 paid diamonds.
/// </summary>
public sealed class FashionTests : ServerTest
{
    [Fact]
    public async Task ShardsTakeTheirShareOffThePriceAndTheSetIsBoughtOnce()
    {
        var knight = await NewKnight();
        await Change(knight, player => Give(player, Silk, 1));

        // One shard takes 100 off the 400, so the price of 300 empties the free purse and leaves
        // the 50 paid diamonds alone.
        var bought = await knight.Ok(U_BUY_FASHION, CourtGownProduct);
        bought.Nested("coins")["diamondFree"].Is("0");
        bought.Nested("coins")["diamond"].Is("50");
        bought.Nested("closet").Is($"[{CourtGown}]");
        // The amount in minus is what remains of the shard stack, 0 here, not the one shard that
        // was taken.
        bought.Nested("minus")[0]!["amount"].Is("0");
        Assert.Equal(0, await knight.Count(Silk));
        (await knight.Ok(U_GET_INVENTORY_LIST)).Nested("closet").Is($"[{CourtGown}]");

        // Taken before the repeated purchase, so the comparison below shows that neither the
        // repeat nor the unknown product stored anything.
        var before = await StoredState();
        (await knight.Ok(U_BUY_FASHION, CourtGownProduct)).Nested("coins")["diamondFree"].Is("0");
        await knight.Refused(PRODUCT_NOT_FOUND, U_BUY_FASHION, 1);
        Assert.Equal(before, await StoredState());

        // A purse that could pay for it again still buys no second one.
        await Change(knight, player => player.Wallet.Earn(ItemCoinType.diamondFree, 400));
        // The shard is spent, so the added 400 covers the full price and a lack of coins cannot
        // explain the refusal. The snapshot is retaken because earning them changed the stored
        // state.
        before = await StoredState();
        await knight.Refused(PRODUCT_NOT_SALE, U_BUY_FASHION, CourtGownProduct);
        Assert.Equal(before, await StoredState());
    }

    [Fact]
    public async Task WithoutEnoughDiamondsNothingIsBoughtOrSpent()
    {
        var knight = await NewKnight();
        // Leaves 300 free diamonds and no shard, 100 short of the full price.
        await Change(knight, player => player.Wallet.Pay(ItemCoinType.diamond, 50));
        var before = await StoredState();
        await knight.Refused(NOT_ENOUGH_COIN, U_BUY_FASHION, CourtGownProduct);
        Assert.Equal(before, await StoredState());
    }

    [Fact]
    public async Task TheSameRequestWearsAndTakesOffForTheKnightOrAFriendAndTheDisplayStartsShownAndIsKept()
    {
        var knight = await NewKnight();
        var friend = (string)(await knight.Friends())[0]["user_id"]!;
        const string Everything = "{'equipment_head':1,'fashion_head':1,'fashion_all':1,'fashion_status':0}";
        (await knight.Ok(U_GET_USER_DATA)).Nested("display").Is(Everything);
        Assert.All(await knight.Friends(), entry => entry.Nested("display").Is(Everything));
        // The gown is not in the closet yet, so it cannot be worn; the same request succeeds once
        // it has been added.
        await knight.Refused(PARMETER_ERROR, U_CHANGE_FASHION, knight.Id, CourtGown);
        await Change(knight, player => player.FashionCloset.Add(CourtGown));

        await knight.Ok(U_CHANGE_FASHION, knight.Id, CourtGown);
        await knight.Ok(U_CHANGE_FASHION, friend, CourtGown);
        (await knight.Ok(U_GET_USER_DATA)).Nested("fashion").Is($"[{CourtGown}]");
        // Nothing in the request says whether to wear or take off: sent again for the same knight,
        // it removes the gown. The friend's gown stays on, as member_fashion shows below.
        await knight.Ok(U_CHANGE_FASHION, knight.Id, CourtGown);
        (await knight.Ok(U_GET_USER_DATA)).Nested("fashion").Is("[]");

        var display = new { equipment_head = 1, fashion_head = 0, fashion_all = 0, fashion_status = 1 };
        await knight.Ok(U_CHANGE_DISPLAY, Json.Text(new Dictionary<string, object> { [friend] = display }));
        var entry = (await knight.Friends()).First(entry => (string)entry["user_id"]! == friend);
        entry.Nested("member_fashion").Is($"[{CourtGown}]");
        entry.Nested("display").Is("{'equipment_head':1,'fashion_head':0,'fashion_all':0,'fashion_status':1}");
        var own = new { equipment_head = 0, fashion_head = 1, fashion_all = 0, fashion_status = 0 };
        await knight.Ok(U_CHANGE_DISPLAY, Json.Text(new Dictionary<string, object> { [knight.Id] = own }));
        (await knight.Ok(U_GET_USER_DATA)).Nested("display")
            .Is("{'equipment_head':0,'fashion_head':1,'fashion_all':0,'fashion_status':0}");

        var before = await StoredState();
        string[] switches = ["equipment_head", "fashion_head", "fashion_all", "fashion_status"];
        // Each pass sets one switch to 2 and the others to 0, so a range check missing from any
        // single switch would show up.
        foreach (var wrong in switches)
        {
            var switched = switches.ToDictionary(name => name, name => name == wrong ? 2 : 0);
            var refused = Json.Text(new Dictionary<string, object> { [friend] = switched });
            await knight.Refused(PARMETER_ERROR, U_CHANGE_DISPLAY, refused);
        }

        await knight.Refused(NOT_TWO_WAY_FRIEND, U_CHANGE_FASHION, "nobody", CourtGown);
        Assert.Equal(before, await StoredState());
    }

    /// <summary>
    /// Raises LastUid before using it, so the counter stays level with the newest item and the next
    /// one made from it gets a different uid.
    /// </summary>
    private static void Give(Player player, int itemId, int amount) =>
        player.Inventory.Items.Add(new Item($"{++player.Inventory.LastUid}", itemId, 0) { Amount = amount });
}
