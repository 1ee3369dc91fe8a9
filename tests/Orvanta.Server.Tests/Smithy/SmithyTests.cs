/*
 * Tests the smithy requests over the wire: forging, hurrying and collecting, remodelling a weapon
 * and answering its roll, enhancing with copies, and refining into dust, with a check of
 * smithy.json at the end. A test signs in one knight, stocks the bag through Give, sends requests
 * and compares replies, counts and coins with worked figures. Give, Change and Spend write
 * straight to the stored player in a transaction and expect exactly one player in the realm. Twice
 * stands for a lost reply, so a request sent through it must pay or take only once. Refusals are
 * checked against what the player still holds.
 */
namespace Orvanta.Server.Tests;

public sealed partial class SmithyTests : ServerTest
{
    /// <summary>
    /// The length in seconds of the forging that these tests start, used both for the expected
    /// deadline and to move the clock.
    /// </summary>
    private const int Hour = 3600;

    [Fact]
    public async Task AForgingPaysOnceRunsToItsDeadlineAndIsCollectedOnce()
    {
        // The knight starts with 2000 money and 300 diamondFree; the figures below are counted
        // from there.
        var knight = await NewKnight();
        // One forging takes 3 ore, 1 blueprint and 500 money, so 5 ore and 2 blueprints are enough
        // for one and leave something to count.
        var blueprint = await Give(new() { [Ore] = 5, [Blueprint] = 2 }, Blueprint);

        // Each spending request is sent twice, as the game does when the first reply is lost.
        var started = await Twice(knight, U_FURNACE_FORGING, 0, blueprint);
        started.Nested("item")["deadline"].Is($"{Server.Realm.Now + Hour}");
        // An entry in minus gives the amount left and not the amount taken: 5 ore less 3 leaves 2,
        // and 2 blueprints less 1 leaves 1.
        Assert.Equal(
            [(Blueprint, 1), (Ore, 2)],
            started.Nested("minus").AsArray().Select(entry => ((int)entry!["item_id"]!, (int)entry["amount"]!)));
        // 2000 less 500. A resend that paid again would show 1000 here and in the stored coins
        // below.
        started.Data["money"].Is("1500");
        Assert.Equal(1500, await knight.Coins("money"));
        // Before its deadline a forging cannot be collected, and the seat answers as taken.
        await knight.Refused(CRAFTING_USEED, U_FURNACE_GET_FORGING, 0);

        // A restart ends the connection, so the knight must sign in again. The forging must then
        // come from storage, still naming the blueprint as its source.
        await Restart();
        knight = await SignIn(knight);
        (await knight.Ok(U_GET_INVENTORY_LIST)).Nested("forging")[0]!["source"].Is($"{Blueprint}");

        // Leaves 61 seconds to run, so that the price of hurrying depends on the time left: 300
        // less 7 is 293.
        Clock.Advance(Hour - 61);
        (await Twice(knight, U_FURNACE_FORGING_DONE, 0)).Data["diamondFree"].Is("293"); // 61 s cost 7
        Assert.Equal(293, await knight.Coins("diamondFree"));

        // A new knight already has a sword, so the count is taken first and the forged one is
        // found as a difference of 1.
        var swords = await knight.Count(Sword);
        var collected = await Twice(knight, U_FURNACE_GET_FORGING, 0);
        // The collected seat is emptied, and the resend must still get the first reply, although
        // there is nothing left in the seat to collect.
        collected.Nested("diffItems")["item_id"].Is($"{Sword}");
        collected.Nested("forging").Is("[]");
        Assert.Equal(swords + 1, await knight.Count(Sword));
    }

    [Fact]
    public async Task ATakenSeatForgesNothingElseAndAForgingDueIsNotPaidToHurry()
    {
        // The 6 ore would pay for two forgings, so the second is refused for the taken seat and
        // not for lack of materials.
        var knight = await NewKnight();
        var blueprint = await Give(new() { [Ore] = 6, [Blueprint] = 2 }, Blueprint);
        await knight.Ok(U_FURNACE_FORGING, 0, blueprint);

        // The bag has changed since, so the same request is no resend and gets its own answer.
        await Give(new() { [Ore] = 1 }, Ore);
        await knight.Refused(CRAFTING_USEED, U_FURNACE_FORGING, 0, blueprint);
        // One forging was paid: 6 ore less 3, plus the 1 given since, is 4; 2 blueprints less 1 is
        // 1; 2000 money less 500 is 1500.
        Assert.Equal((1, 4, 1500), (await knight.Count(Blueprint), await knight.Count(Ore), await knight.Coins("money")));

        // Moves the clock exactly to the deadline, which already counts as done, so hurrying is
        // refused and the 300 diamondFree stay.
        Clock.Advance(Hour);
        await knight.Refused(CRAFTING_DONE, U_FURNACE_FORGING_DONE, 0);
        Assert.Equal(300, await knight.Coins("diamondFree"));
    }

    [Theory]
    [InlineData(1, Blueprint, PARMETER_ERROR)] // the only seat is 0
    [InlineData(0, Ore, PARMETER_ERROR)] // ore is no blueprint
    [InlineData(0, 0, DATA_NOTFIND)] // nor is an entry that the player does not have
    public async Task ARefusedForgingTakesNothing(int seat, int itemId, EReturnCode code)
    {
        // The bag holds all that a forging needs, so the seat or the entry in the request is the
        // only reason for a refusal.
        var knight = await NewKnight();
        await Give(new() { [Blueprint] = 1, [Ore] = 5 }, Blueprint);
        // Item 0 stands for an entry that is not in the bag. Otherwise Give with no items adds
        // nothing and only looks up the uid of the item.
        var uid = itemId == 0 ? "9999" : await Give([], itemId);
        await knight.Refused(code, U_FURNACE_FORGING, seat, uid);
        Assert.Equal((2000, 5, 1), (await knight.Coins("money"), await knight.Count(Ore), await knight.Count(Blueprint)));
    }

    [Fact]
    public async Task AForgingLackingMaterialsOrMoneyTakesNothing()
    {
        // The lacks are tried one at a time: first 2 ore where 3 are needed, then enough ore but
        // too little money.
        var knight = await NewKnight();
        var blueprint = await Give(new() { [Ore] = 2, [Blueprint] = 1 }, Blueprint);
        await knight.Refused(NOT_ENOUGH_ITEM_ERROR, U_FURNACE_FORGING, 0, blueprint);
        // The third ore makes the materials complete, so that the next refusal can come only from
        // the money.
        await Give(new() { [Ore] = 1 }, Ore);
        // Leaves 400 of the 2000, which is less than the 500 that a forging costs.
        await Spend(1600);
        await knight.Refused(NOT_ENOUGH_COIN, U_FURNACE_FORGING, 0, blueprint);
        Assert.Equal((3, 1), (await knight.Count(Ore), await knight.Count(Blueprint)));
        // Neither refused request may have left a forging in the seat, so there is nothing to
        // hurry.
        await knight.Refused(DATA_NOTFIND, U_FURNACE_FORGING_DONE, 0);
    }

    [Fact]
    public async Task ARemodelPaysOnceAndKeepsTheOldBuffsUntilItsRollIsKept()
    {
        var knight = await NewKnight();
        var blade = await Give(new() { [Blade] = 2, [Ore] = 30 }, Blade);
        // The second blade is used up to enhance the first, which sets break_count to 1. The end
        // of the test checks that remodelling leaves this count alone.
        await knight.Ok(U_FURNACE_BREAK_WEAPON, blade, UidList((await Uids(knight, Blade)).Single(uid => uid != blade)));
        await knight.Refused(PARMETER_ERROR, U_FURNACE_MODIFICATION, blade, 1); // Odo is not met yet
        var twig = await Give(new() { [Twig] = 1 }, Twig);
        await knight.Refused(PARMETER_ERROR, U_FURNACE_MODIFICATION, twig, 0); // one star is too few

        // The first remodel takes 100 money and 10 ore. Its roll is only offered: buff_id stays
        // empty while modify_count already rises to 1.
        var first = await Twice(knight, U_FURNACE_MODIFICATION, blade, 0);
        first.Nested("item")["info"]!["buff_id"].Is("[]");
        first.Nested("item")["info"]!["modify_count"].Is("1");
        // The roll is sorted before it is compared, as the test does not depend on the order of
        // the effects.
        Assert.Equal(
            [80, 82, 85], first.Nested("modify").AsArray().Select(buff => (int)buff!).Order().ToArray());
        first.Data["money"].Is("1900");
        // 30 ore less 10; a resend that paid again would leave 10.
        Assert.Equal(20, await knight.Count(Ore));

        (await Twice(knight, U_FURNACE_MODIFY_VERIFY, blade, 0)).Nested("item")["info"]!["buff_id"].Is("[]");

        // The second remodel reads the next rate: 1.5 times the price.
        var second = await knight.Ok(U_FURNACE_MODIFICATION, blade, 0);
        // 1900 less 150, as 1.5 times 100 is 150. The ore goes the same way: 20 less 15 leaves 5.
        second.Data["money"].Is("1750");
        Assert.Equal(5, await knight.Count(Ore));
        // The roll is held as text, so that the kept buffs must match it in their order too. The
        // answer 1 keeps a roll, where the answer 0 above gave it up.
        var rolled = second.Nested("modify").ToJsonString();
        (await Twice(knight, U_FURNACE_MODIFY_VERIFY, blade, 1)).Nested("item")["info"]!["buff_id"].Is(rolled);
        // The 5 ore left are fewer than a third remodel takes.
        await knight.Refused(NOT_ENOUGH_ITEM_ERROR, U_FURNACE_MODIFICATION, blade, 0);

        var weapon = (await knight.Ok(U_GET_INVENTORY_LIST)).Nested("backpack").AsArray()
            .Single(item => (int)item!["item_id"]! == Blade)!;
        // Read again through the inventory, to show that the player's weapon was changed and not
        // only the reply.
        weapon["info"]!["buff_id"].Is(rolled);
        weapon["info"]!["modify_count"].Is("2");
        weapon["info"]!["break_count"].Is("1"); // a kept roll changes the buffs alone
        (await knight.Ok(U_GET_RECORD)).Nested("modification_info").Is("{'0':{'1':1,'2':2}}");
    }

    /// <summary>Bram knows two effects, 81 to 83 and 84 to 86 by grade, and the blade has 80 of its own.</summary>
    [Theory]
    [InlineData("[1, 0, 0]", new[] { 80, 81, 84 })]
    [InlineData("[0, 0, 1]", new[] { 80, 83, 86 })]
    public async Task ARemodelRollsEachEffectAtTheGradeThatTheWeightsLeaveIt(string weights, int[] buffs)
    {
        // The file is written before the restart, so that the server that starts next works with
        // these weights. A single weight above 0 makes the draw certain: [1, 0, 0] gives the first
        // grade of both effects, 81 and 84, and [0, 0, 1] the third, 83 and 86.
        File.WriteAllText(Path.Combine(OptionsIn(Root).ContentFolder, "server", "smithy.json"), $$"""
            { "gradeWeights": {{weights}}, "masters": [{ "id": 0, "quest": 0 }],
              "greatSuccessChance": 0, "greatSuccessExp": 0 }
            """);
        await Restart();
        var knight = await NewKnight();
        var blade = await Give(new() { [Blade] = 1, [Ore] = 30 }, Blade);
        var rolled = await knight.Ok(U_FURNACE_MODIFICATION, blade, 0);
        // 80 is in both expected rolls, because the blade's own effect does not follow the
        // weights.
        Assert.Equal(buffs, rolled.Nested("modify").AsArray().Select(buff => (int)buff!).Order());
    }

    [Fact]
    public async Task ARollLeftWaitingWhenThePlayerSignsInAgainIsDropped()
    {
        var knight = await NewKnight();
        var blade = await Give(new() { [Blade] = 1, [Ore] = 30 }, Blade);
        await knight.Ok(U_FURNACE_MODIFICATION, blade, 0);
        // Only the login changes here; the server keeps running. The roll is dropped, so an answer
        // that would keep it finds nothing.
        knight = await SignIn(knight);
        await knight.Refused(DATA_NOTFIND, U_FURNACE_MODIFY_VERIFY, blade, 1);
        (await knight.Ok(U_FURNACE_MODIFICATION, blade, 0)).Data["money"].Is("1750");
    }

    [Fact]
    public async Task AWeaponWhoseRollWaitsStaysUntilTheRollIsAnswered()
    {
        // Two blades are needed: one with a waiting roll, and one to play the weapon that would
        // use it up.
        var knight = await NewKnight();
        var waiting = await Give(new() { [Blade] = 2, [Ore] = 30 }, Blade);
        var other = (await Uids(knight, Blade)).Single(uid => uid != waiting);
        await knight.Ok(U_FURNACE_MODIFICATION, waiting, 0);
        await Change(player => player.Exp = 100); // old enough to give gifts
        // Taken after the setup and before the refusals, so that the comparison below covers what
        // those four requests might have stored.
        var before = await StoredState();

        await knight.Refused(PARMETER_ERROR, U_SELL_ITEM, BagTests.Sale((waiting, Blade, 1)));
        await knight.Refused(PARMETER_ERROR, U_FURNACE_REFINE_WEAPON, UidList(waiting));
        // The waiting blade is the copy here and not the target: it may not be used up for another
        // weapon either.
        await knight.Refused(PARMETER_ERROR, U_FURNACE_BREAK_WEAPON, other, UidList(waiting));
        await knight.Refused(GIVE_PRESENT_ERROR, U_SEND_GIFT, "100000006", waiting);
        Assert.Equal(before, await StoredState());

        // Once the roll is answered, the other blade can be remodelled. The first remodel took 10
        // of the 30 ore, so enough is left.
        await knight.Ok(U_FURNACE_MODIFY_VERIFY, waiting, 1);
        await knight.Ok(U_FURNACE_MODIFICATION, other, 0);
    }

    [Fact]
    public async Task AnEnhanceConsumesItsCopiesOnceAndStopsAtTheWeaponsLastStep()
    {
        var knight = await NewKnight();
        // Blades do not stack, so the five have five uids, and the uid that Give returns is not
        // needed.
        await Give(new() { [Blade] = 5 }, Blade);
        var blades = await Uids(knight, Blade);
        var weapon = blades[0];

        // The copies are named out of bag order on purpose, as minus must list them in the order
        // of the request. Two copies make two steps.
        var first = await Twice(knight, U_FURNACE_BREAK_WEAPON, weapon, UidList(blades[2], blades[1]));
        Assert.Equal(weapon, (string)first.Nested("item")["uid"]!);
        first.Nested("item")["info"]!["break_count"].Is("2");
        Assert.Equal(
            [(blades[2], 0), (blades[1], 0)],
            first.Nested("minus").AsArray().Select(entry => ((string)entry!["uid"]!, (int)entry["amount"]!)));
        // The target and the two unnamed blades stay in bag order; a resend that used up copies
        // again could not leave three.
        Assert.Equal([weapon, blades[3], blades[4]], await Uids(knight, Blade));
        // An enhance takes copies and no money.
        Assert.Equal(2000, await knight.Coins("money"));

        // Three steps in all: one copy more is the last that it takes.
        await knight.Refused(PARMETER_ERROR, U_FURNACE_BREAK_WEAPON, weapon, UidList(blades[3], blades[4]));
        (await knight.Ok(U_FURNACE_BREAK_WEAPON, weapon, UidList(blades[3])))
            .Nested("item")["info"]!["break_count"].Is("3");
        // At break_count 3 a single copy is refused too, while blades[4] is still there to offer.
        await knight.Refused(PARMETER_ERROR, U_FURNACE_BREAK_WEAPON, weapon, UidList(blades[4]));

        await Restart();
        knight = await SignIn(knight);
        var kept = (await knight.Ok(U_GET_INVENTORY_LIST)).Nested("backpack").AsArray()
            .Single(item => (string)item!["uid"]! == weapon)!;
        kept["info"]!["break_count"].Is("3");
    }

    [Fact]
    public async Task ARefusedEnhanceConsumesNothing()
    {
        var knight = await NewKnight();
        await Give(new() { [Blade] = 4, [Lute] = 1 }, Blade);
        var blades = await Uids(knight, Blade);
        // The four blades get a part each: the target, a locked copy, a worn copy and, as
        // blades[3], a copy that would be accepted.
        var (weapon, locked, worn) = (blades[0], blades[1], blades[2]);
        var lute = (await Uids(knight, Lute))[0];
        // Locking and equipping are written to the stored player directly, so that the requests
        // under test are the only ones sent.
        await Change(player =>
        {
            player.Inventory.Find(locked)!.Locked = true;
            player.Inventory.Equip(Wardrobe.AllKeys.First(), 0, player.Inventory.Find(worn)!);
        });

        (EReturnCode Code, string Weapon, string Copies)[] cases =
        [
            (PARMETER_ERROR, weapon, "[]"),
            (PARMETER_ERROR, weapon, UidList(weapon)),
            (PARMETER_ERROR, weapon, UidList(blades[3], blades[3])),
            (PARMETER_ERROR, weapon, UidList(blades[3], locked)),
            (PARMETER_ERROR, weapon, UidList(blades[3], worn)),
            (PARMETER_ERROR, weapon, UidList(blades[3], lute)),
            (DATA_NOTFIND, weapon, UidList(blades[3], "9999")),
            (DATA_NOTFIND, "9999", UidList(blades[3])),
            (PARMETER_ERROR, lute, UidList(blades[3])),
            (PARMETER_ERROR, weapon, "not a list"),
        ];
        // Several lists put the good copy blades[3] before a bad one. A server that used up copies
        // while still checking the list would lose it, and the comparison after the loop would
        // fail.
        foreach (var (code, target, copies) in cases)
        {
            await knight.Refused(code, U_FURNACE_BREAK_WEAPON, target, copies);
        }

        // Worn and locked blades are listed in the backpack too, so the four uids must come back
        // unchanged and in the same order.
        Assert.Equal(blades, await Uids(knight, Blade));
        (await knight.Ok(U_GET_INVENTORY_LIST)).Nested("backpack").AsArray()
            .Single(item => (string)item!["uid"]! == weapon)!["info"]!["break_count"].Is("0");
    }

    [Fact]
    public async Task ARefinePaysThePreviewedDustOnceForWholeEntriesUpToTheLimit()
    {
        // The 5 shards share one entry, and a refine takes the entry whole, so one uid stands for
        // all five.
        var knight = await NewKnight();
        var shards = await Give(new() { [Shard] = 5 }, Shard);
        var blade = await Give(new() { [Blade] = 1 }, Blade);

        var refined = await Twice(knight, U_FURNACE_REFINE_WEAPON, Json.Text(new[] { shards, blade }));
        // Both entries are used up, so the amount left is 0 for each.
        Assert.Equal(
            [(Shard, 0), (Blade, 0)],
            refined.Nested("minus").AsArray().Select(entry => ((int)entry!["item_id"]!, (int)entry["amount"]!)));
        refined.Nested("diffItems").Is("{}");
        var tables = Server.Realm.Rules.Tables;
        // Works out the yield with RefineRules directly and expects the server to pay the same: 5
        // shards at 7 are 35 green, and the blade gives 20 orange.
        var preview = RefineRules.Yields([(tables.Item[Shard], 5), (tables.Item[Blade], 1)], 0);
        Assert.Equal((35, 20), (preview[ItemCoinType.greenStar], preview[ItemCoinType.orangeStar]));
        Assert.Equal((35, 20), (await knight.Coins("greenStar"), await knight.Coins("orangeStar")));
        Assert.Equal((0, 0), (await knight.Count(Shard), await knight.Count(Blade)));

        // 20 shards would yield 140 green dust; one refine gives no more than the limit of 100.
        await knight.Ok(U_FURNACE_REFINE_WEAPON, Json.Text(new[] { await Give(new() { [Shard] = 20 }, Shard) }));
        // The 35 from before plus the limit of 100; without the limit it would be 35 + 140 = 175.
        Assert.Equal(135, await knight.Coins("greenStar"));
    }

    [Theory]
    [InlineData("worn")] // the sword that the knight wears
    [InlineData("locked")]
    [InlineData("unknown")]
    [InlineData("twice")]
    [InlineData("worthless")] // ore is neither a weapon nor a stone
    public async Task ARefusedRefineTakesNothing(string fault)
    {
        var knight = await NewKnight();
        // The shards are a sound entry that opens each list below, so a refine that took entries
        // before checking them all would show in their count.
        var shards = await Give(new() { [Shard] = 3, [Ore] = 1 }, Shard);
        var blade = await Give(new() { [Blade] = 1 }, Blade);
        // The blade is locked in all five cases, but only the case "locked" names it.
        await knight.Ok(U_LOCK_ITEM, blade, true);
        // Counted before the refusal, because the knight's starting swords are not set by this
        // test.
        var swords = await knight.Count(Sword);
        string[] uids = fault switch
        {
            "worn" => [shards, await BagTests.Uid(knight, Sword)],
            "locked" => [shards, blade],
            "unknown" => [shards, "9999"],
            "twice" => [shards, shards],
            _ => [shards, await BagTests.Uid(knight, Ore)],
        };
        // An entry that does not exist has a code of its own; the other faults share one.
        var code = fault == "unknown" ? DATA_NOTFIND : PARMETER_ERROR;
        await knight.Refused(code, U_FURNACE_REFINE_WEAPON, Json.Text(uids));
        // An empty list is refused like a faulty one and is not taken as a refine of nothing.
        await knight.Refused(PARMETER_ERROR, U_FURNACE_REFINE_WEAPON, "[]");
        Assert.Equal((3, 1, swords), (await knight.Count(Shard), await knight.Count(Blade), await knight.Count(Sword)));
        Assert.Equal(0, await knight.Coins("greenStar"));
    }

    [Fact]
    public void TheContentCheckFindsAMasterWithoutEffectsAndOddsThatCannotBeDrawn()
    {
        // The check reads the content folder itself, so the faulty file needs no restart. The two
        // weights of 0 break both the count and the sum but give one fault, master 0 gives none,
        // and master 5 gives two.
        var content = OptionsIn(Root).ContentFolder;
        File.WriteAllText(Path.Combine(content, "server", "smithy.json"), """
            { "gradeWeights": [0, 0], "masters": [{ "id": 0, "quest": 0 }, { "id": 5, "quest": 4242 }],
              "greatSuccessChance": 1.5, "greatSuccessExp": 0 }
            """);
        // A fault begins with the path of its file. GetFileName cuts the folder away, and the
        // filter keeps the faults of smithy.json, so other content cannot disturb the expected
        // list.
        var faults = ServerContentCheck.Faults(content, TableSet.Load(Path.Combine(content, "table", "pack")))
            .ConvertAll(Path.GetFileName).FindAll(fault => fault!.StartsWith("smithy.json", StringComparison.Ordinal));
        Assert.Equal(
            [
                "smithy.json: gradeWeights needs 3 weights, none below 0, that add up to more than 0",
                "smithy.json: greatSuccessChance must lie from 0 to 1, and greatSuccessExp must not be below 0",
                "smithy.json: master 5 has no row in the Modification table",
                "smithy.json: master 5 opens with quest 4242, which does not exist",
            ],
            faults);
    }

    /// <summary>Sends a request, drops its reply, sends it again and finds the same reply.</summary>
    private static async Task<WireReply> Twice(Knight knight, int mode, params object?[] parameters)
    {
        var lost = await knight.Ok(mode, parameters);
        var again = await knight.Ok(mode, parameters);
        // Where a reply holds a balance, a second payment would already show here. Callers also
        // check the stored coins or counts.
        Assert.Equal(lost.Data.ToJsonString(), again.Data.ToJsonString());
        return again;
    }

    /// <summary>
    /// Signs in on a new connection with the same device. The copy that it returns replaces only
    /// the client, so its Token is still the one from the earlier login; callers must go on with
    /// the copy.
    /// </summary>
    private async Task<Knight> SignIn(Knight knight)
    {
        var client = await Connect();
        await client.Ok(ULOGIN, knight.Device);
        return knight with { Client = client };
    }

    /// <summary>
    /// These requests take their uids as one parameter, a JSON list in text form. Without arguments
    /// it gives an empty list.
    /// </summary>
    private static string UidList(params string[] uids) => Json.Text(uids);

    /// <summary>
    /// Asks the server for the uids of an item's entries, in backpack order. Tests rely on that
    /// order when they pick blades by index.
    /// </summary>
    private static async Task<List<string>> Uids(Knight knight, int itemId) =>
        [.. (await knight.Ok(U_GET_INVENTORY_LIST)).Nested("backpack").AsArray()
            .Where(item => (int)item!["item_id"]! == itemId).Select(item => (string)item!["uid"]!)];

    /// <summary>
    /// Changes the stored player without a request. The change and the write share one transaction,
    /// and the write is needed because a change to the object alone is not stored. Single throws
    /// unless there is exactly one player.
    /// </summary>
    private async Task Change(Action<Player> change)
    {
        var realm = Server.Realm;
        await realm.Database.Transact(() =>
        {
            var player = realm.Players.All().Single();
            change(player);
            realm.Players.Write(player, Json.Text(player));
        });
    }

    /// <summary>Puts items in the only player's bag, and returns the uid of the entry of one of them.</summary>
    private async Task<string> Give(Dictionary<int, int> items, int uidOf)
    {
        var (realm, uid) = (Server.Realm, "");
        await realm.Database.Transact(() =>
        {
            var player = realm.Players.All().Single();
            foreach (var (itemId, amount) in items)
            {
                player.Inventory.Add(realm.Rules.Tables.Item[itemId], amount, realm.Now);
            }

            // Last picks the newest entry when the item does not stack, and throws if the bag
            // holds none. The item may therefore come from an earlier call, but it must be there.
            uid = player.Inventory.Items.Last(item => item.ItemId == uidOf).Uid;
            realm.Players.Write(player, Json.Text(player));
        });
        return uid;
    }

    /// <summary>
    /// Takes money from the stored player, so that a test can reach a low balance without buying
    /// anything.
    /// </summary>
    private async Task Spend(int money)
    {
        var realm = Server.Realm;
        await realm.Database.Transact(() =>
        {
            var player = realm.Players.All().Single();
            player.Wallet.Pay(ItemCoinType.money, money);
            realm.Players.Write(player, Json.Text(player));
        });
    }
}
