/*
 * Checks what a knight owns and is given: mail, suits, purchases, heroes, blessings and contract
 * gifts, with the refusals around them. Requests go through the knight's client, while states that
 * play would reach slowly are written into the stored player by Change or a database transaction.
 * Time moves only by Clock.Advance, so deadlines and daily gifts can be checked to the second.
 * Content edits are followed by a restart before the first knight is created, and the content
 * checks read files or tables without a client.
 */
namespace Orvanta.Server.Tests;

public sealed class BelongingsTests : ServerTest
{
    /// <summary>
    /// A day in seconds, the unit of the clock and of the deadlines.
    /// </summary>
    private const int Day = 24 * 3600;

    [Fact]
    public async Task MailPaysOnceAndIsNotDeletedWithItsReward()
    {
        var knight = await NewKnight();
        await knight.Refused(SERIALNUMBER_NOTFOUND, U_CDKEY, "nope");
        // Codes are trimmed and compared without regard to case: " gift " is accepted, and "GIFT"
        // then counts as the same code, already used.
        await knight.Ok(U_CDKEY, " gift ");
        await knight.Refused(SERIALNUMBER_USED, U_CDKEY, "GIFT");
        // The letter made by the code is the last in the list, behind those a new knight already
        // has.
        var (id, gift) = (await knight.Ok(U_GET_MESSAGE_LIST)).Data.AsObject().Last();
        gift!["reward_data"].Is("{'coins':{'topaz':9},'items':{}}");

        await knight.Refused(UPDATE_MAILBOX_ERROR, U_UPDATE_MESSAGE, id, 2);
        // Status 1 claims the reward. Claiming again is answered Ok, but the balance stays at 9
        // and does not become 18.
        await knight.Ok(U_UPDATE_MESSAGE, id, 1);
        (await knight.Ok(U_UPDATE_MESSAGE, id, 1)).Nested("coins")["topaz"].Is("9");
        await knight.Ok(U_DELETE_ALL_MESSAGE);
        // Only the claimed gift was deleted; the two letters whose rewards are still waiting
        // remain.
        Assert.Equal(2, (await knight.Ok(U_SCENE_BAR)).Nested("messageList").AsObject().Count);

        // After thirty days unclaimed letters are gone too, as a fresh login on the same device
        // shows.
        Clock.Advance(30 * Day);
        var later = await Connect();
        await later.Ok(ULOGIN, knight.Device);
        (await later.Ok(U_GET_MESSAGE_LIST)).Data.Is("{}");
    }

    [Fact]
    public async Task EverySuitArrivesUnderANameOfItsOwn()
    {
        var knight = await NewKnight();
        var suits = (await knight.Ok(U_GET_INVENTORY_LIST)).Nested("closet_suit").AsObject();

        var names = suits.Select(suit => (string)suit.Value!["name"]!).ToList();
        // Fifteen is three armour classes with five names each. A blank or repeated name would
        // lower the count.
        Assert.Equal(15, names.Distinct().Count(name => name.Trim() != ""));
        Assert.Equal("Vanguard Plate", (string)suits["101"]!["name"]!);
    }

    [Fact]
    public void AnArmourClassShortOfSuitNamesIsAFault()
    {
        // HeavyArmor has its five and passes. LightArmor has four, and Robe has five entries of
        // which one is blank, which does not count as a name.
        string[] five = ["a", "b", "c", "d", "e"];
        var names = new Dictionary<EquipLimitJob, string[]>
        {
            [EquipLimitJob.HeavyArmor] = five,
            [EquipLimitJob.LightArmor] = five[..4],
            [EquipLimitJob.Robe] = [.. five[..4], " "],
        };

        Assert.Equal(
            ["suits.json: LightArmor needs 5 names", "suits.json: Robe needs 5 names"],
            Wardrobe.NameFaults(names));
    }

    [Fact]
    public async Task AFirstClearAndARankUpSendMailThatStaysClaimedAfterANewLogin()
    {
        var knight = await NewKnight();
        await knight.Win(Prologue);
        await knight.Win(Ambush);
        await knight.Win(Ambush);
        await knight.Win(OneOff);
        // Brings the hero that OneOff gave up to its level's limit; the Errand win that follows
        // comes before the rank-up.
        await knight.Ok(U_UPDATE_NPC_EXP, 4);
        await knight.Win(Errand);
        await knight.Ok(U_UPGRADE_NPC, Trophy);
        var mail = (await knight.Ok(U_GET_MESSAGE_LIST)).Data.AsObject().Select(entry => entry.Value!).ToList();
        // Ambush was won twice but sent one letter, so only the first clear does.
        Assert.Equal(["Pay", "Prizes", "Ambushed", " ranks"], mail.Select(letter => (string)letter["subject"]!));

        var ambushed = (string)mail[2]["messageId"]!;
        // Read before the first claim, so the sums below cover the money of all the letters.
        var (money, pelts) = (await knight.Coins("money"), await knight.Count(Pelt));
        await knight.Ok(U_UPDATE_MESSAGE, ambushed, 1);
        Assert.Equal(pelts + 1, await knight.Count(Pelt));
        await Restart();
        var later = await Connect();
        await later.Ok(ULOGIN, knight.Device);
        (await later.Ok(U_GET_MESSAGE_LIST)).Data[ambushed]!["status"].Is("1");
        // The restart and the new login must not make the letter claimable again: this call pays
        // nothing more.
        await later.Ok(U_UPDATE_MESSAGE, ambushed, 1);
        await later.Ok(U_CLAIM_ALL_REWARD);
        // 5 + 1000 + 7 = 1012 on top of the earlier balance, each amount once.
        Assert.Equal(money + 5 + 1000 + 7, (int)(await later.Ok(U_GET_USER_DATA)).Nested("coins")["money"]!);
    }

    [Fact]
    public async Task ABlessingWithDeadlineZeroNeverEnds()
    {
        // A duration of 0 is passed on as deadline 0, which stands for no end and not for a moment
        // long past.
        EditContent("server/balance.json", balance => balance.Replace("\"blessingSeconds\": 3600", "\"blessingSeconds\": 0"));
        await Restart();
        var knight = await NewKnight();

        (await knight.Ok(U_GET_NPC_BUFF, Priestess)).Nested("buff_list_npc").Is("[{'buff_id':70,'deadline':0}]");
        Clock.Advance(400 * Day);
        var later = await Connect();
        await later.Ok(ULOGIN, knight.Device);
        (await later.Ok(U_GET_USER_DATA)).Nested("buff_list_npc").Is("[{'buff_id':70,'deadline':0}]");
        (await later.Ok(U_GET_NPC_BUFF, Priestess)).Nested("buff_list_npc").Is("[{'buff_id':70,'deadline':0}]");
    }

    [Fact]
    public async Task AFullInventoryLosesNothing()
    {
        var knight = await NewKnight();
        await knight.Win(Prologue);
        // Opened while there is still room, because a full backpack refuses a start. Its result is
        // sent further down.
        await knight.Ok(U_START_BATTLE, Ambush, false);
        // A trophy takes a place of its own, so this many fill the backpack exactly and one more
        // is refused.
        var room = Capacity - (await knight.Ok(U_GET_INVENTORY_LIST)).Nested("backpack").AsArray().Count;
        await knight.Refused(INVENTORY_SPACE_NOT_ENOUGH, U_BUY_ITEM, 0, Trophy, room + 1);
        (await knight.Ok(U_BUY_ITEM, 0, Trophy, room)).Nested("coins")["money"].Is($"{2000 - room}");

        // The money is paid although the items do not fit, and the code says so. The second claim
        // finds nothing left that fits and is refused outright.
        var partly = await knight.Client.Send(U_CLAIM_ALL_REWARD);
        Assert.Equal(MAILBOX_INVENTORY_SPACE_FULL, partly.Code);
        partly.Nested("diffCoins").Is("{'money':1000}");
        await knight.Refused(INVENTORY_SPACE_NOT_ENOUGH, U_CLAIM_ALL_REWARD);
        await knight.Refused(INVENTORY_SPACE_NOT_ENOUGH, U_START_BATTLE, Errand, false);
        // A battle already open is still paid in full: its two trophies go in beyond the capacity.
        await knight.Ok(U_BATTLE_RESULT, Ambush, "[]", "[]", "[]", "{}");
        Assert.Equal(room + 2, await knight.Count(Trophy));
        // Gives the mastery and the challenge record that these requests ask for, so that the
        // missing space is the reason left to refuse them.
        await Change(knight, player =>
        {
            player.Progress.PerfectClears[Ambush] = 2;
            player.Progress.Challenges[Tower] = new ChallengeRecord { quest = TowerFloor + ChallengeRules.SkipUnit };
        });
        await knight.Refused(INVENTORY_SPACE_NOT_ENOUGH, U_START_SWEEP, Ambush, 1);
        await knight.Refused(INVENTORY_SPACE_NOT_ENOUGH, U_START_CHALLENGE, TowerFloor, "{}");
        await knight.Refused(INVENTORY_SPACE_NOT_ENOUGH, U_CHALLENGE_CLEAR_RESULT, Tower, ChallengeRules.SkipUnit);
    }

    [Fact]
    public async Task OnlySuggestedItemsAreSoldAndOnlyAtTheirPrice()
    {
        var knight = await NewKnight();
        // An unknown item and a known one that is not for sale are refused with different codes.
        await knight.Refused(PRODUCT_NOT_FOUND, U_BUY_ITEM, 0, 4242, 1);
        await knight.Refused(PRODUCT_NOT_SALE, U_BUY_ITEM, 0, Sword, 1);
        await knight.Refused(PARMETER_ERROR, U_BUY_ITEM, 0, Pelt, -1);
        // A pelt costs 700: three would take 2100 of the 2000 money, while two take 1400 and leave
        // 600.
        await knight.Refused(NOT_ENOUGH_COIN, U_BUY_ITEM, 0, Pelt, 3);
        var bought = await knight.Ok(U_BUY_ITEM, 0, Pelt, 2);
        bought.Nested("coins")["money"].Is("600");
        bought.Nested("add")[0]!["amount"].Is("2");
    }

    [Fact]
    public async Task AHeroJoinsFillsItsLevelAndRanksUp()
    {
        var knight = await NewKnight();
        // Hero 4 has not joined yet, so it cannot be sent to fight.
        await knight.Refused(DATA_NOTFIND, U_UPDATE_JOIN_BATTLE, "[4]");
        (await knight.Win(OneOff)).Nested("hero_list").Is("{'4':{'level':1,'exp':0,'join_battle':1}}");
        // The second call leaves the experience at 10: the level is already full.
        await knight.Ok(U_UPDATE_NPC_EXP, 4);
        (await knight.Ok(U_UPDATE_NPC_EXP, 4)).Data["exp"].Is("10");
        // Refused for now; it works after the Errand win, which also takes the hero from 10 to 12.
        await knight.Refused(DATA_NOTFIND, U_UPGRADE_NPC, Trophy);
        (await knight.Win(Errand)).Nested("hero_list")["4"]!["exp"].Is("12");

        // A hero learns from battles only, not from a stage that is all dialogue.
        (await knight.Ok(U_UPGRADE_NPC, Trophy)).Nested("item")["item_id"].Is($"{Trophy}");
        (await knight.Win(Prologue)).Nested("hero_list")["4"]!["exp"].Is("12");
        // An empty list takes every hero off the field, and the next win teaches the benched hero
        // nothing: its experience stays at 12.
        await knight.Ok(U_UPDATE_JOIN_BATTLE, "[]");
        (await knight.Win(Errand)).Nested("hero_list").Is("{'4':{'level':2,'exp':12,'join_battle':0}}");
    }

    [Fact]
    public async Task AtMostThreeHeroesFightAndEachOnlyOnce()
    {
        var knight = await NewKnight();
        await knight.Win(OneOff);
        // Only hero 4 comes from a quest here; the others are added directly, so that the lists
        // below name heroes the knight has.
        await Change(knight, player =>
        {
            foreach (var group in (int[])[5, 6, 7])
            {
                player.Progress.Heroes[group] = new Hero();
            }
        });

        await knight.Refused(PARMETER_ERROR, U_UPDATE_JOIN_BATTLE, "[4,5,6,7]");
        await knight.Refused(PARMETER_ERROR, U_UPDATE_JOIN_BATTLE, "[4,4]");
        // The place in the list becomes the place in battle: 6 is first, 4 second, 5 third, and 7,
        // which is not named, gets 0.
        await knight.Ok(U_UPDATE_JOIN_BATTLE, "[6,4,5]");
        var heroes = (await knight.Ok(U_GET_RECORD)).Nested("hero_list").AsObject();
        Assert.Equal("4:2 5:3 6:1 7:0", string.Join(' ', heroes.Select(hero => $"{hero.Key}:{hero.Value!["join_battle"]}")));
    }

    /// <summary>A hero who joins fights while fewer than three do, and otherwise waits beside the field.</summary>
    [Fact]
    public async Task ANewHeroFightsOnlyWhileThereIsAPlace()
    {
        EditContent("table/pack/Hero.csv", heroes => heroes + "\n3,5,1,12,0\n4,6,1,12,0\n5,7,1,12,0");
        await Restart();
        // With 0 nobody is benched, heroes 5, 6 and 7 hold places 1 to 3, and hero 4 waits at 0.
        // With 7 benched, places 1 and 2 are taken and hero 4 gets 3.
        foreach (var (benched, place) in ((int, int)[])[(0, 0), (7, 3)])
        {
            var knight = await NewKnight($"Ada{benched}");
            await Change(knight, player =>
            {
                foreach (var group in (int[])[5, 6, 7])
                {
                    player.Progress.Heroes[group] = new Hero { join_battle = group == benched ? 0 : group - 4 };
                }
            });

            (await knight.Win(OneOff)).Nested("hero_list")["4"]!["join_battle"].Is($"{place}");
        }
    }

    /// <summary>A blessing given for a stage cleared is refused until then, and changes nothing when refused.</summary>
    [Fact]
    public async Task ABlessingForAStageWaitsForIt()
    {
        const int Sage = 7;
        // Adds a quest column to the header and one npc row that fills it with Prologue; the other
        // rows stay without a condition.
        EditContent("table/pack/Npc.csv", npcs => npcs.Replace("scene_name\n", "scene_name,quest_id_0\n") +
            $"\n{Sage},4,2,{VipBuff},,{Prologue}");
        await Restart();
        var knight = await NewKnight();
        var before = await StoredState();
        await knight.Refused(QUEST_NOT_FINISH, U_GET_NPC_BUFF, Sage);
        Assert.Equal(before, await StoredState());
        await knight.Win(Prologue);
        (await knight.Ok(U_GET_NPC_BUFF, Sage)).Nested("buff_list_npc")[0]!["buff_id"].Is($"{VipBuff}");
    }

    /// <summary>The fixture's blessing lasts an hour: it is not lengthened while in force, and is taken anew once over.</summary>
    [Fact]
    public async Task ABlessingIsTakenAnewOnceItIsOver()
    {
        var knight = await NewKnight();
        var start = Server.Realm.Now;
        // Builds the expected list for a given end, so that the three checks differ only in the
        // deadline.
        string Lasting(int deadline) => $"[{{'buff_id':70,'deadline':{deadline}}}]";
        (await knight.Ok(U_GET_NPC_BUFF, Priestess)).Nested("buff_list_npc").Is(Lasting(start + 3600));
        Clock.Advance(3599);
        (await knight.Ok(U_GET_NPC_BUFF, Priestess)).Nested("buff_list_npc").Is(Lasting(start + 3600));
        // At exactly 3600 seconds the blessing is over, so the new one runs from here: start +
        // 3600 + 3600.
        Clock.Advance(1);
        (await knight.Ok(U_GET_NPC_BUFF, Priestess)).Nested("buff_list_npc").Is(Lasting(start + 7200));
    }

    [Fact]
    public async Task AContractGivesEachDaysGiftOnce()
    {
        var (knight, realm) = (await NewKnight(), Server.Realm);
        await realm.Database.Transact(() =>
        {
            var player = realm.Players.All().Single();
            // Ends one second short of two full days and has one slot for each day's gift, both
            // still open.
            player.Contracts.Add(new Contract(2002, "Two days", 3, realm.Now + 2 * Day - 1, 8, [], 1, [0, 0]));
            realm.Players.Write(player, Json.Text(player));
        });

        (await knight.Ok(U_GET_NPC_GIFT, 8)).Nested("coins")["topaz"].Is("40");
        await knight.Refused(REPEAT_OPERATION, U_GET_NPC_GIFT, 8);
        // The second day's gift is another one: items instead of topaz.
        Clock.Advance(Day);
        (await knight.Ok(U_GET_NPC_GIFT, 8)).Nested("diffItems").Is("{'20':2}");
        // The contract is over by now, so the npc has none to give from, which is a different
        // refusal from a gift already taken.
        Clock.Advance(Day);
        await knight.Refused(DATA_NOTFIND, U_GET_NPC_GIFT, 8);
    }

    [Fact]
    public async Task ALifetimeCharterGivesItsGiftOnceEachGameDay()
    {
        var (knight, realm) = (await NewKnight(), Server.Realm);
        await realm.Database.Transact(() =>
        {
            var player = realm.Players.All().Single();
            // One slot and no end date: the same slot has to open again each day, and the topaz
            // grows from 40 to 80.
            player.Contracts.Add(new Contract(2003, "For life", Contract.LifetimeType, 0, 8, [], 1, [0]));
            realm.Players.Write(player, Json.Text(player));
        });

        (await knight.Ok(U_GET_NPC_GIFT, 8)).Nested("coins")["topaz"].Is("40");
        await knight.Refused(REPEAT_OPERATION, U_GET_NPC_GIFT, 8);
        Clock.Advance(Day);
        (await knight.Ok(U_GET_NPC_GIFT, 8)).Nested("coins")["topaz"].Is("80");
        await knight.Refused(REPEAT_OPERATION, U_GET_NPC_GIFT, 8);
    }

    [Fact]
    public async Task EachContractsGiftIsAskedForByItsOwnNpcAndTheLaterOfOneNpcsCounts()
    {
        var (knight, realm) = (await NewKnight(), Server.Realm);
        await realm.Database.Transact(() =>
        {
            var player = realm.Players.All().Single();
            // The week and the first month have today's gift marked as taken; only the later
            // contract of npc 902 has it open. Were the earlier one of 902 used, the request below
            // would be refused.
            player.Contracts.Add(new Contract(2001, "Week", 3, realm.Now + 2 * Day - 1, 903, [], 1, [1, 0]));
            player.Contracts.Add(new Contract(2002, "Month", 2, realm.Now + 2 * Day - 1, 902, [], 1, [1, 0]));
            player.Contracts.Add(new Contract(6001, "Month, upgraded", 2, realm.Now + 2 * Day - 1, 902, [], 1, [0, 0]));
            realm.Players.Write(player, Json.Text(player));
        });

        // The hub shows the upgraded month, whose gift is still to take, and the week, whose gift was taken.
        var held = (await knight.Ok(U_GET_NPC_GIFT, 902)).Nested("contract").AsArray();
        Assert.Equal(["[1,0]", "[1,0]", "[1,0]"], held.Select(contract => contract!["daily_reward_list"]!.ToJsonString()));
        // Npc 903 answers for the week alone, whose gift was already taken, whatever 902 has just
        // given.
        await knight.Refused(REPEAT_OPERATION, U_GET_NPC_GIFT, 903);
    }

    [Fact]
    public void TheContentCheckFindsAContractWithoutItsKeeperAndTwoKindsSharingOne()
    {
        var content = OptionsIn(Root).ContentFolder;
        var file = Path.Combine(content, "server", "mall.json");
        var mall = JsonNode.Parse(File.ReadAllText(file))!;
        var products = mall["mallList"]!.AsArray();
        var (week, month) = (Product(WeeklyProduct), Product(MonthlyProduct));
        // Writes the file with the given keepers and returns the faults that mention npc_id. Week
        // and month are nodes inside mall, so changing them changes the saved text. The key is
        // removed first, so null leaves the week without one.
        List<string?> Faults(int? weekNpc, int monthNpc)
        {
            week.AsObject().Remove("npc_id");
            if (weekNpc is { } npc)
            {
                week["npc_id"] = npc;
            }

            month["npc_id"] = monthNpc;
            File.WriteAllText(file, mall.ToJsonString());
            return ServerContentCheck.Faults(content, TableSet.Load(Path.Combine(content, "table", "pack")))
                .ConvertAll(Path.GetFileName).FindAll(fault => fault!.Contains("npc_id", StringComparison.Ordinal));
        }

        JsonNode Product(int id) => products.First(product => (int)product!["id"]! == id)!;

        // The sound pairing comes first, to show that the faults below come from the changed
        // keepers.
        Assert.Empty(Faults(903, 902));
        Assert.Equal(["mall.json: contract 2001 names no npc_id, by which its daily gift is asked for"], Faults(null, 902));
        Assert.Equal(["mall.json: contracts of different kinds share npc_id 902: 2001, 6001"], Faults(902, 902));
        // A keeper that blesses, and one that the table lacks.
        foreach (var npc in new[] { Priestess, 999 })
        {
            Assert.Equal(
                [$"mall.json: contract 2001 names npc_id {npc}, which is no contract keeper placed in a town (an Npc row of type 5 or 7 with a pos)"],
                Faults(npc, 902));
        }
    }
}
