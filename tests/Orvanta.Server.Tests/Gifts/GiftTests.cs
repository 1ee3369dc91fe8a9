/*
 * Plays the giving of gifts against a running test server, as a knight's client would, and checks
 * replies, friendship, waiting times and the bag. Single gifts go through U_SEND_GIFT and gifts to
 * several through U_ONEKEY_GIFTSEND. Most tests start from GiftGiver, which lifts a new knight
 * past the level limit, then use a piece's uid from the bag. Refusals are checked by comparing the
 * stored state before and after, and waiting is played by moving the shared clock.
 */
namespace Orvanta.Server.Tests;

/// <summary>Gifts to friends, to the one on show and to several at once.</summary>
public sealed class GiftTests : ServerTest
{
    private const string Brannoc = "100000006";
    private const string Sorrel = "100000007";
    private const string Maribel = "100000008";
    private const int Cooldown = 6 * 3600;

    [Fact]
    public async Task AGiftTakesOnePieceRaisesTheFriendshipAndBringsSomethingBack()
    {
        var ada = await GiftGiver();
        var salt = await BagTests.Uid(ada, Salt);
        // Taken before the gift: the clock does not move by itself here, so present_time can be
        // compared to the second.
        var now = (int)Clock.GetUtcNow().ToUnixTimeSeconds();

        // A male friend likes what a girl gives by this rule three times as much, and gives a sword back.
        var reply = (await ada.Ok(U_SEND_GIFT, Brannoc, salt)).Data;
        // A gift counts 10, and three times that for Brannoc: 30. That already passes the first
        // level, hence the level-up.
        Assert.Equal((30, true, now), ((int)reply["friendship"]!, (bool)reply["friendship_levelup"]!,
            (int)reply["present_time"]!));
        // The reply's minus row holds what is left of the stack, not what was taken: three pieces
        // less one is 2.
        Assert.Equal((salt, 2), ((string)reply.Nested("minus")["uid"]!, (int)reply.Nested("minus")["amount"]!));
        Assert.Equal([Sword], reply.Nested("add").AsArray().Select(item => (int)item!["item_id"]!));
        Assert.Equal(2, await ada.Count(Salt));

        // A girl takes it as any gift, which is still enough for the first level, and gives a pelt back.
        var sorrels = (await ada.Ok(U_SEND_GIFT, Sorrel, salt)).Data;
        Assert.Equal((10, true), ((int)sorrels["friendship"]!, (bool)sorrels["friendship_levelup"]!));
        Assert.Equal([Pelt], sorrels.Nested("add").AsArray().Select(item => (int)item!["item_id"]!));

        var friends = await ada.Friends();
        var brannoc = friends.Single(friend => (string)friend["user_id"]! == Brannoc);
        Assert.Equal((30, now), ((int)brannoc["friendship"]!, (int)brannoc["present_time"]!));
    }

    [Fact]
    public async Task TheFriendOnShowWaitsPastTheCooldownWhileAGiftToManyMayComeAtItsLastSecond()
    {
        var ada = await GiftGiver();
        var fang = await BagTests.Uid(ada, Fang);
        await ada.Ok(U_SEND_GIFT, Brannoc, fang);
        await ada.Ok(U_SEND_GIFT, Sorrel, fang);
        // Another item does not get round the wait, since it belongs to the friend and not to the
        // gift.
        await ada.Refused(PRESENT_CDTIME_ERROR, U_SEND_GIFT, Brannoc, await BagTests.Uid(ada, Salt));

        // Exactly the cooldown has passed. The single gift needs one second more, while the gift
        // to many passes at this very second; the two bounds differ by that second.
        Clock.Advance(Cooldown);
        await ada.Refused(PRESENT_CDTIME_ERROR, U_SEND_GIFT, Brannoc, fang);
        await ada.Ok(U_ONEKEY_GIFTSEND, Json.Text(new[] { Sorrel }), fang);
        Clock.Advance(1);
        await ada.Ok(U_SEND_GIFT, Brannoc, fang);
        // Four gifts went through, two to Brannoc and two to Sorrel. The two refused ones took no
        // piece.
        Assert.Equal(10 - 4, await ada.Count(Fang));
    }

    [Fact]
    public async Task WhatCannotBeGivenIsRefusedAndChangesNothing()
    {
        var (ada, bo) = (await NewKnight("Ada"), await NewKnight("Bo"));
        var fang = await BagTests.Uid(ada, Fang);
        // A new knight is below the level for gifts. The experience set next lifts that limit, so
        // that the later refusals come from their own causes.
        await ada.Refused(GIVE_PRESENT_LEVLE_LIMIT, U_SEND_GIFT, Brannoc, fang);
        await Change(ada, player => player.Exp = 100);

        var lute = await BagTests.Uid(ada, Lute);
        var wornSword = await BagTests.Uid(ada, Sword);
        var locked = await BagTests.Uid(ada, Salt);
        await ada.Ok(U_LOCK_ITEM, locked, true);
        // Read after the lock is set, because locking is itself a stored change.
        var before = await StoredState();
        // One answer covers four cases: an item that is no gift, one being worn, a locked one and
        // a uid that the bag does not hold.
        foreach (var uid in new[] { lute, wornSword, locked, "no-such-item" })
        {
            await ada.Refused(GIVE_PRESENT_ERROR, U_SEND_GIFT, Brannoc, uid);
        }

        await ada.Refused(NOT_TWO_WAY_FRIEND, U_SEND_GIFT, bo.Id, fang);
        // One name that is no friend spoils the whole list, though Brannoc alone would do.
        await ada.Refused(NOT_TWO_WAY_FRIEND, U_ONEKEY_GIFTSEND, Json.Text(new[] { Brannoc, bo.Id }), fang);
        // A friend named twice, an empty list and a list with a number in it are refused as
        // malformed.
        await ada.Refused(PARMETER_ERROR, U_ONEKEY_GIFTSEND, Json.Text(new[] { Brannoc, Brannoc }), fang);
        await ada.Refused(PARMETER_ERROR, U_ONEKEY_GIFTSEND, "[]", fang);
        await ada.Refused(PARMETER_ERROR, U_ONEKEY_GIFTSEND, "[\"x\", 7]", fang);
        Assert.Equal(before, await StoredState());

        // The pelts that a friend gives back need a place of their own.
        await Change(ada, player => player.Inventory.Add(Server.Realm.Rules.Tables.Item[Lute], Capacity, 0));
        // Several fangs are held, so giving one away empties no place for what comes back.
        await ada.Refused(INVENTORY_SPACE_NOT_ENOUGH, U_SEND_GIFT, Brannoc, fang);
    }

    [Fact]
    public async Task AGiftToManyGivesEachFriendAPieceOrIsRefusedWhole()
    {
        var ada = await GiftGiver();
        var salt = await BagTests.Uid(ada, Salt);
        var everyone = Json.Text(new[] { Brannoc, Sorrel, Maribel });
        await ada.Ok(U_SEND_GIFT, Maribel, await BagTests.Uid(ada, Fang));
        // One piece for two friends: the gift is refused whole instead of serving the first.
        await Change(ada, player => player.Inventory.Items.Find(item => item.ItemId == Salt)!.Amount = 1);
        var before = await StoredState();
        await ada.Refused(GIVE_PRESENT_ERROR, U_ONEKEY_GIFTSEND, Json.Text(new[] { Brannoc, Sorrel }), salt);
        await ada.Refused(PRESENT_CDTIME_ERROR, U_ONEKEY_GIFTSEND, Json.Text(new[] { Maribel }), salt);
        Assert.Equal(before, await StoredState());

        Clock.Advance(Cooldown);
        await Change(ada, player => player.Inventory.Items.Find(item => item.ItemId == Salt)!.Amount = 3);
        // Counted beforehand, since the knight may own swords and pelts already; the check below
        // adds 1 and 2 to these.
        var (swords, pelts) = (await ada.Count(Sword), await ada.Count(Pelt));
        var reply = (await ada.Ok(U_ONEKEY_GIFTSEND, everyone, salt)).Data;
        var given = reply.Nested("updateList").AsObject();
        Assert.Equal([Brannoc, Sorrel, Maribel], given.Select(entry => entry.Key));
        Assert.Equal($"{Sword}", (string)given[Brannoc]!["additem"]!);
        // Maribel had 10 from the fang and gets 10 more. The first level was reached then, so this
        // gift raises none.
        Assert.Equal(($"{Pelt}", 20, false), ((string)given[Maribel]!["additem"]!,
            (int)given[Maribel]!["friendship"]!, (bool)given[Maribel]!["friendship_levelup"]!));
        Assert.Equal(0, (int)reply.Nested("minus")["amount"]!);
        Assert.Equal(0, await ada.Count(Salt));

        // What the three gave back is in the bag.
        Assert.Equal((swords + 1, pelts + 2), (await ada.Count(Sword), await ada.Count(Pelt)));
        // Three presents make two rows, as both pelts come under one. Sorting leaves the order of
        // the rows open.
        Assert.Equal([Sword, Pelt], reply.Nested("add").AsArray().Select(item => (int)item!["item_id"]!).Order());
    }

    /// <summary>
    /// Gives a new knight the 100 experience that gifts require; without it each gift ends in
    /// GIVE_PRESENT_LEVLE_LIMIT.
    /// </summary>
    private async Task<Knight> GiftGiver()
    {
        var ada = await NewKnight();
        await Change(ada, player => player.Exp = 100);
        return ada;
    }
}
