/*
 * Drives a server through knights' requests to check that what leaves a bag is paid for once and
 * that a refused request leaves the stored state as it was. A test prepares its knight with Change
 * or Stock, looks up the uids of bag entries, sends requests and compares replies, counts and
 * coins. Refusals are checked by taking StoredState before the request and again after it. That
 * snapshot must come after the setup, because a change made between the two would fail the
 * comparison.
 */
namespace Orvanta.Server.Tests;

public sealed class BagTests : ServerTest
{
    [Fact]
    public async Task ASalePaysEachLineOnceAndLeavesTheRemainingAmounts()
    {
        var knight = await NewKnight();
        var (fang, lute, salt) = (await Uid(knight, Fang), await Uid(knight, Lute), await Uid(knight, Salt));
        // The amounts are chosen against what a new knight holds: 4 of 10 fangs leave a stack,
        // while the lute and the 3 salts are sold out.
        var sale = Sale((fang, Fang, 4), (lute, Lute, 1), (salt, Salt, 3));

        var sold = await knight.Client.SendWithId("sale", U_SELL_ITEM, sale);
        // Fangs pay 3 money each and the lute 10, so 2000 + 12 + 10 = 2022; the salts pay 4 ululu
        // each.
        sold.Nested("coins")["money"].Is($"{2000 + (4 * 3) + 10}");
        sold.Nested("coins")["ululu"].Is($"{3 * 4}");
        // The items come back in the order of the sale's lines, and an entry that was sold out is
        // still listed, with amount 0.
        Assert.Equal([6, 0, 0], sold.Nested("items").AsArray().Select(item => (int)item!["amount"]!));

        // The reply was lost and the game sends the sale again under its id: the first reply comes back.
        var resent = await knight.Client.SendWithId("sale", U_SELL_ITEM, sale);
        Assert.Equal(sold.Data.ToJsonString(), resent.Data.ToJsonString());
        Assert.Equal(6, await knight.Count(Fang));
        Assert.Equal(2022, await knight.Coins("money"));

        // The same part of a stack sold again is a second sale.
        await knight.Client.SendWithId("again", U_SELL_ITEM, Sale((fang, Fang, 4)));
        Assert.Equal(2, await knight.Count(Fang));
    }

    [Fact]
    public async Task ASaleThatCannotBePaidInFullChangesNothing()
    {
        var knight = await NewKnight();
        // The lute's uid is read before more lutes are added below, because Uid takes the first
        // entry that matches and the locked lute must be the one the knight started with.
        var (fang, lute) = (await Uid(knight, Fang), await Uid(knight, Lute));
        var worn = await Uid(knight, Shield);
        await knight.Ok(U_LOCK_ITEM, lute, true);

        // Lutes do not stack, so these are as many kinds as one sale takes.
        var lutes = new List<(string, int, int)>();
        // Each lute gets an entry of its own, so this yields MaxSaleKinds sale lines of one lute
        // each.
        await Change(knight, player => lutes.AddRange(player.Inventory
            .Add(Server.Realm.Rules.Tables.Item[Lute], BagRules.MaxSaleKinds, Server.Realm.Now)
            .Select(entry => (entry.Uid, Lute, 1))));
        // Taken after the lock and the added lutes, so that only the refused sales lie between the
        // two snapshots.
        var before = await StoredState();

        // Each sale breaks one rule: no lines, more than the 10 fangs held, amount zero, one entry
        // named twice, an item id that is not the entry's, a locked entry beside a good line, one
        // kind more than the limit, two items that cannot be sold, and an unknown uid. Where a
        // good line comes first, a server that paid line by line would already have changed
        // something.
        var refusals = new (EReturnCode Code, string Sale)[]
        {
            (PARMETER_ERROR, "[]"),
            (PARMETER_ERROR, Sale((fang, Fang, 11))),
            (PARMETER_ERROR, Sale((fang, Fang, 0))),
            (PARMETER_ERROR, Sale((fang, Fang, 1), (fang, Fang, 1))),
            (PARMETER_ERROR, Sale((fang, Salt, 1))),
            (PARMETER_ERROR, Sale((fang, Fang, 2), (lute, Lute, 1))),
            (PARMETER_ERROR, Sale([(fang, Fang, 1), .. lutes])),
            (PARMETER_ERROR, Sale((worn, Shield, 1))),
            (PARMETER_ERROR, Sale((await Uid(knight, Voucher), Voucher, 1))),
            (DATA_NOTFIND, Sale(("nope", Fang, 1))),
        };
        foreach (var (code, sale) in refusals)
        {
            await knight.Refused(code, U_SELL_ITEM, sale);
        }

        // One comparison covers all the refusals, so a failure here does not tell which sale
        // changed the state.
        Assert.Equal(before, await StoredState());
        // The counterparts must pass: the same lute once unlocked, and exactly MaxSaleKinds lutes
        // without the extra fang. This shows that the lock and the one kind too many were what the
        // refusals were about.
        await knight.Ok(U_LOCK_ITEM, lute, false);
        await knight.Ok(U_SELL_ITEM, Sale((lute, Lute, 1)));
        await knight.Ok(U_SELL_ITEM, Sale([.. lutes]));
    }

    [Fact]
    public async Task APaymentThatDoesNotFitIsRefusedAndChangesNothing()
    {
        // The highest balance or stack that is accepted, one below int.MaxValue. The refused
        // payments below are each set to end at Most + 1, the smallest overflow there is.
        const int Most = int.MaxValue - 1;
        var knight = await NewKnight();
        var fangs = Sale((await Uid(knight, Fang), Fang, 4)); // 12 gold
        // Most - 11 + 12 is Most + 1, so the sale misses by a single coin.
        await Change(knight, player => player.Wallet.Balances[ItemCoinType.money] = Most - 11);
        await RefusedAsItStands(() => knight.Refused(MAILBOX_INVENTORY_ITEM_LIMIT, U_SELL_ITEM, fangs));

        var shards = await Stock(knight, (Shard, 5)); // 35 green dust
        // Five shards give 35, and Most - 34 + 35 is again one too many.
        await Change(knight, player => player.Wallet.Balances[ItemCoinType.greenStar] = Most - 34);
        await RefusedAsItStands(
            () => knight.Refused(MAILBOX_INVENTORY_ITEM_LIMIT, U_FURNACE_REFINE_WEAPON, Json.Text(new[] { shards })));

        // A battle's 10 gold, and a pelt bought onto a full stack.
        await Change(knight, player => player.Wallet.Balances[ItemCoinType.money] = Most - 9);
        // The battle is started outside the check, since starting it succeeds and may change the
        // state; only its result has to be refused.
        await knight.Ok(U_START_BATTLE, Errand, false);
        await RefusedAsItStands(() => knight.Refused(
            MAILBOX_INVENTORY_ITEM_LIMIT, U_BATTLE_RESULT, Errand, "[]", $"[\"{knight.Id}\"]", "[]", "{}"));
        var pelts = await Stock(knight, (Pelt, 1));
        await Change(knight, player =>
        {
            // The stack is filled by hand so that one bought pelt overflows it. Money goes back to
            // 2000 so that the purchase cannot fail for want of coins.
            player.Inventory.Find(pelts)!.Amount = Most;
            player.Wallet.Balances[ItemCoinType.money] = 2000;
        });
        await RefusedAsItStands(() => knight.Refused(MAILBOX_INVENTORY_ITEM_LIMIT, U_BUY_ITEM, 0, Pelt, 1));

        // A letter's 9 topaz stays in the letter, read alone or with all the others.
        await knight.Ok(U_CDKEY, "GIFT");
        // The code's letter is taken to be the last key of the list, so it must be fetched before
        // anything else sends the knight mail.
        var letter = (await knight.Ok(U_GET_MESSAGE_LIST)).Data.AsObject().Last().Key;
        await Change(knight, player => player.Wallet.Balances[ItemCoinType.topaz] = Most - 8);
        await RefusedAsItStands(() => knight.Refused(MAILBOX_INVENTORY_ITEM_LIMIT, U_UPDATE_MESSAGE, letter, 1));
        // Claiming all is no plain refusal: it answers with a code for what stayed behind, yet
        // takes the other letters. That is why it is not wrapped in RefusedAsItStands.
        var claimed = await knight.Client.Send(U_CLAIM_ALL_REWARD);
        Assert.Equal(MAILBOX_INVENTORY_SPACE_FULL, claimed.Code); // the others were taken
        Assert.DoesNotContain(letter, claimed.Nested("list").AsArray().Select(id => (string)id!));
        claimed.Nested("coins")["topaz"].Is($"{Most - 8}");

        // What fits exactly is paid in full.
        await Change(knight, player => player.Wallet.Balances[ItemCoinType.money] = Most - 12);
        (await knight.Ok(U_SELL_ITEM, fangs)).Nested("coins")["money"].Is($"{Most}");

        // Takes a fresh snapshot for each call, because the test changes the knight between its
        // refusals and one snapshot for the whole test would not match.
        async Task RefusedAsItStands(Func<Task> refused)
        {
            var before = await StoredState();
            await refused();
            Assert.Equal(before, await StoredState());
        }
    }

    [Fact]
    public async Task ALockedEntryIsNeverSpent()
    {
        // What each request spends, the entry that is locked, and the refusal while it is.
        (int Mode, object?[] Args, (int ItemId, int Amount)[] Stock, int Locked, EReturnCode Code)[] cases =
        [
            (U_FURNACE_FORGING, [0], [(Blueprint, 1), (Ore, 5)], Blueprint, PARMETER_ERROR),
            (U_FURNACE_FORGING, [0], [(Blueprint, 1), (Ore, 5)], Ore, NOT_ENOUGH_ITEM_ERROR),
            (U_SKILL_UPGRADE, ["skill_01"], [(Manual, 2)], Manual, NOT_ENOUGH_ITEM_ERROR),
            (U_KNOWLEDGE_UPGRADE, ["knowledge_01"], [(FirstPage, 20)], FirstPage, NOT_ENOUGH_ITEM_ERROR),
            (U_ATTRIBUTES_UPGRADE, [1, 1], [(StrStone, 20)], StrStone, NOT_ENOUGH_ITEM_ERROR),
        ];
        // Failures are gathered rather than asserted at once, so that one run reports every
        // request that spends a locked entry.
        var spent = new List<string>();
        foreach (var (index, (mode, args, stock, locked, code)) in cases.Index())
        {
            // A knight for each case keeps the stock, locks and progress of one case out of the
            // next.
            var knight = await NewKnight($"Knight{index}");
            await Change(knight, player =>
            {
                foreach (var (itemId, amount) in stock)
                {
                    player.Inventory.Add(Server.Realm.Rules.Tables.Item[itemId], amount, Server.Realm.Now);
                }
            });

            // The forging names its blueprint's entry.
            object?[] request = mode == U_FURNACE_FORGING ? [.. args, await Uid(knight, Blueprint)] : args;
            var uid = await Uid(knight, locked);
            await knight.Ok(U_LOCK_ITEM, uid, true);
            var before = await StoredState();
            var answer = (await knight.Client.Send(mode, request)).Code;
            // Both halves are needed: the right code with a changed state is as much a failure as
            // a wrong code.
            if (answer != code || before != await StoredState())
            {
                spent.Add($"{mode} with item {locked} locked answered {answer}");
                continue;
            }

            // The same request succeeds once the entry is unlocked, so the stock was sufficient
            // and the lock alone held it back.
            await knight.Ok(U_LOCK_ITEM, uid, false);
            await knight.Ok(mode, request);
        }

        Assert.Empty(spent);
    }

    [Fact]
    public async Task RoomIsBoughtUpToItsLastLevelAndOutlivesALogin()
    {
        var knight = await NewKnight();
        (await knight.Ok(U_LEVEL_UPGRADE)).Data["level"].Is("1");
        var second = await knight.Ok(U_LEVEL_UPGRADE);
        second.Data["level"].Is("2");
        // Both levels together cost 200 of the 300 free diamonds that a new knight has.
        second.Nested("coins")["diamondFree"].Is("100");
        await knight.Refused(REPEAT_OPERATION, U_LEVEL_UPGRADE);

        var later = await Connect();
        await later.Ok(ULOGIN, knight.Device);
        (await later.Ok(U_GET_INVENTORY_LIST)).Data["level"].Is("2");
        // The second connection is wrapped with the first one's device, id and token, so the coins
        // are read through the new login.
        Assert.Equal(100, await new Knight(later, knight.Device, knight.Id, knight.Token).Coins("diamondFree"));
    }

    [Fact]
    public async Task RoomIsNotSoldOnCredit()
    {
        var knight = await NewKnight();
        var realm = Server.Realm;
        // The wallet is lowered inside a transaction and written back by hand. Single would throw
        // if a second player were stored.
        await realm.Database.Transact(() =>
        {
            var player = realm.Players.All().Single();
            // This leaves 40 free diamonds, too few for the first level even beside the 50 paid
            // ones.
            player.Wallet.Pay(ItemCoinType.diamondFree, 260);
            realm.Players.Write(player, Json.Text(player));
        });
        var before = await StoredState();
        await knight.Refused(NOT_ENOUGH_COIN, U_LEVEL_UPGRADE);
        Assert.Equal(before, await StoredState());
    }

    [Fact]
    public async Task AVoucherIsExchangedOnceForOneOfItsChoices()
    {
        var knight = await NewKnight();
        var voucher = await Uid(knight, Voucher);
        // Three different faults: an item that is not among the choices, no item at all, and an
        // entry that is not a voucher.
        await knight.Refused(PARMETER_ERROR, U_USE_VOUCHER, voucher, Pelt);
        await knight.Refused(PARMETER_ERROR, U_USE_VOUCHER, voucher, 0);
        await knight.Refused(WRONG_PARAMETER_NUM, U_USE_VOUCHER, await Uid(knight, Fang), Lute);

        var used = await knight.Ok(U_USE_VOUCHER, voucher, Lute);
        used.Nested("add")[0]!["item_id"].Is($"{Lute}");
        var minus = used.Nested("minus")[0]!;
        Assert.Equal((voucher, 0), ((string)minus["uid"]!, (int)minus["amount"]!));
        used.Data["legendRepeatMsg"].Is("false");

        // The voucher is gone by now, yet the repeated request gets the same reply. The counts
        // show that it paid nothing more: one lute from the start and one from the exchange.
        Assert.Equal(used.Data.ToJsonString(), (await knight.Ok(U_USE_VOUCHER, voucher, Lute)).Data.ToJsonString());
        Assert.Equal(0, await knight.Count(Voucher));
        Assert.Equal(2, await knight.Count(Lute));
    }

    [Fact]
    public async Task ABagItemOpensOnceIntoWhatItHoldsForItsPrice()
    {
        var knight = await NewKnight();
        var sacks = await Stock(knight, (Sack, 6));

        // Five at once, sent again under its id after the reply was lost: the first reply comes back.
        var opened = await knight.Client.SendWithId("open", U_USE_ITEM, sacks, 5);
        Assert.Equal(RETURN_SUCCESS, opened.Code);
        // The value of diffItems is itself JSON text, so it is parsed a second time.
        Assert.Equal(5, Json.Read<Dictionary<int, int>>((string)opened.Data["diffItems"]!)![Pelt]);
        // The amounts under minus are what is left, not what was taken: 6 - 5 = 1.
        Assert.Equal([(Sack, 1)], Entries(opened, "minus"));
        // Sorted by item id first, so the test does not depend on the order in which the server
        // lists them.
        Assert.Equal([(Pelt, 5), (Fang, 15)], Entries(opened, "add").Order());
        var resent = await knight.Client.SendWithId("open", U_USE_ITEM, sacks, 5);
        Assert.Equal(opened.Data.ToJsonString(), resent.Data.ToJsonString());
        Assert.Equal((1, 5), (await knight.Count(Sack), await knight.Count(Pelt)));

        // A chest takes an ore for each, a purse its money; the last sack goes with its entry.
        var chests = await Stock(knight, (Chest, 2), (Ore, 1));
        // Two chests would take two ores and only one is held, so neither opens.
        await knight.Refused(WRONG_PARAMETER_NUM, U_USE_ITEM, chests, 2);
        Assert.Equal([(Ore, 0), (Chest, 1)], Entries(await knight.Ok(U_USE_ITEM, chests, 1), "minus"));
        var purse = await Stock(knight, (Purse, 1));
        var paid = await knight.Ok(U_USE_ITEM, purse, 1);
        paid.Nested("coins")["money"].Is($"{2000 - PurseMoney}");
        Assert.Equal([(Sack, 0)], Entries(await knight.Ok(U_USE_ITEM, sacks, 1), "minus"));
        // The first five sacks gave 5 pelts; the chest, the purse and the last sack add three
        // more.
        Assert.Equal((0, 8), (await knight.Count(Sack), await knight.Count(Pelt)));
    }

    [Fact]
    public async Task WhatCannotBeOpenedIsRefusedWithACodeThatTheGameShowsAndChangesNothing()
    {
        var knight = await NewKnight();
        var sacks = await Stock(knight, (Sack, 6));
        var (chest, purse) = (await Stock(knight, (Chest, 1)), await Stock(knight, (Purse, 1)));
        var keeper = await NewKnight("Keeper");
        var locked = await Stock(keeper, (Sack, 1));
        await keeper.Ok(U_LOCK_ITEM, locked, true);
        // One coin short of the purse's price, so that only the price can stop it.
        await Change(knight, player => player.Wallet.Balances[ItemCoinType.money] = PurseMoney - 1);

        // A sack and the purse's money would fit: the bag is full but for one entry, which a new pelt takes.
        var full = await NewKnight("Full");
        // With two sacks, opening one leaves its entry in place, so no room comes free.
        var fullSacks = await Stock(full, (Sack, 2));
        // Lutes do not stack, so adding as many as are missing brings the bag to exactly Capacity
        // entries.
        await Change(full, player => player.Inventory.Add(
            Server.Realm.Rules.Tables.Item[Lute], Capacity - player.Inventory.Items.Count, Server.Realm.Now));

        var before = await StoredState();
        var refusals = new (Knight Knight, EReturnCode Code, object?[] Use)[]
        {
            (knight, WRONG_PARAMETER_NUM, [await Uid(knight, Fang), 1]),
            (knight, WRONG_PARAMETER_NUM, [await Uid(knight, Voucher), 1]),
            (knight, WRONG_PARAMETER_NUM, ["nope", 1]),
            (knight, WRONG_PARAMETER_NUM, [sacks, 0]),
            (knight, WRONG_PARAMETER_NUM, [sacks, 7]),
            (keeper, WRONG_PARAMETER_NUM, [locked, 1]),
            (knight, WRONG_PARAMETER_NUM, [chest, 1]),
            (knight, WRONG_PARAMETER_NUM, [purse, 1]),
            (full, INVENTORY_SPACE_NOT_ENOUGH, [fullSacks, 1]),
        };
        foreach (var (who, code, use) in refusals)
        {
            await who.Refused(code, U_USE_ITEM, use);
        }

        Assert.Equal(before, await StoredState());
    }

    /// <summary>
    /// Reduces a reply's list to item id and amount, so whole lists can be compared without the
    /// uids, which the tests cannot know beforehand.
    /// </summary>
    private static List<(int ItemId, int Amount)> Entries(WireReply reply, string name) =>
        [.. reply.Nested(name).AsArray().Select(item => ((int)item!["item_id"]!, (int)item["amount"]!))];

    /// <summary>Puts items into the knight's bag and returns the uid of the entry of the first.</summary>
    private async Task<string> Stock(Knight knight, params (int ItemId, int Amount)[] items)
    {
        var uid = "";
        await Change(knight, player =>
        {
            foreach (var (itemId, amount) in items)
            {
                var added = player.Inventory.Add(Server.Realm.Rules.Tables.Item[itemId], amount, Server.Realm.Now);
                // Only the first entry of the first item is kept; items after it are side stock,
                // such as the ore for a chest.
                uid = uid == "" ? added[0].Uid : uid;
            }
        });
        return uid;
    }

    /// <summary>
    /// Asks the server for the bag and takes the first entry of the item. First throws when there
    /// is none, so a missing item fails the test here and not in a later request.
    /// </summary>
    internal static async Task<string> Uid(Knight knight, int itemId) =>
        (string)(await knight.Ok(U_GET_INVENTORY_LIST)).Nested("backpack").AsArray()
            .First(item => (int)item!["item_id"]! == itemId)!["uid"]!;

    /// <summary>
    /// Builds the JSON text that a sale request carries. Lines are neither merged nor checked, so a
    /// test can send the same entry twice or a wrong item id.
    /// </summary>
    internal static string Sale(params (string Uid, int ItemId, int Amount)[] lines) =>
        Json.Text(lines.Select(line => new { uid = line.Uid, item_id = line.ItemId, amount = line.Amount }));
}
