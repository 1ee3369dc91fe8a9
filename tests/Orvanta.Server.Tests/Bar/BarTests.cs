/*
 * Drives the bar and player-search requests through a knight's client and checks the replies, the
 * coins left and the refusal codes. Calls within a test build on each other, since guest counts,
 * prices and friendships depend on the requests and clock steps before them. The private Guests
 * helper sends U_RECOMMEND_PLAYER for one bar and reduces the reply to guest ids and a call count,
 * which the tests compare before and after a refresh. The last test sends no request: it damages
 * the roster on disk and reads the faults that ServerContentCheck reports.
 */
namespace Orvanta.Server.Tests;

/// <summary>The guests of the lounge bars, calling for new ones, recruiting one, and finding knights by name.</summary>
public sealed class BarTests : ServerTest
{
    /// <summary>
    /// Kept in ascending order, because the tests compare it with area keys sorted by Order().
    /// </summary>
    private static readonly string[] Bars = ["s022", "s023", "s024"];

    [Fact]
    public async Task EachBarHasGuestsOfItsOwnWhoSpeakForThemselves()
    {
        var ada = await NewKnight();
        var areas = (await ada.Ok(U_SCENE_BAR)).Data["recommendUsers"]!["recruit_list"]!.AsObject();
        Assert.Equal(Bars, areas.Select(area => area.Key).Order());

        var guests = areas.SelectMany(area => area.Value!["list"]!.AsArray()).ToList();
        Assert.All(areas, area => Assert.Equal(5, area.Value!["list"]!.AsArray().Count));
        // The ids are compared across the bars together, so a guest standing in two bars fails
        // here as well as one listed twice in the same bar.
        Assert.Equal(guests.Count, guests.Select(guest => (string)guest!["user_id"]!).Distinct().Count());
        foreach (var guest in guests)
        {
            // The dialog arrives as JSON text inside the JSON reply, so it has to be parsed a
            // second time.
            var lines = JsonNode.Parse((string)guest!["dialog"]!)!["dialog"]!;
            Assert.NotEqual("", (string)lines["open"]!["content"]!);
            // Single also fails when a guest has no line with this id, or more than one.
            Assert.NotEqual("", (string)lines["chat"]!.AsArray().Single(line => (int)line!["id"]! == 117)!["content"]!);
            Assert.True((int)guest["level"]! > 1, $"{guest["name"]} is a beginner");
        }
    }

    [Fact]
    public async Task NewGuestsTakeTheStandsOfOneBarAndAreCounted()
    {
        var ada = await NewKnight();
        var before = await Guests(ada, "s022", refresh: false);
        var others = await Guests(ada, "s023", refresh: false);

        var after = await Guests(ada, "s022", refresh: true);
        Assert.Empty(after.Ids.Intersect(before.Ids));
        // Looking leaves the count at 0; the one refresh makes it 1.
        Assert.Equal((0, 1), (before.Count, after.Count));
        Assert.Equal(others.Ids, (await Guests(ada, "s023", refresh: false)).Ids);
        Assert.Equal(300, await ada.Coins("diamondFree"));

        await ada.Refused(AREAID_ERROR, U_RECOMMEND_PLAYER, "s012", false);
        // "0" asks for the bars together, but only to look: with a refresh it is refused.
        await ada.Refused(AREAID_ERROR, U_RECOMMEND_PLAYER, "0", true);
        var every = (await ada.Ok(U_RECOMMEND_PLAYER, "0", false)).Data["recruit_list"]!.AsObject();
        Assert.Equal(Bars, every.Select(area => area.Key).Order());
    }

    /// <summary>The fixture gives two free calls a day, then asks ten diamonds a call from level 20.</summary>
    [Fact]
    public async Task NewGuestsCostDiamondsOnceTheFreeCallsAreUsedAndAResendPaysOnce()
    {
        var characters = Path.Combine(OptionsIn(Root).ContentFolder, "table", "pack", "Character.csv");
        // One row for each level from 0 up to PaidFromLevel, a hundred experience apart, so that
        // the table reaches the level at which calls begin to cost.
        var levels = Enumerable.Range(0, RecruitRules.PaidFromLevel + 1).Select(level => $"{level},{level * 100},1,2");
        File.WriteAllText(characters, "id,exp,mod_rate,attribute_p1\n" + string.Join('\n', levels));
        await Restart();
        var ada = await NewKnight();
        // The experience is written straight to the store. The last row asks for 20 * 100 = 2000,
        // so 1,000,000 puts the player at the top of the table. Single holds only while one knight
        // has been created.
        await Server.Realm.Database.Transact(() =>
        {
            var player = Server.Realm.Players.All().Single();
            player.Exp = 1_000_000;
            Server.Realm.Players.Write(player, Json.Text(player));
        });

        await Guests(ada, "s023", refresh: true);
        await Guests(ada, "s023", refresh: true);
        Assert.Equal(300, await ada.Coins("diamondFree"));
        // Both sends carry the id "third", so the second is answered as a repeat: the count stays
        // at 3 and the balance falls once, 300 - 10 = 290.
        await ada.Client.SendWithId("third", U_RECOMMEND_PLAYER, "s023", true);
        var resent = await ada.Client.SendWithId("third", U_RECOMMEND_PLAYER, "s023", true);
        Assert.Equal(3, (int)resent.Data["recruit_list"]!["s023"]!["count"]!);
        Assert.Equal(290, await ada.Coins("diamondFree"));
        // Free calls are counted for each bar apart: after three at s023, the first at s022 still
        // costs nothing.
        Assert.Equal(1, (await Guests(ada, "s022", refresh: true)).Count);
        Assert.Equal(290, await ada.Coins("diamondFree"));

        // The hour takes the clock into the next day, which puts the count back to 0 and makes the
        // next call free again.
        Clock.Advance(3600);
        Assert.Equal(0, (await Guests(ada, "s023", refresh: false)).Count);
        await Guests(ada, "s023", refresh: true);
        Assert.Equal(290, await ada.Coins("diamondFree"));
    }

    [Fact]
    public async Task ARecruitedGuestBecomesAFriendOnce()
    {
        var ada = await NewKnight();
        var guest = (await Guests(ada, "s024", refresh: false)).Ids[0];
        await ada.Ok(U_SEND_INVITATION, guest);
        Assert.Contains(await ada.Friends(), friend => (string)friend["user_id"]! == guest);
        await ada.Refused(REPEAT_FRIENDSHIP, U_SEND_INVITATION, guest);
    }

    /// <summary>A name is compared whole; what would be a pattern or a query elsewhere is only letters here.</summary>
    [Fact]
    public async Task AKnightIsFoundByItsWholeNameOnlyAndOnlyWhileItLetsOthersFindIt()
    {
        var (ada, bo) = (await NewKnight("Ada"), await NewKnight("Bo"));
        (await ada.Ok(U_SEARCH_PLAYER, "bO")).Data["user_id"].Is($"'{bo.Id}'");
        (await ada.Ok(U_SEARCH_PLAYER, "thornwick ")).Data["name"].Is("'Thornwick'");
        // Parts of a name, wildcards and a quoted query must all miss, although "Bo" itself exists
        // and was found above.
        foreach (var name in (string[])["B", "B%", "%", "_o", "Bo' OR '1'='1", "Thorn*"])
        {
            await ada.Refused(NOTFIND_NOTFRIEND, U_SEARCH_PLAYER, name);
        }

        await ada.Refused(SEARCH_FRIEND_MYSELF, U_SEARCH_PLAYER, "ada");
        await ada.Refused(PARMETER_ERROR, U_SEARCH_PLAYER, " ");
        // Turning the search off gives the same refusal as a name nobody has, so the answer does
        // not reveal that Bo exists.
        await bo.Ok(U_UPDATE_SEARCH, false);
        await ada.Refused(NOTFIND_NOTFRIEND, U_SEARCH_PLAYER, "Bo");
        await bo.Ok(U_UPDATE_SEARCH, true);
        (await ada.Ok(U_SEARCH_PLAYER, "Bo")).Data["search"].Is("'1'");
    }

    [Fact]
    public void TheContentCheckFindsABarWithTooFewGuestsAGuestWithoutLinesAndAPlaceThatIsNoBar()
    {
        var content = OptionsIn(Root).ContentFolder;
        var knights = Path.Combine(content, "server", "knights.json");
        var roster = JsonNode.Parse(File.ReadAllText(knights))!;
        var guests = roster["guests"]!.AsObject();
        // A JSON node can have only one parent, so the list is cloned, and this must happen before
        // s024 is removed.
        guests["s012"] = guests["s024"]!.DeepClone();
        guests.Remove("s024");
        // Six guests leave s023 in all, which takes it below the five that fill its stands.
        guests["s023"]!.AsArray().RemoveAt(0);
        guests["s023"]!.AsArray().RemoveRange(0, 5);
        guests["s022"]![0]!.AsObject().Remove("lines");
        File.WriteAllText(knights, roster.ToJsonString());

        // GetFileName cuts the folder off each fault, so the expected texts do not depend on where
        // the test's content lies.
        var faults = ServerContentCheck.Faults(content, TableSet.Load(Path.Combine(content, "table", "pack")))
            .ConvertAll(Path.GetFileName).FindAll(fault => fault!.StartsWith("knights.json", StringComparison.Ordinal));
        Assert.Equal(
            [
                "knights.json: the guests must wait in each lounge bar, s022, s023, s024, and only there, not in s012",
                "knights.json: the guests must wait in each lounge bar, s022, s023, s024, and only there, not in s024",
                "knights.json: s023 needs at least 5 guests to fill its stands",
                "knights.json: the guest Thornwick has no lines of its own",
            ],
            faults);
    }

    /// <summary>
    /// Asks for one bar and returns its guests' ids in the reply's order with the calls counted
    /// there. With refresh true it is itself a call, and so may cost diamonds.
    /// </summary>
    private static async Task<(List<string> Ids, int Count)> Guests(Knight knight, string bar, bool refresh)
    {
        var area = (await knight.Ok(U_RECOMMEND_PLAYER, bar, refresh)).Data["recruit_list"]![bar]!;
        return ([.. area["list"]!.AsArray().Select(guest => (string)guest!["user_id"]!)], (int)area["count"]!);
    }
}
