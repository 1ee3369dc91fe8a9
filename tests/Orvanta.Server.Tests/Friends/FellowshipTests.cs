/*
 * Two sides of a friendship are played here, with computer-run companions and with a second
 * player. Each test signs in fresh knights, sends friend requests through them, and moves the
 * clock when a present or a reply must fall due. Presents and messages are used up by fetching
 * them, so the order of the requests is part of what each test checks. The last test starts no
 * knight: it spoils the content files in the test's own folder and reads the faults that
 * ServerContentCheck finds.
 */
using System.Globalization;

namespace Orvanta.Server.Tests;

/// <summary>Presents, private messages and parting between a knight and its friends.</summary>
public sealed class FellowshipTests : ServerTest
{
    /// <summary>
    /// A new knight has exactly these three friends, in this order, and the expected lists below
    /// rely on it.
    /// </summary>
    private const string Brannoc = "100000006";
    private const string Sorrel = "100000007";
    private const string Maribel = "100000008";
    private const int Day = 24 * 3600;

    [Fact]
    public async Task EachCompanionSendsAPresentADayThatIsTakenOnce()
    {
        var ada = await NewKnight();
        var brannoc = (await ada.Friends()).Single(friend => (string)friend["user_id"]! == Brannoc);
        var present = brannoc.Nested("present_list")[0]!;
        // A present is an item with an amount: Brannoc's is two of the first present item.
        Assert.Equal((FriendsPresents[0], 2), ((int)present["item_id"]!, (int)present["amount"]!));
        Assert.True((int)present["deadline"]! > Clock.GetUtcNow().ToUnixTimeSeconds());

        // A companion was last about some hours ago, as a player would be.
        Assert.All(await ada.Friends(), friend =>
            Assert.InRange(Clock.GetUtcNow().ToUnixTimeSeconds() - long.Parse((string)friend["last_login"]!, CultureInfo.InvariantCulture), 1, Day));

        var received = (await ada.Ok(U_RECEIVE_GIFT, Brannoc)).Data.AsObject().Single().Value!;
        Assert.Equal(FriendsPresents[0], (int)received["item_id"]!);
        // Taking it again is accepted but pays nothing: the count stays at 2 and does not reach 4.
        await ada.Ok(U_RECEIVE_GIFT, Brannoc);
        Assert.Equal(2, await ada.Count(FriendsPresents[0]));
        var sorrels = (await ada.Ok(U_RECEIVE_GIFT, Sorrel)).Data.AsObject().Single().Value!;
        Assert.Equal(FriendsPresents[1], (int)sorrels["item_id"]!);

        var claimed = (await ada.Ok(U_CLAIM_ALL_GIFT)).Data;
        // Brannoc's and Sorrel's presents are already taken, so claiming all finds only Maribel's.
        Assert.Equal([Maribel], claimed.Nested("diffItems").AsArray().Select(detail => (string)detail!["user_id"]!));
        Assert.All(await ada.Friends(), friend => friend["present_list"].Is("'[]'"));
        // With nothing left to take, the request is refused, whereas the repeat for Brannoc above
        // was accepted while other presents still waited.
        await ada.Refused(PRESENT_LIST_EMPTY, U_RECEIVE_GIFT, Sorrel);
        await ada.Refused(NOT_TWO_WAY_FRIEND, U_RECEIVE_GIFT, "100000101");

        Clock.Advance(Day);
        await ada.Ok(U_RECEIVE_GIFT, Sorrel);
        // The count holds yesterday's present and today's together, so it reaches 4 only if the
        // new day pays again.
        Assert.Equal(4, await ada.Count(FriendsPresents[1]));
    }

    [Fact]
    public async Task MessagesArriveOnceAndACompanionAnswersAfterAWhile()
    {
        var (ada, bo) = (await NewKnight("Ada"), await NewKnight("Bo"));
        Assert.All(await ada.Friends(), friend => Assert.True((bool)friend["message"]!));
        // The greeting waits without the knight having written first, and Single fails if more
        // than one message has come.
        var greeting = (await ada.Ok(U_RECEIVE_MESSAGE, Brannoc)).Data.Nested("msglist").AsArray().Single()!;
        Assert.Equal((Brannoc, ada.Id), ((string)greeting["user_id_from"]!, (string)greeting["user_id_to"]!));
        (await ada.Ok(U_RECEIVE_MESSAGE, Brannoc)).Data["msglist"].Is("'[]'");

        await ada.Ok(U_SEND_MESSAGE, Brannoc, "Ready for the road?");
        (await ada.Ok(U_RECEIVE_MESSAGE, Brannoc)).Data["msglist"].Is("'[]'");
        // The fixture's reply times run from 20 to 90 seconds, so after 90 the answer is due
        // whatever delay was drawn. Before that the clock stands still, and the list is empty.
        Clock.Advance(90);
        var reply = (await ada.Ok(U_RECEIVE_MESSAGE, Brannoc)).Data.Nested("msglist").AsArray().Single()!;
        reply["content"].Is("'Ha! Leave it to me.'");
        await ada.Ok(U_SEND_MESSAGE, Brannoc, "And after?");
        Clock.Advance(90);
        // The second answer is another line than the first, so a companion does not repeat itself
        // at once.
        var next = (await ada.Ok(U_RECEIVE_MESSAGE, Brannoc)).Data.Nested("msglist").AsArray().Single()!;
        next["content"].Is("'I was polishing my shield. Again.'");

        // Empty text, blanks alone, and a zero-width space hidden inside a word are each refused.
        foreach (var text in new[] { "", "   ", "Spo\u200Boff" })
        {
            await ada.Refused(PARMETER_ERROR, U_SEND_MESSAGE, Brannoc, text);
        }

        // Bo is a stranger until the invitation is taken up, which the 0 in the reply does.
        await ada.Refused(NOT_TWO_WAY_FRIEND, U_SEND_MESSAGE, bo.Id, "Hello");
        await ada.Ok(U_SEND_INVITATION, bo.Id);
        await bo.Ok(U_REPLY_INVITATION, ada.Id, 0);

        // A word barred from names only stands in a letter.
        await ada.Ok(U_SEND_MESSAGE, bo.Id, "<b>You</b> knave, ask the admin");
        var letter = (await bo.Ok(U_RECEIVE_MESSAGE, ada.Id)).Data.Nested("msglist").AsArray().Single()!;
        // The barred word turns into five stars, one for each letter. The escapes stand for angle
        // brackets, so the tags arrive as plain text and are not cut out.
        letter["content"].Is("'\\u003Cb\\u003EYou\\u003C/b\\u003E *****, ask the admin'");
    }

    /// <summary>A ranked knight who asked to be friends keeps in touch once taken up, as a companion does.</summary>
    [Fact]
    public async Task ACallerWhoIsTakenUpGreetsAndSendsItsPresent()
    {
        var (ada, hesper) = (await NewKnight(), Callers[0]);
        await ada.Ok(U_GET_INVITATION_LIST);
        await ada.Ok(U_REPLY_INVITATION, hesper, 0);

        var greeting = (await ada.Ok(U_RECEIVE_MESSAGE, hesper)).Data.Nested("msglist").AsArray().Single()!;
        Assert.Equal((hesper, ada.Id), ((string)greeting["user_id_from"]!, (string)greeting["user_id_to"]!));
        var present = (await ada.Ok(U_RECEIVE_GIFT, hesper)).Data.AsObject().Single().Value!;
        Assert.Equal(1, await ada.Count((int)present["item_id"]!));
    }

    [Fact]
    public async Task ADefenceTeamMemberCannotBeUnfriended()
    {
        var ada = await NewKnight();
        // The defence team travels with the player's own knight first.
        (await ada.Ok(U_GET_PVP_DATA, 0)).Data["member"]
            .Is($"'[\\u0022{ada.Id}\\u0022,\\u0022{Brannoc}\\u0022,\\u0022{Sorrel}\\u0022]'");
        await ada.Refused(PVP_MEMBER_ERROR, U_UNFRIEND, Brannoc);
        // Maribel is the one companion outside the defence team, so she can be parted from. Asking
        // again fails with another code, because she is no longer a friend.
        await ada.Ok(U_UNFRIEND, Maribel);
        await ada.Refused(NOTFIND_NOTFRIEND, U_UNFRIEND, Maribel);
        Assert.Equal([Brannoc, Sorrel], (await ada.Friends()).Select(friend => (string)friend["user_id"]!));
    }

    [Fact]
    public void TheContentCheckFindsACompanionWithoutPresentOrRepliesAndBackwardReplyTimes()
    {
        var content = OptionsIn(Root).ContentFolder;
        var knights = Path.Combine(content, "server", "knights.json");
        var roster = JsonNode.Parse(File.ReadAllText(knights))!;
        var social = roster["supports"]![0]!["social"]!.AsObject();
        // One companion gets two faults: a present of an item that no table holds, and an empty
        // list of replies. They are reported as separate lines.
        social["gift"] = new JsonObject { ["999999"] = 1 };
        social["replies"] = new JsonArray();
        File.WriteAllText(knights, roster.ToJsonString());
        var balance = Path.Combine(content, "server", "balance.json");
        // The text must stand in the file exactly as "[20, 90]". Otherwise nothing is replaced and
        // the last assertion fails.
        File.WriteAllText(balance, File.ReadAllText(balance).Replace("[20, 90]", "[90, 20]", StringComparison.Ordinal));

        // Path.GetFileName cuts the folder from the front of each fault, so the expected lines
        // start with the bare file name.
        var faults = ServerContentCheck.Faults(content, TableSet.Load(Path.Combine(content, "table", "pack")))
            .ConvertAll(Path.GetFileName);
        Assert.Contains("knights.json: there is no item 999999", faults);
        Assert.Contains("knights.json: Brannoc needs a greeting, replies and a present", faults);
        Assert.Contains(
            "balance.json: replySeconds must be the least and the most seconds, the least 0 or more", faults);
    }
}
