/*
 * Sends requests to the server more than once and compares stored state and replies, so that a
 * handler which pays, spends or grants again fails under its own mode. Cases maps each mode to a
 * function that brings a knight to the point where the request succeeds, or is refused as
 * expected, and returns what to send. Three tests walk that table and resend with the same id,
 * with none, or with a new one; the traits in Handler.ByMode decide which promise is checked.
 * Holdings takes the snapshots and Same compares the replies. The other tests settle by hand when
 * a kept reply stops answering and whom a request id belongs to.
 */
namespace Orvanta.Server.Tests;

/// <summary>
/// Every handler, sent once, its reply lost, and sent again: a resend must never pay, spend or grant twice. A new
/// handler needs a case here, and one that changes what a player holds must say in its attribute how it is resent.
/// </summary>
public sealed class ResendTests : ServerTest
{
    private const int WorldChat = 2;
    private const int Read = 1;
    /// <summary>
    /// Used twice and must agree: GiveContract writes it into the contract, and the U_GET_NPC_GIFT
    /// case asks for the gift under it.
    /// </summary>
    private const int Contracted = 8;
    /// <summary>
    /// An application here stays open, which is why the U_CANCEL_GUILD case can withdraw it.
    /// </summary>
    private const int LanternWatch = 1;
    /// <summary>
    /// An application here makes the knight a member at once: JoinGuild does no more than apply,
    /// and the cases built on it then act from inside the guild.
    /// </summary>
    private const int ThornwoodHearth = 2;

    /// <summary>What a case sends, from which client, and what its first answer must be.</summary>
    private int knights;
    /// <summary>
    /// Raised before each founding, so that no two guilds of one test ask for the same name.
    /// </summary>
    private int guilds;

    /// <summary>
    /// The client is carried here, not taken from the knight, because the sign-in cases send from a
    /// connection of their own. Code stays at success except where a fresh knight has nothing to
    /// check.
    /// </summary>
    private sealed record Request(WireClient Client, object?[] Args, EReturnCode Code = RETURN_SUCCESS);

    /// <summary>
    /// Takes the first team in the quest count reply; an empty list throws here and fails the case
    /// while it is being arranged.
    /// </summary>
    private static async Task<int> TeamId(Knight knight) =>
        (int)(await knight.Ok(U_GET_QUEST_COUNT)).Data.Nested("team_list").AsArray()[0]!["team_id"]!;

    /// <summary>
    /// Comparing the sorted keys catches both directions: a handler without a case, and a case for
    /// a mode that no handler serves. Cases only builds functions, so nothing is sent.
    /// </summary>
    [Fact]
    public void EveryHandlerHasACase() =>
        Assert.Equal(Handler.ByMode.Keys.Order(), Cases().Keys.Order());

    /// <summary>
    /// The cases share one server, whose state grows from case to case. Each therefore gets a new
    /// knight and takes its own snapshots.
    /// </summary>
    [Fact]
    public async Task AResendWithItsIdGetsTheFirstReplyAndPaysNothing()
    {
        foreach (var (mode, arrange) in Cases())
        {
            var traits = Handler.ByMode[mode].Traits;
            var request = await arrange(await NewKnight(NextName()));
            // Taken after arranging, so that what the preparation earned or spent is already in it
            // and only the request can explain a difference.
            var before = await Holdings();
            // One id for both sends is what makes the second a resend; the N format writes 32 hex
            // digits without dashes.
            var id = $"{Guid.NewGuid():N}";

            var first = await request.Client.SendWithId(id, mode, request.Args);
            // A case refused by mistake would change nothing and pass the comparisons below
            // without testing its handler. The mode is in the message because one test runs the
            // whole table.
            Assert.True(request.Code == first.Code, $"{mode} answered {first.Code}: the case proves nothing");
            var after = await Holdings();
            // Reads as "unless it declares changes, nothing may differ". A handler that declares
            // none but grants a single coin makes the two texts differ and fails here.
            Assert.True(traits.Changes || before == after, $"{mode} changed what a player holds: declare its Resend");

            var resent = await request.Client.SendWithId(id, mode, request.Args);
            // Compared with the state after the first send, not before it, since the first one is
            // allowed to change things.
            Assert.True(after == await Holdings(), $"{mode} paid again when it was resent with its id");
            // Only a handler that changes something owes the same reply; one that only reads may
            // run again and answer with newer data.
            Assert.True(!traits.Changes || Same(first, resent), $"{mode} did not give its first reply again");
        }
    }

    [Fact]
    public async Task AResendWithoutIdIsHarmlessWhereTheHandlerSaysSo()
    {
        foreach (var (mode, arrange) in Cases())
        {
            // Only these two values promise something for a resend without an id. Handlers with
            // another value are covered by the test above, where the id tells the server that it
            // is a resend.
            var resend = Handler.ByMode[mode].Traits.Resend;
            if (resend is not (Resend.Repeats or Resend.KeepsReply))
            {
                continue;
            }

            var request = await arrange(await NewKnight(NextName()));
            // Sent without an id, so the server can know the second request only by its content.
            // The first answer's code is asserted in the test with the id, which runs the same
            // cases.
            var first = await request.Client.Send(mode, request.Args);
            var after = await Holdings();
            var resent = await request.Client.Send(mode, request.Args);
            Assert.True(after == await Holdings(), $"{mode} declares {resend} but paid again");
            // Repeats promises only that holdings stay as they are, so its second reply may
            // differ; KeepsReply must also answer word for word.
            Assert.True(resend != Resend.KeepsReply || Same(first, resent), $"{mode} did not keep its reply");
        }
    }

    /// <summary>
    /// A second tap builds a new request with a new id, so matching ids cannot help: the reply has
    /// to come from what was kept for the same mode and arguments.
    /// </summary>
    [Fact]
    public async Task ARequestThatSucceedsOnceKeepsItsReplyForAnotherTapWithANewId()
    {
        foreach (var (mode, arrange) in Cases())
        {
            if (!Handler.ByMode[mode].Traits.KeepsReply)
            {
                continue;
            }

            var request = await arrange(await NewKnight(NextName()));
            var first = await request.Client.SendWithId($"{Guid.NewGuid():N}", mode, request.Args);
            var after = await Holdings();
            var again = await request.Client.SendWithId($"{Guid.NewGuid():N}", mode, request.Args);
            Assert.True(after == await Holdings(), $"{mode} paid again when it was asked again");
            Assert.True(Same(first, again), $"{mode} did not keep its reply for a new id");
        }
    }

    /// <summary>
    /// The limit of the promise above: a kept reply stands in for a lost answer, but must lapse
    /// once the player has moved on. For example U_CDKEY with "GIFT" succeeds, the player buys a
    /// pelt, and the same code must then give SERIALNUMBER_USED, not the old success.
    /// </summary>
    [Fact]
    public async Task AKeptReplyAnswersNoRequestMadeAfterThePlayerMovedOn()
    {
        // Each succeeds, the player does something else, and then asks the same again where it must be refused.
        (int Mode, Func<Knight, Task<object?[]>> Arrange, Func<Knight, Task<Knight>> Between, EReturnCode Code)[] cases =
        [
            (U_FURNACE_ADVANCED, RankUpReady, TenLevelsWithoutMeans, EMPTY_DROP_COLUMN), // the sword ranks no higher
            (U_FURNACE_MODIFICATION, async knight => [await Stock(knight, Blade, (Ore, 10)), 0], SignInAgain,
                NOT_ENOUGH_ITEM_ERROR),
            (U_CDKEY, _ => Task.FromResult<object?[]>(["GIFT"]), BuyAPelt, SERIALNUMBER_USED),
            (U_CDKEY, _ => Task.FromResult<object?[]>(["GIFT"]), SignInAgain, SERIALNUMBER_USED),
            (U_GET_DAILY_REWARD, _ => Task.FromResult<object?[]>([]), SignInAgain, REPEAT_OPERATION),
            (U_GET_CAREER_REWARD, async knight => { await knight.Win(Errand); return [4, 1]; }, SignInAgain,
                REPEAT_OPERATION),
            (U_CLAIM_ALL_GIFT, _ => Task.FromResult<object?[]>([]), BuyAPelt, PRESENT_LIST_EMPTY),
            (U_SEND_GIFT, GiftReady, BuyAPelt, PRESENT_CDTIME_ERROR),
        ];
        // Mismatches are collected instead of asserted one by one, so that a single run names each
        // wrong case.
        var wrong = new List<string>();
        foreach (var (mode, arrange, between, code) in cases)
        {
            var knight = await NewKnight(NextName());
            var args = await arrange(knight);
            await knight.Ok(mode, args);
            // The returned knight must replace the old one: SignInAgain hands back a copy with
            // another client, and the repeat has to go out on that session.
            knight = await between(knight);
            // Plain Send, because a refusal is what is expected here; the code is compared below.
            var again = await knight.Client.Send(mode, args);
            if (again.Code != code)
            {
                wrong.Add($"{mode} answered {again.Code}, not {code}");
            }
        }

        Assert.Empty(wrong);

        // Brings a twig to the top of its rank, so that the first U_FURNACE_ADVANCED succeeds. The
        // same uid is sent again afterwards.
        async Task<object?[]> RankUpReady(Knight knight)
        {
            var twig = await Stock(knight, Twig);
            await Improve(knight, twig);
            return [twig, true];
        }

        // Sends no request: it rewrites the stored player, so the kept reply has to lapse because
        // the player's state changed and not because another request came between.
        async Task<Knight> TenLevelsWithoutMeans(Knight knight)
        {
            await Change(knight, player =>
            {
                // Last and not First, because a new knight already owns a Sword, the one that the
                // U_CHANGE_SUIT_EQUIPMENT case puts on.
                var ranked = player.Inventory.Items.Last(item => item.ItemId == Sword).Uid;
                player.Smithy.Work[ranked] = new WeaponWork { Level = ImproveRules.MaxLevel, Exp = 100 };
                // Set to zero outright, whatever the rank-up left over. The knight can then pay
                // for nothing, and the refusal expected is still the one about the missing rank.
                player.Wallet.Balances[ItemCoinType.greenStar] = 0;
                player.Wallet.Balances[ItemCoinType.diamond] = 0;
                player.Wallet.Balances[ItemCoinType.diamondFree] = 0;
            });
            return knight;
        }

        // Logs the same device in over a new connection, so the account is the same and the
        // session is not. The knight passed in keeps its old client.
        async Task<Knight> SignInAgain(Knight knight)
        {
            var client = await Connect();
            await client.Ok(ULOGIN, knight.Device);
            return knight with { Client = client };
        }

        // An ordinary purchase, unrelated to the case's own request, that succeeds and changes the
        // bag and the purse.
        static async Task<Knight> BuyAPelt(Knight knight)
        {
            await knight.Ok(U_BUY_ITEM, 0, Pelt, 1);
            return knight;
        }

        // Prepares the same state and arguments as the U_SEND_GIFT case in the table: experience
        // first, then the uid of the item to give.
        async Task<object?[]> GiftReady(Knight knight)
        {
            await Change(knight, player => player.Exp = 100);
            return ["100000006", await BagTests.Uid(knight, Fang)];
        }
    }

    [Fact]
    public async Task ASweepAndAGiftCodeResentAfterALostReplyCountOnce()
    {
        var knight = await NewKnight();
        await Master(knight);
        // Read after Master, so that nothing the three wins bring gets into the difference below.
        var diamonds = await knight.Coins("diamondFree");
        var sweep = await knight.Client.SendWithId("sweep", U_START_SWEEP, Ambush, 1);
        Assert.True(Same(sweep, await knight.Client.SendWithId("sweep", U_START_SWEEP, Ambush, 1)));
        // One sweep costs 120, so a second payment would show as 240. The count of 3 below is
        // Master's two wins of the ambush and one sweep; a sweep counted twice would make it 4.
        Assert.Equal(diamonds - 120, await knight.Coins("diamondFree"));
        (await knight.Ok(U_GET_QUEST_COUNT)).Nested("main").Is("{'2002':3}");

        // Without an id too: the same code again is the same request, and it worked.
        var gift = await knight.Client.Send(U_CDKEY, "GIFT");
        Assert.True(Same(gift, await knight.Client.Send(U_CDKEY, "GIFT")));
        // Needed beside Same, which two equal refusals would satisfy as well.
        Assert.Equal(RETURN_SUCCESS, gift.Code);
        // Two letters at the start, one for the first clear of the ambush, and the gift.
        Assert.Equal(4, (await knight.Ok(U_GET_MESSAGE_LIST)).Data.AsObject().Count);
    }

    [Fact]
    public async Task ARequestIdBelongsToOneRequestOfOneSession()
    {
        var (ada, bo) = (await NewKnight("Ada"), await NewKnight("Bo"));
        await ada.Client.SendWithId("same", U_BUY_ITEM, 0, Pelt, 1);
        // The id is already tied to a purchase. With another mode it must be refused, neither
        // answered with the purchase's reply nor carried out.
        Assert.Equal(BAD_REQUEST, (await ada.Client.SendWithId("same", U_CDKEY, "GIFT")).Code);
        // An id of 65 characters is refused for its length, although it was never used before.
        Assert.Equal(BAD_REQUEST, (await ada.Client.SendWithId(new string('x', 65), U_CDKEY, "GIFT")).Code);

        // Another session's request with the same id is its own, and so is a request that only reads.
        await bo.Client.SendWithId("same", U_BUY_ITEM, 0, Pelt, 1);
        await ada.Client.SendWithId("reads", U_GET_USER_DATA);
        // A knight starts with 2000 and a pelt costs 700. Had Bo been given Ada's reply for the
        // shared id, his purse would still hold 2000.
        Assert.Equal(2000 - 700, await bo.Coins("money"));
        // Ada's purchase counted once, and neither the two refused requests nor the read took
        // anything more.
        Assert.Equal(2000 - 700, await ada.Coins("money"));
    }

    /// <summary>
    /// Builds the request by hand, below the client's own send methods, so that the very same bytes
    /// can be posted several times.
    /// </summary>
    [Fact]
    public async Task CapturedBytesSentAgainCountOnce()
    {
        var knight = await NewKnight();
        // Arguments travel as an object keyed by their position written as text, here the same 0,
        // Pelt, 1 that other tests pass to U_BUY_ITEM.
        var parameters = new Dictionary<string, int> { ["0"] = 0, ["1"] = Pelt, ["2"] = 1 };
        var envelope = Json.Text(new { mode = U_BUY_ITEM, @params = parameters, request_id = "bought" });
        // Encrypted once, outside the loop, so that each post carries identical bytes under the
        // session's key.
        var sealedRequest = Xxtea.EncryptText(envelope, knight.Client.Key);
        for (var replay = 0; replay < 3; replay++)
        {
            await knight.Client.Post(new() { ["id"] = $"{U_BUY_ITEM}", ["params"] = sealedRequest });
        }

        // Three posts and one purchase leave 1300; a second purchase would leave 600.
        Assert.Equal(2000 - 700, await knight.Coins("money"));
        Assert.Equal(1, await knight.Count(Pelt));
    }

    private string NextName() => $"Knight{++knights}";

    /// <summary>
    /// Compares the serialized text, so the order of properties counts, and a value computed
    /// afresh, such as a changed balance, makes two replies differ.
    /// </summary>
    private static bool Same(WireReply first, WireReply second) =>
        first.Code == second.Code && first.Data.ToJsonString() == second.Data.ToJsonString();

    /// <summary>
    /// Everything that players, guilds and accounts hold; sign-in tokens are left out, since each login makes one.
    /// </summary>
    private Task<string> Holdings()
    {
        var realm = Server.Realm;
        // One transaction reads it all, so the parts belong to the same moment. It covers the
        // whole server and not just the sender, which also catches a grant to a friend or a guild.
        // The queries are ordered so that equal contents give equal text.
        return realm.Database.Transact(() => Json.Text(new
        {
            players = realm.Players.All(),
            accounts = realm.Database.Query(
                "SELECT id, created, seen_rule FROM accounts ORDER BY id",
                row => $"{row.GetString(0)} {row.GetInt32(1)} {row.GetBoolean(2)}"),
            guilds = realm.Database.Query("SELECT state FROM guilds ORDER BY id", row => row.GetString(0)),
            identities = realm.Database.Query(
                "SELECT service, account FROM identities ORDER BY account, service",
                row => $"{row.GetString(0)} {row.GetString(1)}"),
        }));
    }

    /// <summary>
    /// Builds a new table on each call; a case does its work only when its function is awaited.
    /// Arguments are worked out once per arranged request, so a resend repeats them exactly.
    /// </summary>
    private Dictionary<int, Func<Knight, Task<Request>>> Cases()
    {
        // For requests that a fresh knight can make at once, with arguments known beforehand.
        static Func<Knight, Task<Request>> Plain(params object?[] args) =>
            knight => Task.FromResult(new Request(knight.Client, args));

        // For checks that find nothing on a fresh knight: the refusal is the right first answer,
        // and resending it must change nothing either.
        static Func<Knight, Task<Request>> Refused(EReturnCode code) =>
            knight => Task.FromResult(new Request(knight.Client, [], code));

        // For requests that need preparation but whose arguments are fixed.
        static Func<Knight, Task<Request>> After(Func<Knight, Task> step, params object?[] args) => async knight =>
        {
            await step(knight);
            return new Request(knight.Client, args);
        };

        // For arguments known only at run time, such as a uid, a ticket or the knight's own id;
        // the function may prepare the knight on the way.
        static Func<Knight, Task<Request>> With(Func<Knight, Task<object?[]>> args) =>
            async knight => new Request(knight.Client, await args(knight));

        var cases = new Dictionary<int, Func<Knight, Task<Request>>>();
        // These take no arguments and need nothing prepared.
        foreach (var mode in (int[])
        [
            U_GET_GUILD_LIST, U_SCENE_LOGIN, U_SCENE_BAR, U_SCENE_FRIEND, U_GET_RECORD, U_GET_QUEST_COUNT,
            U_GET_FRIEND_LIST, U_GET_INVITATION_LIST, U_BROADCAST_WORLD, U_GET_REALTIME_TOP, U_GET_USER_DATA,
            U_GET_VIP, U_GET_MESSAGE_LIST, U_GET_JP_PARAMS, U_GET_INVENTORY_LIST, U_UPDATE_SEEN_RULE, U_DELETE,
            U_CLAIM_ALL_REWARD,
        ])
        {
            cases[mode] = Plain();
        }

        cases[U_BUY_TRANS] = After(knight => Stock(knight, Ticket), 1);
        cases[U_GET_TRANS_REWARD] = After(Spin, 101);
        cases[U_CHK_TRANS] = After(Spin);
        cases[U_CHK_CHALLENGE] = Refused(CHALLENGE_NOTFOUND);
        cases[U_CHK_PVP] = Refused(PVP_NOTFOUND);
        cases[U_GET_TOP_DETAIL] = With(knight => Task.FromResult<object?[]>(["pvp", knight.Id]));

        cases[U_START_BATTLE] = Plain(Errand, true);
        cases[U_MINUS_QUEST_COUNT] = After(knight => knight.Ok(U_START_BATTLE, Errand, false), Errand);
        cases[U_BATTLE_RESULT] = With(async knight =>
        {
            await knight.Ok(U_START_BATTLE, Errand, false);
            return [Errand, "[]", $"[\"{knight.Id}\"]", "[]", "{}"];
        });
        cases[U_START_SWEEP] = After(Master, Ambush, 2);
        cases[U_START_CHALLENGE] = After(knight => knight.Win(Prologue), TowerFloor, "{}");
        // Starts one floor and then the next, naming the floor before in its quest_id, so that a
        // run is open when the result for the second floor is sent. The double dollar sign keeps
        // single braces as JSON and fills in only what stands in double ones.
        cases[U_CHALLENGE_RESULT] = After(
            async knight =>
            {
                await knight.Win(Prologue);
                await knight.Ok(U_START_CHALLENGE, TowerFloor, "{}");
                await knight.Ok(U_START_CHALLENGE, TowerFloor + 1, $$"""{"quest_id":{{TowerFloor}}}""");
            },
            TowerFloor + 1,
            Knight.Log(TowerFloor + 1, Fixture.LeastToFell),
            "[]");
        // Writes the progress straight into the player instead of climbing the floors one by one.
        cases[U_CHALLENGE_CLEAR_RESULT] = After(
            knight => Change(knight, player => player.Progress.Challenges[Tower] = new() { quest = TowerFloor + 6 }),
            Tower,
            ChallengeRules.SkipUnit);
        cases[U_CHK_MAINSTORY] = After(Master, []);
        cases[U_GET_MAINSTORY_REWARD] = After(Master, 1, 0);

        cases[U_UPDATE_NPC_EXP] = After(knight => knight.Win(OneOff), 4);
        cases[U_UPDATE_JOIN_BATTLE] = After(knight => knight.Win(OneOff), "[]");
        cases[U_UPGRADE_NPC] = After(FillHero, Trophy);
        cases[U_GET_NPC_GIFT] = After(GiveContract, Contracted);
        cases[U_GET_NPC_BUFF] = Plain(Priestess);
        cases[U_GET_DAILY_REWARD] = Plain();
        cases[U_GET_CAREER_REWARD] = After(knight => knight.Win(Errand), (int)CareerQuestMode.Init, 1);
        cases[U_BUY_ITEM] = Plain(0, Pelt, 2);
        cases[U_SET_AGE] = Plain(MallRules.AgeTeenager);
        cases[U_BUY_PRODUCT_WITH_IAP] = After(Adult, (int)Platform.GOOGLEPLAY, GemsProduct, "gems");
        // The ticket comes first because the receipt must name it. A store transaction pays for
        // one order on the whole server, so "A" serves one arranged request per server.
        cases[U_JP_BUY_PRODUCT_CHECK_TICKET] = With(async knight =>
        {
            await Adult(knight);
            var ticket = await MallTests.Order(knight, GemsProduct, "gems");
            return [(int)Platform.GOOGLEPLAY, ticket, MallTests.Receipt("A", "gems", ticket)];
        });
        cases[U_BUY_PRODUCT_WITH_COINS] = Plain(ManualProduct, 2);
        // The upgrade needs a contract to start from: a weekly one is stored with its end still
        // ahead, along with topaz to pay with.
        cases[U_UPGRADE_SELL_WITH_TOPAZ] = After(
            knight => Change(knight, player =>
            {
                player.Wallet.Earn(ItemCoinType.topaz, 2000);
                player.Contracts.Add(new Contract(WeeklyProduct, "Week", 3, Server.Realm.Now + 99999, 0, [], Week, new int[7]));
            }),
            MonthlyProduct);
        cases[U_GET_AD_REWARD] = Plain(AdvertProduct);
        cases[U_LOCK_ITEM] = With(async knight => [await BagTests.Uid(knight, Lute), true]);
        cases[U_SELL_ITEM] = With(async knight => [BagTests.Sale((await BagTests.Uid(knight, Fang), Fang, 2))]);
        cases[U_LEVEL_UPGRADE] = Plain();
        cases[U_USE_VOUCHER] = With(async knight => [await BagTests.Uid(knight, Voucher), Lute]);
        // Two sacks for a request that opens one: with a second still in the bag, a resend that
        // ran again would open it and show in the holdings, not fail for want of a sack.
        cases[U_USE_ITEM] = With(async knight =>
        {
            await Change(knight, player => player.Inventory.Add(Server.Realm.Rules.Tables.Item[Sack], 2, Server.Realm.Now));
            return [await BagTests.Uid(knight, Sack), 1];
        });

        cases[U_RECOMMEND_PLAYER] = Plain("s022", true);
        cases[U_SEARCH_PLAYER] = Plain("Thornwick");
        cases[U_SEND_INVITATION] = With(async _ => [(await NewKnight(NextName())).Id]);
        cases[U_REPLY_INVITATION] = With(async knight =>
        {
            var other = await NewKnight(NextName());
            await other.Ok(U_SEND_INVITATION, knight.Id);
            return [other.Id, 0];
        });
        cases[U_CHANGE_SUIT] = With(knight => Task.FromResult<object?[]>([knight.Id, "105"]));
        cases[U_CHANGE_SUIT_EQUIPMENT] =
            With(async knight => ["102", SuitTests.Equipment((0, await BagTests.Uid(knight, Sword)))]);
        cases[U_CHANGE_SUIT_NAME] = Plain("103", "Ironhal");
        cases[U_CHANGE_POSE] = With(async knight =>
        {
            await Change(knight, player => player.Poses.Add(Pose));
            return [(string)(await knight.Friends())[0]["user_id"]!, Pose];
        });
        cases[U_CHANGE_BATTLE] = With(async knight =>
            [(string)(await knight.Friends())[0]["user_id"]!, BattleSkillTests.Choice(1)]);
        cases[U_BUY_FASHION] = With(async knight =>
        {
            await Change(knight, player => player.Wallet.Earn(ItemCoinType.diamondFree, 100));
            return [CourtGownProduct];
        });
        cases[U_CHANGE_FASHION] = With(async knight =>
        {
            await Change(knight, player => player.FashionCloset.Add(CourtGown));
            return [knight.Id, CourtGown];
        });
        cases[U_CHANGE_DISPLAY] = With(knight => Task.FromResult<object?[]>(
            [Json.Text(new Dictionary<string, object> { [knight.Id] = new { fashion_all = 0 } })]));
        cases[U_RECEIVE_GIFT] = Plain("100000006");
        cases[U_CLAIM_ALL_GIFT] = Plain();
        cases[U_SEND_GIFT] = With(async knight =>
        {
            await Change(knight, player => player.Exp = 100);
            return ["100000006", await BagTests.Uid(knight, Fang)];
        });
        // The list of friends travels as JSON text in a single argument, not as an array.
        cases[U_ONEKEY_GIFTSEND] = With(async knight =>
        {
            await Change(knight, player => player.Exp = 100);
            return [Json.Text(new[] { "100000006", "100000007" }), await BagTests.Uid(knight, Fang)];
        });
        cases[U_SEND_MESSAGE] = Plain("100000006", "Hello");
        cases[U_RECEIVE_MESSAGE] = Plain("100000006");
        cases[U_UNFRIEND] = Plain("100000008");
        cases[U_GET_PVP_DATA] = Plain(0);
        cases[U_START_PVP] = After(WholeDefenceTeam, QuestRules.ArenaQuestId, true);
        cases[U_PVP_RESULT] = After(
            async knight =>
            {
                await WholeDefenceTeam(knight);
                await knight.Ok(U_START_PVP, QuestRules.ArenaQuestId, true);
            },
            0,
            "");
        cases[U_SET_PVP_MEMBER] = With(async knight =>
        {
            await WholeDefenceTeam(knight);
            return [Json.Text((string[])[knight.Id, "100000102", "100000101", "100000007", "100000006"])];
        });
        // Sends back the strategy that the server has just given, so that the case needs no valid
        // one written out.
        cases[U_SET_PVP_STRATEGY] = With(async knight =>
            [(string)(await knight.Ok(U_GET_PVP_DATA, 0)).Data["strategy"]!]);
        cases[U_RESET_PVP] = Plain();
        cases[U_FRIENDLY_PVP] = After(WholeDefenceTeam, "Leofric");
        cases[U_SEND_BULLET] = With(async knight =>
        {
            var friend = (string)(await knight.Friends())[0]["user_id"]!;
            return [Json.Text(new[] { new { friend_user_id = friend, skill_id = 100, content = "Hi", color = 1 } })];
        });

        cases[U_ATTRIBUTES_UPGRADE] = After(knight => Change(knight, GiveStones), 1, 1);
        // Two upgrades come first, so that there is something to take back and one step remains
        // after it.
        cases[U_ATTRIBUTES_RETURN] = After(
            async knight =>
            {
                await Change(knight, GiveStones);
                await knight.Ok(U_ATTRIBUTES_UPGRADE, 1, 1);
                await knight.Ok(U_ATTRIBUTES_UPGRADE, 1, 1);
            },
            1,
            1);

        cases[U_SKILL_UPGRADE] = After(
            knight => Change(knight, player =>
            {
                // Raising LastUid before using it gives the entry a uid that no other item of this
                // player was given from the counter.
                player.Inventory.Items.Add(new Item($"{++player.Inventory.LastUid}", Manual, 0) { Amount = 2 });
                player.Wallet.Earn(ItemCoinType.money, 300);
            }),
            "skill_01");

        cases[U_CDKEY] = Plain("GIFT");
        cases[U_CHANGE_WORLD] = Plain("world_02");
        cases[U_SEND_CHAT] = After(knight => Change(knight, player => player.Exp = ChatExp), WorldChat, "Hello");
        cases[U_UPDATE_INIT_TEACH] = Plain(1);
        cases[U_CHANGE_USERDATA] = Plain((int)EJob.warrior, """{"HairColor":2}""");
        cases[U_KNOWLEDGE_UPGRADE] = After(knight => Change(knight, GivePages), "knowledge_01");
        // Takes the dialog as the server sent it and changes one line, so that the rest of its
        // shape stays what the server expects.
        cases[U_POSE_DIALOG_UPDATE] = With(async knight =>
        {
            var group = (await knight.Ok(U_GET_USER_DATA)).Nested("dialog")["dialog"]!;
            group["chat"]![0]!["content"] = "Well met";
            return [group.ToJsonString()];
        });
        cases[U_UPDATE_SEARCH] = Plain(false);
        cases[U_UPDATE_MESSAGE] = With(async knight => [await FirstLetter(knight), Read]);
        cases[U_DELETE_ALL_MESSAGE] =
            After(async knight => await knight.Ok(U_UPDATE_MESSAGE, await FirstLetter(knight), Read));

        cases[U_FURNACE_FORGING] = With(async knight => [0, await Stock(knight, Blueprint, (Ore, 5))]);
        // The forging cases form a chain of start, finish and collect; each prepares the steps
        // before its own through the real requests.
        cases[U_FURNACE_FORGING_DONE] = After(StartForging, 0);
        cases[U_FURNACE_GET_FORGING] = After(
            async knight =>
            {
                await StartForging(knight);
                await knight.Ok(U_FURNACE_FORGING_DONE, 0);
            },
            0);
        cases[U_FURNACE_MODIFICATION] = With(async knight => [await Stock(knight, Blade, (Ore, 10)), 0]);
        cases[U_FURNACE_REFINE_WEAPON] = With(async knight => [Json.Text(new[] { await Stock(knight, Blade) })]);
        // There must be a modification waiting before it can be verified, so the same blade is
        // modified first.
        cases[U_FURNACE_MODIFY_VERIFY] = With(async knight =>
        {
            var blade = await Stock(knight, Blade, (Ore, 10));
            await knight.Ok(U_FURNACE_MODIFICATION, blade, 0);
            return [blade, 1];
        });
        cases[U_FURNACE_REINFORCE] = With(async knight => [await Stock(knight, Twig, (Ore, 1)), true, true]);
        cases[U_FURNACE_ADVANCED] = With(async knight =>
        {
            var twig = await Stock(knight, Twig);
            await Improve(knight, twig);
            return [twig, true];
        });
        // Two blades of one kind: the first is the material, named in a JSON list, and the second
        // is the weapon that takes it.
        cases[U_FURNACE_BREAK_WEAPON] = With(async knight =>
        {
            var copy = await Stock(knight, Blade);
            return [await Stock(knight, Blade), $"[\"{copy}\"]"];
        });

        cases[U_BUY_GACHA] = Plain(TwoPriceGacha, 1);

        cases[U_RECEIVE_EXP] = Plain();
        cases[U_SEARCH_GUILD] = Plain("Lantern");
        cases[U_CREATE_GUILD] = With(_ => Task.FromResult<object?[]>([$"Guild {++guilds}"]));
        cases[U_APPLY_GUILD] = Plain(LanternWatch);
        cases[U_CANCEL_GUILD] = After(knight => knight.Ok(U_APPLY_GUILD, LanternWatch), LanternWatch);
        cases[U_GET_GUILD_DATA] = After(JoinGuild);
        cases[U_QUIT_GUILD] = After(JoinGuild);
        cases[U_BUY_GUILD_TIMES] = After(JoinGuild);
        cases[U_START_GUILD] = After(JoinGuild);
        // The fight is started before the boss is read, and the boss's level goes into the first
        // argument, so it has to be the level that the server holds at that point.
        cases[U_GUILD_RESULT] = With(async knight =>
        {
            await JoinGuild(knight);
            await knight.Ok(U_START_GUILD);
            var boss = JsonNode.Parse((await knight.Ok(U_GET_GUILD_DATA)).Data["boss_data"]!.ToJsonString())!;
            return [9100 + (int)boss["level"]!, "[]", 800, "{}"];
        });
        cases[U_GET_COOP_LIST] = Plain(Fixture.CoopQuest);
        cases[U_GET_COOP] = Plain(Fixture.RoomOfTwo, false);
        cases[U_CREATE_COOP] = Plain(Fixture.CoopQuest, 0, "");
        cases[U_JOIN_COOP] = Plain(Fixture.RoomOfTwo, 0);
        cases[U_LEAVE_COOP] = With(async knight =>
        {
            await knight.Ok(U_JOIN_COOP, Fixture.RoomOfTwo, 0);
            return [knight.Id];
        });
        // The room's status is set to won in the stored player, which spares the case a battle of
        // four.
        cases[U_GET_COOP_REWARD] = With(async knight =>
        {
            await knight.Ok(U_JOIN_COOP, Fixture.RoomOfFour, 0);
            await Change(knight, player => player.CoopRoom!.Status = CoopRoom.Won);
            return [Fixture.RoomOfFour];
        });
        cases[U_START_TEAM] = With(async knight => [await TeamId(knight), Fixture.TeamQuest]);
        cases[U_TEAM_RESULT] = With(async knight =>
        {
            var teamId = await TeamId(knight);
            await knight.Ok(U_START_TEAM, teamId, Fixture.TeamQuest);
            return [teamId, Fixture.TeamQuest, "[]", 800, Knight.Log(Fixture.TeamQuest, 800)];
        });
        // Goes one step beyond the U_TEAM_RESULT case: the result reports the whole of
        // Fixture.TeamHp, not 800, before the quest is processed.
        cases[U_PROC_TEAM] = With(async knight =>
        {
            var teamId = await TeamId(knight);
            await knight.Ok(U_START_TEAM, teamId, Fixture.TeamQuest);
            await knight.Ok(U_TEAM_RESULT, teamId, Fixture.TeamQuest, "[]", Fixture.TeamHp, Knight.Log(Fixture.TeamQuest, Fixture.TeamHp, 12));
            return [teamId, Fixture.TeamQuest];
        });
        cases[U_GET_APPLY_LIST] = After(FoundGuild);
        cases[U_AUTO_JOIN] = After(FoundGuild, true);
        cases[U_EDIT_INFO] = After(FoundGuild, false, "Welcome");
        cases[U_BOSS_LOCK] = After(FoundGuild, true);
        cases[U_DISBAND] = After(FoundGuild);
        cases[U_REPLY_APPLY] = With(async knight => [await Applicant(knight), true]);
        cases[U_CHANGE_LEADER] = With(async knight => [await Member(knight)]);
        cases[U_FIRE_MEMBER] = With(async knight => [await Member(knight)]);

        // Leaves the prepared knight aside, since he already has a character: a new device is
        // registered, and its own client then makes the user.
        cases[U_CREATE_USER] = async _ =>
        {
            var client = await Connect();
            await client.Ok(UCREATE, $"{Guid.NewGuid():N}");
            return new Request(client, [NextName(), (int)EJob.warrior, "{}"]);
        };
        // Signs the same device in from a new connection. The token this makes is not in Holdings,
        // so a login does not count as a change.
        cases[ULOGIN] = async knight => new Request(await Connect(), [knight.Device]);
        cases[UCREATE] = async _ => new Request(await Connect(), [$"{Guid.NewGuid():N}"]);
        cases[U_BIND] = Plain("", "", $"{LocalSignInId.New()}");
        return cases;
    }

    private static Task Adult(Knight knight) => knight.Ok(U_SET_AGE, MallRules.AgeAdult);

    private static void GivePages(Player player) =>
        player.Inventory.Items.Add(new Item($"{++player.Inventory.LastUid}", FirstPage, 0) { Amount = 20 });

    private static Task JoinGuild(Knight knight) => knight.Ok(U_APPLY_GUILD, ThornwoodHearth);

    private Task FoundGuild(Knight knight) => knight.Ok(U_CREATE_GUILD, $"Guild {++guilds}");

    /// <summary>Founds a guild and has another knight ask to join it.</summary>
    private async Task<string> Applicant(Knight knight)
    {
        // The tuple is filled from left to right: the other knight is made first, then the guild,
        // whose id the application needs.
        var (other, guild) = (await NewKnight(NextName()), (int)(await knight.Ok(U_CREATE_GUILD, $"Guild {++guilds}"))
            .Data["guild_id"]!);
        await other.Ok(U_APPLY_GUILD, guild);
        return other.Id;
    }

    /// <summary>
    /// Accepts the applicant as the guild's leader, so the id returned is that of a full member who
    /// can be promoted or dismissed.
    /// </summary>
    private async Task<string> Member(Knight knight)
    {
        var applicant = await Applicant(knight);
        await knight.Ok(U_REPLY_APPLY, applicant, true);
        return applicant;
    }

    private static void GiveStones(Player player) =>
        player.Inventory.Items.Add(new Item($"{++player.Inventory.LastUid}", StrStone, 0) { Amount = 20 });

    /// <summary>
    /// Wins the ambush exactly twice after the prologue; the sweep test relies on that number when
    /// it expects a count of 3.
    /// </summary>
    private static async Task Master(Knight knight)
    {
        await knight.Win(Prologue);
        await knight.Win(Ambush);
        await knight.Win(Ambush);
    }

    private static async Task FillHero(Knight knight)
    {
        await knight.Win(OneOff);
        await knight.Ok(U_UPDATE_NPC_EXP, 4);
        await knight.Win(Errand);
    }

    private async Task StartForging(Knight knight) =>
        await knight.Ok(U_FURNACE_FORGING, 0, await Stock(knight, Blueprint, (Ore, 5)));

    /// <summary>Puts an item and some others into a knight's bag, and returns the uid of the first.</summary>
    private async Task Spin(Knight knight)
    {
        await Stock(knight, Ticket);
        await knight.Ok(U_BUY_TRANS, 1);
    }

    /// <summary>
    /// Reads the stored player, adds to the bag and writes it back in one transaction; without the
    /// write the additions would be lost, as the player here is only a copy read from JSON. The
    /// first item is added once and its uid returned, while the others go in with their amounts and
    /// their uids are dropped.
    /// </summary>
    private async Task<string> Stock(Knight knight, int itemId, params (int ItemId, int Amount)[] others)
    {
        var (realm, uid) = (Server.Realm, "");
        await realm.Database.Transact(() =>
        {
            var player = Json.Read<Player>(realm.Players.Read(knight.Id)!);
            uid = player.Inventory.Add(realm.Rules.Tables.Item[itemId], 1, realm.Now)[0].Uid;
            foreach (var (other, amount) in others)
            {
                player.Inventory.Add(realm.Rules.Tables.Item[other], amount, realm.Now);
            }

            realm.Players.Write(player, Json.Text(player));
        });
        return uid;
    }

    /// <summary>Takes a weapon to the top of its rank, with the dust to rank it up.</summary>
    private Task Improve(Knight knight, string uid)
    {
        var realm = Server.Realm;
        return realm.Database.Transact(() =>
        {
            var player = Json.Read<Player>(realm.Players.Read(knight.Id)!);
            player.Smithy.Work[uid] = new WeaponWork { Level = ImproveRules.MaxLevel, Exp = 100 };
            player.Wallet.Earn(ItemCoinType.greenStar, 8);
            realm.Players.Write(player, Json.Text(player));
        });
    }

    /// <summary>
    /// Takes the first key of the message list. A new knight starts with letters; on an empty list
    /// First would throw.
    /// </summary>
    private static async Task<string> FirstLetter(Knight knight) =>
        (await knight.Ok(U_GET_MESSAGE_LIST)).Data.AsObject().First().Key;

    private Task GiveContract(Knight knight)
    {
        var realm = Server.Realm;
        return realm.Database.Transact(() =>
        {
            var player = Json.Read<Player>(realm.Players.Read(knight.Id)!);
            // Runs for two days less a second, with one zero for each day in the last list, as the
            // weekly contract has seven.
            player.Contracts.Add(
                new Contract(2002, "Two days", 3, realm.Now + 2 * Rulebook.DaySeconds - 1, Contracted, [], 1, [0, 0]));
            realm.Players.Write(player, Json.Text(player));
        });
    }
}
