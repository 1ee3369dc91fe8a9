/*
 * Checks how replies about items, gifts and purchases are read. Most go through Reply, where
 * nested values arrive as strings of JSON, while the mall list is plain JSON handed to
 * DMessageBase.Of. The main concern is that values with the same name differ in shape from reply
 * to reply, and that a missing value can be told from a zero.
 */
namespace Orvanta.Client.Tests;

/// <summary>The replies of the inventory, NPC and mall modules.</summary>
public sealed class TradeReplyTests : PlayerTestBase
{
    [Fact]
    public void What_was_gained_has_a_shape_of_its_own_in_each_reply()
    {
        Assert.Equal(7, Reply<DFurnaceGetForging>("""{"diffItems": {"$": {"item_id": 7}}}""").DiffItem!.item_id);
        Assert.Equal(2, Reply<DUseItem>("""{"diffItems": {"$": {"7": 2}}}""").DiffItems!["7"]);
        Assert.Equal(2, Reply<DGetNpcGift>("""{"diffItems": {"$": {"7": 2}}}""").DiffItems!["7"]);
        // A gacha's gains are a list with one map per draw, so the index picks the draw and the
        // key the item: draw 1 gave 3 of item 8.
        Assert.Equal(3, Reply<DBuyGacha>("""{"diffItems": {"$": [{"7": 1}, {"8": 3}]}}""").DiffItems![1][8]);
        Assert.True(Reply<DBuyTrans>("""{"diffItems": {"$": {"end_item": true}}}""").DiffItems!.end_item);
    }

    [Fact]
    public void A_forging_reply_tells_a_missing_balance_from_an_empty_purse()
    {
        var done = Reply<DFurnaceForgingDone>("""{"item": {"$": {"uid": "f", "deadline": 9}}, "diamond": 0}""");
        // The diamond balance is sent as 0 and the vyr balance is not sent at all; Has tells them
        // apart, so a caller need not take a missing balance for zero.
        Assert.Equal((9, true, false), (done.Item!.deadline, done.Has("diamond"), done.Has("vyr")));
        Assert.Equal(-1, Reply<DFurnaceModifyVerify>("{}").Status);
    }

    [Fact]
    public void Every_read_gives_a_new_list()
    {
        var inventory = Reply<DGetInventoryList>(Samples.Inventory);
        // Clearing the list leaves the reply as it was, since the next read builds the list again;
        // changes to a list that was read are not kept.
        inventory.InventoryList!.Clear();
        Assert.Equal("301", inventory.InventoryList!.Single().info!.user_id);
    }

    [Fact]
    public void The_mall_list_is_plain_json_and_a_purchase_is_json_in_strings()
    {
        // The lists are not strings here, and the field "unknown" must be ignored.
        var mall = DMessageBase.Of<DGetMallList>(Wire("""
            {"mallList": [{"id": 1, "show_price": 0.99, "bonus": true, "unknown": 1}], "transList": [{"floor": 2}]}
            """));
        Assert.True(mall is { MallList: [{ show_price: 0.99f, bonus: true }], TransList: [{ floor: 2 }] });

        var ticket = Reply<DJpBuyProductCheckTicket>("""
            {"cash_sum": 5, "purchase_limit": {"$": {"1": 2}}, "limited_product": {"$": [{"mall_id": 8}]}}
            """);
        Assert.Equal((5, 2, 8), (ticket.Cash_Sum, ticket.PurchaseLimit![1], ticket.LimitedProduct![0].mall_id));
        // A ticket without a contract gives null and logs no error.
        Assert.Null(ticket.Contract);
        Assert.Empty(Errors);
    }
}
