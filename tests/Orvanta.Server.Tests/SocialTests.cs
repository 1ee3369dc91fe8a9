/*
 * Tests what players see of each other: world chat, pushes over the socket, friends and their
 * invitations, comments on boards, and what stays hidden from strangers. Knights send requests
 * over their own connections, while a Listener is a separate socket that hears pushes once it has
 * signed in with a knight's token. That something was not pushed is shown by order: a later
 * broadcast must be the next text that the listener reads. Change sets up experience or
 * invitations in storage where requests would take too long.
 */
using SocketIOClient.Common;

namespace Orvanta.Server.Tests;

public sealed class SocialTests : ServerTest
{
    /// <summary>
    /// The chat mode that players may send in; mode 1 is refused to them below.
    /// </summary>
    private const int WorldChat = 2;
    /// <summary>
    /// The skill whose comment board the tests write to unless they name another.
    /// </summary>
    private const int Skill = 100;

    [Theory]
    [InlineData(TransportProtocol.WebSocket)]
    [InlineData(TransportProtocol.Polling)]
    public async Task ChatReachesEachListenerOfTheWorldOnce(TransportProtocol transport)
    {
        // Ada and Bo listen in world_01 and Cy in world_02, so Cy shows whether a line leaves its
        // world.
        var (ada, bo, cy) = (await NewKnight("Ada"), await NewKnight("Bo"), await NewKnight("Cy"));
        using var adaHears = await Listener.Join(Server.Address, "world_01", transport);
        using var boHears = await Listener.Join(Server.Address, "world_01", transport);
        using var cyHears = await Listener.Join(Server.Address, "world_02", transport);
        await Task.WhenAll(adaHears.SignIn(ada), boHears.SignIn(bo), cyHears.SignIn(cy));
        (await ada.Ok(U_BROADCAST_WORLD)).Data["list"]!["world_01"].Is($"{Server.Port}");

        // Level 6 is a million more than level 5, and a line 30 characters; the chat screen holds both.
        await Change(ada, player => player.Exp = ChatExp - 1);
        await ada.Refused(CAN_NOT_USE_CHAT, U_SEND_CHAT, WorldChat, "Hail");
        // The 3 and 4 attribute points must arrive with the chat lines as an attribute_count of 7.
        await Change(ada, player => (player.Exp, player.AttributePoints[0], player.AttributePoints[2]) = (ChatExp, 3, 4));
        // Bo needs the experience as well, for the line that he sends after changing worlds.
        await Change(bo, player => player.Exp = ChatExp);
        // 31 characters are one too many; the loop below sends exactly 30.
        await ada.Refused(PARMETER_ERROR, U_SEND_CHAT, WorldChat, new string('x', 31));
        // A forbidden word is found whatever its case, and in chat it refuses the whole line.
        await ada.Refused(FORBIDDENWORD_ERROR, U_SEND_CHAT, WorldChat, "You KNAVE");
        await ada.Refused(PARMETER_ERROR, U_SEND_CHAT, 1, "A forged broadcast");
        // Lines sent within one second are timed a second apart, from the moment of the first, in the order sent.
        var time = Server.Realm.Now;
        // The middle text has characters outside ASCII and quotation marks, which must come
        // through the JSON unchanged.
        foreach (var text in new[] { "Hail", "騎士 \"admin\"", new string('x', 30) })
        {
            await ada.Ok(U_SEND_CHAT, WorldChat, text);
            var (own, other) = (await adaHears.Next(), await boHears.Next());
            Assert.Equal(own.ToJsonString(), other.ToJsonString());
            var sender = other["user"]!;
            // The clock stands still here, so the server has to space the lines itself: with a
            // first time of t the three carry t, t + 1 and t + 2.
            Assert.Equal((text, time++), ((string)other["message"]!, (int)other["time"]!));
            Assert.Equal((ada.Id, "", 7), ((string)sender["id"]!, (string)sender["title"]!, (int)sender["attribute_count"]!));
        }

        await bo.Refused(PARMETER_ERROR, U_CHANGE_WORLD, "world_99");
        // Moves Bo as a sender. His listener stays where it joined, in world_01.
        await bo.Ok(U_CHANGE_WORLD, "world_02");
        await bo.Ok(U_SEND_CHAT, WorldChat, "Over here");
        // This is the first text that Cy reads, so none of the lines from world_01 came to
        // world_02.
        Assert.Equal("Over here", await cyHears.NextText());
        Server.Broadcast("The end");
        // For Ada's and Bo's listeners this is the next text after the loop, which shows that
        // "Over here" did not reach world_01. The broadcast itself reaches both worlds.
        var last = await Task.WhenAll(adaHears.NextText(), boHears.NextText(), cyHears.NextText());
        Assert.All(last, text => Assert.Equal("The end", text));
    }

    [Fact]
    public async Task NothingIsPushedWithoutTheCurrentToken()
    {
        var (ada, bo) = (await NewKnight("Ada"), await NewKnight("Bo"));
        using var listener = await Listener.Join(Server.Address);
        // Emit gives false when the server turns the event down, as it does here for a token that
        // belongs to nobody.
        Assert.False(await listener.Emit("SetToken", new { token = "guess" }));
        await Change(bo, player => player.Exp = ChatExp);
        await bo.Ok(U_SEND_CHAT, WorldChat, "Before the token");
        await listener.SignIn(ada);

        // A second login on Ada's device gives her a new token. The listener signed in with the
        // old one loses its standing, cannot set a guild and cannot use the old token again.
        var again = await Connect();
        var login = await again.Ok(ULOGIN, ada.Device);
        Assert.False(await listener.Emit("SetGuild", new { guild = "guild_1" }));
        await bo.Ok(U_SEND_CHAT, WorldChat, "After the other login");
        Assert.False(await listener.Emit("SetToken", new { token = ada.Token }));
        await listener.SignIn(ada with { Token = (string)login.Data["socket_token"]! });

        // Only the last stage of a chapter is told of, once.
        await bo.Win(Prologue);
        Server.Broadcast("Between");
        // The first text that this listener reads. The two chat lines sent while it had no current
        // token, and the win of a stage that does not end its chapter, were therefore not pushed
        // to it.
        Assert.Equal("Between", await listener.NextText());
        await bo.Win(Ambush);
        Assert.Matches("Bo.*The Ford", await listener.NextText());
        // The chapter was finished by the win before, so this one is not told of, and "After" must
        // come next.
        await bo.Win(Ambush);
        Server.Broadcast("After");
        Assert.Equal("After", await listener.NextText());

        // A deleted account's channel hears nothing more, until another knight signs in on it.
        await again.Ok(U_DELETE);
        await bo.Ok(U_SEND_CHAT, WorldChat, "After the deletion");
        await listener.SignIn(bo);
        Server.Broadcast("Signed in anew");
        // Reading this text next shows that the line sent after the deletion was not kept for the
        // channel's new knight.
        Assert.Equal("Signed in anew", await listener.NextText());
    }

    [Fact]
    public async Task FriendsAreMadeByBothSidesAndWearDifferentSuits()
    {
        var (ada, bo) = (await NewKnight("Ada"), await NewKnight("Bo"));
        using var boHears = await Listener.Join(Server.Address);
        await boHears.SignIn(bo);
        await ada.Refused(INVITE_YOUSELF_ERROR, U_SEND_INVITATION, ada.Id);
        await ada.Refused(NOTFIND_NOTFRIEND, U_SEND_INVITATION, "nobody");
        // Bo has not invited Ada yet, so there is nothing for her to answer.
        await ada.Refused(NOTFIND_NOTFRIEND, U_REPLY_INVITATION, bo.Id, 0);
        await ada.Ok(U_SEND_INVITATION, bo.Id);
        (await boHears.Next())["command"].Is("['GetInvitationList']");
        (await bo.Ok(U_GET_INVITATION_LIST)).Data[ada.Id]!["name"].Is("'Ada'");

        // The reply 0 accepts. It makes the two friends and takes the invitation off Bo's list.
        await bo.Ok(U_REPLY_INVITATION, ada.Id, 0);
        Assert.Null((await bo.Ok(U_GET_INVITATION_LIST)).Data[ada.Id]);
        (await ada.Friends())[^1]["suit"].Is("103");
        await ada.Refused(PARMETER_ERROR, U_CHANGE_SUIT, bo.Id, "201");
        // The suit that Ada picks for Bo changes only how he looks in her list; his own stays 101
        // until he changes it under his own id.
        await ada.Ok(U_CHANGE_SUIT, bo.Id, "105");
        (await ada.Friends())[^1]["suit"].Is("105");
        (await bo.Ok(U_GET_USER_DATA)).Data["suit"].Is("101");
        await bo.Ok(U_CHANGE_SUIT, bo.Id, "104");
        (await bo.Ok(U_GET_USER_DATA)).Data["suit"].Is("104");

        await ada.Refused(PARMETER_ERROR, U_SEND_BULLET, CommentOn(bo.Id, new string('x', 21)));
        // A comment with a forbidden word is accepted with the word masked letter by letter,
        // unlike a chat line, which is refused.
        await ada.Ok(U_SEND_BULLET, CommentOn(bo.Id, "Knave!"));
        (await bo.Ok(U_GET_USER_DATA)).Nested("danmaku")["100"]![0]!["content"].Is("'*****!'");

        // Ada has her three first friends and Bo, so this guest is the fifth and the next one
        // finds the list full.
        await ada.Ok(U_SEND_INVITATION, "100000101");
        await ada.Refused(UPDATE_FRIEND_ERROR, U_SEND_INVITATION, "100000102");
        // A deleted account leaves its friends' lists too: 5 less Bo is 4.
        await bo.Ok(U_DELETE);
        Assert.Equal(4, (await ada.Friends()).Count);
    }

    /// <summary>The fixture allows five friends; a new knight has three, and two guests make Bo's list full.</summary>
    [Fact]
    public async Task AKnightWhoseOwnListIsFullCannotBeBefriendedUntilThereIsRoom()
    {
        // A guest becomes a friend as soon as he is invited, while Ada has to answer.
        var (ada, bo) = (await NewKnight("Ada"), await NewKnight("Bo"));
        await bo.Ok(U_SEND_INVITATION, "100000101");
        // Sent while Bo still has room with four friends, because a knight with a full list cannot
        // invite. The invitation then waits while the next guest fills the list.
        await bo.Ok(U_SEND_INVITATION, ada.Id);
        await bo.Ok(U_SEND_INVITATION, "100000102");
        Assert.Equal(5, (await bo.Friends()).Count);

        var before = await StoredState();
        // Bo's invitation is waiting, so inviting him back would make them friends at once, just
        // as accepting it would. Both ways must stop at his full list.
        await ada.Refused(UPDATE_FRIEND_ERROR, U_SEND_INVITATION, bo.Id);
        await ada.Refused(UPDATE_FRIEND_ERROR, U_REPLY_INVITATION, bo.Id, 0);
        Assert.Equal(before, await StoredState());

        await bo.Ok(U_UNFRIEND, "100000102");
        // The refusals left Bo's invitation in place, so with room again Ada's own invitation
        // befriends them without a reply.
        await ada.Ok(U_SEND_INVITATION, bo.Id);
        Assert.Contains(await bo.Friends(), friend => (string)friend["user_id"]! == ada.Id);
    }

    [Fact]
    public async Task AStrangerCanNeitherReadNorChangeWhatIsPrivate()
    {
        var (ada, mal) = (await NewKnight("Ada"), await NewKnight("Mal"));
        var letter = (await ada.Ok(U_GET_MESSAGE_LIST)).Data.AsObject().First().Key;
        // Each knight starts a different battle, so that Mal can report one that he did not start
        // and one that is his own.
        await ada.Ok(U_START_BATTLE, Errand, false);
        await mal.Ok(U_START_BATTLE, OneOff, false);
        var before = await StoredState();

        await mal.Refused(UPDATE_MAILBOX_ERROR, U_UPDATE_MESSAGE, letter, 1);
        await mal.Refused(NOT_TWO_WAY_FRIEND, U_CHANGE_SUIT, ada.Id, "105");
        await mal.Refused(RETURN_FAIL, U_BATTLE_RESULT, Errand, "[]", "[]", "[]", "{}");
        // The battle is Mal's own this time, but his report names Ada, who is no friend of his.
        await mal.Refused(PARMETER_ERROR, U_BATTLE_RESULT, OneOff, "[]", $"[\"{ada.Id}\"]", "[]", "{}");
        await mal.Refused(NOT_TWO_WAY_FRIEND, U_SEND_BULLET, CommentOn(ada.Id, "Boo"));
        (await mal.Ok(U_GET_USER_DATA, ada.Id)).Data["name"].Is("'Mal'");
        // The user data request above carried Ada's id and still answered with Mal's own data.
        // None of these requests may have changed what is stored.
        Assert.Equal(before, await StoredState());

        // Comes after the comparison, because an invitation does change the stored state.
        await ada.Ok(U_SEND_INVITATION, mal.Id);
        var seen = (await mal.Ok(U_GET_INVITATION_LIST)).Data[ada.Id]!.ToJsonString()
            + (await mal.Ok(U_GET_TOP_DETAIL, "pvp", ada.Id)).Data.ToJsonString();
        // Looks for the key names of private fields and for Ada's own letter, device and token
        // anywhere in the text of both replies.
        Assert.DoesNotContain(["money", "uid", letter, ada.Device, ada.Token], seen.Contains);
    }

    /// <summary>
    /// A comment is refused for a colour outside the seven, a skill that does not exist or a text too long; a board
    /// keeps the newest comments of each skill, which the friend list shows too, and comments on a companion are the
    /// commenter's own.
    /// </summary>
    [Fact]
    public async Task CommentsAreCheckedAndEachBoardKeepsTheNewest()
    {
        var (ada, bo) = (await NewKnight("Ada"), await NewKnight("Bo"));
        // Comments on a player need friendship on both sides, so it is made first.
        await ada.Ok(U_SEND_INVITATION, bo.Id);
        await bo.Ok(U_REPLY_INVITATION, ada.Id, 0);
        (int Skill, string Content, int Color)[] refused =
            [(Skill, "Hail", -1), (Skill, "Hail", 7), (999999, "Hail", 1), (Skill, Text(ChatLimits.CheerLength + 1), 1)];
        // One fault to an entry: the colours just below and above 0 to 6, an unknown skill, and a
        // text one character over the limit.
        foreach (var (skill, content, color) in refused)
        {
            await ada.Refused(PARMETER_ERROR, U_SEND_BULLET, CommentOn(bo.Id, content, skill, color));
        }

        (string Content, int Color)[] said =
            [("Oldest", 1), ("Hail", 0), (Text(ChatLimits.CheerLength), 6), .. Enumerable.Range(1, 8).Select(n => ($"{n}", 2))];
        // These 11 comments include both end colours and the longest text allowed. 11 must stay
        // above CheersPerSkill, or no comment would drop off and the limit would go untested.
        foreach (var (content, color) in said)
        {
            await ada.Ok(U_SEND_BULLET, CommentOn(bo.Id, content, Skill, color));
        }

        // Skips the earliest comments and leaves the newest CheersPerSkill in the order in which
        // they were said.
        var kept = said.Skip(said.Length - ChatLimits.CheersPerSkill).Select(comment => comment.Content);
        var friend = (await ada.Friends()).Single(entry => (string)entry["user_id"]! == bo.Id);
        Assert.Equal(kept, Board(friend.Nested("danmaku")));
        Assert.Equal(kept, Board((await bo.Ok(U_GET_USER_DATA)).Nested("danmaku")));

        await ada.Ok(U_SEND_BULLET, CommentOn(Brannoc, "Shield up", Skill, 1));
        var companions = (await ada.Friends(), await bo.Friends());
        Assert.Equal(["Shield up"], Board(companions.Item1.Single(IsBrannoc).Nested("danmaku")));
        // Compared as a whole, since Board needs an entry for the skill and an empty board has
        // none.
        companions.Item2.Single(IsBrannoc)["danmaku"].Is("'{}'");

        static IEnumerable<string> Board(JsonNode board) =>
            board[$"{Skill}"]!.AsArray().Select(comment => (string)comment!["content"]!);
        static bool IsBrannoc(JsonNode entry) => (string)entry["user_id"]! == Brannoc;
        static string Text(int length) => new('x', length);
    }

    /// <summary>
    /// A knight takes at most fifty invitations. One is answered yes or no and nothing else; two who invite each
    /// other are friends, with nothing left waiting, and both hear of it. The friend list shows a player friend as it
    /// last signed in, and whether others may find it.
    /// </summary>
    [Fact]
    public async Task AnInvitationWaitsWithinTheLimitAndBefriendingTellsBothSides()
    {
        var (ada, bo, cy) = (await NewKnight("Ada"), await NewKnight("Bo"), await NewKnight("Cy"));
        // Noted before the clock moves, as the time of Bo's last login.
        var madeAt = Clock.GetUtcNow().ToUnixTimeSeconds();
        // Fills Bo's list to one below the limit with made-up ids, so that Ada's invitation is the
        // last to fit and Cy's is refused.
        await Change(bo, player =>
            player.Invitations.AddRange(Enumerable.Range(1, FriendHandlers.MaxInvitations - 1).Select(n => $"{n}")));
        using var adaHears = await Listener.Join(Server.Address);
        await adaHears.SignIn(ada);
        using var boHears = await Listener.Join(Server.Address);
        await boHears.SignIn(bo);
        await ada.Ok(U_SEND_INVITATION, bo.Id);
        await cy.Refused(UPDATE_FRIEND_ERROR, U_SEND_INVITATION, bo.Id);
        (await boHears.Next())["command"].Is("['GetInvitationList']");
        var invitation = (await bo.Ok(U_GET_INVITATION_LIST)).Data[ada.Id]!;
        invitation["danmaku"].Is("'{}'");
        // Only 0 and 1 are answers, and the refused reply leaves the invitation waiting.
        await bo.Refused(PARMETER_ERROR, U_REPLY_INVITATION, ada.Id, 2);

        (await bo.Ok(U_GET_USER_DATA)).Data["search"].Is("1");
        await bo.Ok(U_UPDATE_SEARCH, false);
        (await bo.Ok(U_GET_USER_DATA)).Data["search"].Is("0");
        // Moves the clock an hour past Bo's login, so that a friend list showing the present time
        // would not match madeAt.
        Clock.Advance(3600);
        // Ada's invitation is still waiting with Bo, so inviting her back makes them friends at
        // once.
        await bo.Ok(U_SEND_INVITATION, ada.Id);
        Assert.Null((await bo.Ok(U_GET_INVITATION_LIST)).Data[ada.Id]);
        (await boHears.Next())["command"].Is("['GetFriendList']");
        (await adaHears.Next())["command"].Is("['GetFriendList']");
        var seen = (await ada.Friends()).Single(entry => (string)entry["user_id"]! == bo.Id);
        // Bo is shown with his login time from before the clock moved and with the search setting
        // that he turned off since.
        Assert.Equal(($"{madeAt}", "0", false), ((string)seen["last_login"]!, (string)seen["search"]!, (bool)seen["friendship_levelup"]!));
    }

    /// <summary>
    /// Builds the parameter of a comment request, a JSON list with one comment. The keys content
    /// and color come from the parameter names, so renaming those would change what is sent.
    /// </summary>
    private static string CommentOn(string friendId, string content, int skill = Skill, int color = 1) =>
        Json.Text(new[] { new { friend_user_id = friendId, skill_id = skill, content, color } });
}
