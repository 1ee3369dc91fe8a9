/*
 * Checks the rules behind giving a gift, without opening a screen. The constructor fills small
 * item and parameter tables, and the tests then call the static helpers of Gifts, ChivalryUI and
 * SendGiftUI on entries made by hand. The item rows differ in just the columns that decide the
 * order, so changing one may change the expected list.
 */
namespace Orvanta.Client.Tests;

/// <summary>What the give-a-gift screen lists, in which order, and what it makes of the server's reply.</summary>
public sealed class GiftScreenTests : DataTest
{
    public GiftScreenTests()
    {
        Fill(OrvantaTable.Item, "id,type,star,color,level,return_id,limit",
            "1,19,1,1,1,1,99", "2,19,1,1,1,1,99", "3,19,2,0,1,1,99", "4,8,1,1,1,1,0", "5,19,1,2,1,1,99",
            "6,19,1,1,9,1,99", "7,19,3,5,9,0,99");
        Fill(OrvantaTable.Parameter, "id,value", "SEND_GIFT_CD_TIME,6");
    }

    [Fact]
    public void OnlyGivableEntriesAreListedBestFirstAndTheNewestOfEqualsFirst()
    {
        // The defaults describe an entry that may be given, so each refused case changes one
        // thing: the lock, the wearer, the present status or the item's number.
        ItemData Entry(string uid, int itemId, int obtained, bool present = true, bool locked = false,
            string wornBy = "") => new()
            {
                uid = uid,
                item_id = itemId,
                amount = 1,
                obtainTime = obtained,
                present_status = present,
                protect_status = locked,
                info = new() { user_id = wornBy },
            };

        ItemData[] bag =
        [
            Entry("old", 1, 100), Entry("new", 2, 200), Entry("starred", 3, 0), Entry("armour", 4, 0),
            Entry("coloured", 5, 0), Entry("levelled", 6, 0), Entry("no reactions", 7, 0),
            Entry("locked", 1, 300, locked: true), Entry("worn", 4, 300, wornBy: "102"),
            Entry("not givable", 1, 300, present: false), Entry("unknown", 99, 0),
        ];

        // Star decides first, then the type 8 armour goes before type 19, then colour, level and
        // the latest obtainTime. Item 7 has the highest star but a return_id of 0, so it is left
        // out.
        Assert.Equal(
            ["starred", "armour", "coloured", "levelled", "new", "old"],
            Gifts.Givable(bag).Select(entry => entry.uid));
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void TheFriendOnShowAndTheHallsGiftButtonWaitUntilTheWaitHasEndedBeforeNow(int secondsLeft, bool giftable)
    {
        // The wait is 6 hours. With 0 seconds left it ends exactly now and still counts as
        // waiting; at -1 it is over.
        var friend = new FriendData { present_time = OrvantaTime.Now - (6 * 3600) + secondsLeft };
        Assert.Equal(giftable, Gifts.CooldownIsOver(friend));
        Assert.Equal(!giftable, ChivalryUI.GiftWaits(friend.present_time, OrvantaTime.Now));
    }

    [Fact]
    public void AReplyThatNamesNothingGivenBackLeavesThePopUpWithoutAnItem()
    {
        Assert.Null(SendGiftUI.ReturnedGift([]));
        Assert.Null(SendGiftUI.ReturnedGift(null));
        // The first entry decides and the second is passed over. Item 4 has type 8, so it becomes
        // Equipment, and its Amount reads 1 although the reply says 3.
        var returned = SendGiftUI.ReturnedGift([new() { item_id = 4, amount = 3 }, new() { item_id = 1 }]);
        Assert.IsType<Equipment>(returned);
        Assert.Equal((4, 1), (returned.ItemId, returned.Amount));
    }
}
