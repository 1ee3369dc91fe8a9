/*
 * Tests accounts from the first login to deletion, over real connections to a local server. A
 * client gets a session by ULOGIN or UCREATE and then creates its knight with U_CREATE_USER, steps
 * that NewKnight bundles for tests concerned with what comes later. The fixture's Server, Root
 * folder and Clock are shared within a test, so one that stops the server or alters its files
 * restarts it before using it again. Time passes by advancing the Clock, not by waiting.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.Versioning;
using System.Text;

namespace Orvanta.Server.Tests;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public async Task ANewGuestGetsAWholeKnight()
    {
        var (client, device) = (await Connect(), $"{Guid.NewGuid():N}");
        // Logging in from an unknown device succeeds, but reports no account and opens no session,
        // so the request after it is refused.
        var unknown = (await client.Ok(ULOGIN, device, "", "")).Data;
        Assert.All(["hasAccount", "hasUser", "seen_rule"], key => unknown[key].Is("false"));
        await client.Refused(AUTH_SESSION_FAILED, U_CREATE_USER, "Ada", 1, "{}");
        (await client.Ok(UCREATE, device)).Data["hasUser"].Is("false");
        // The account exists now but has no knight, so there is no scene to enter.
        await client.Refused(DATA_NOTFIND, U_SCENE_LOGIN);
        const string Looks = """{"Gender":1,"HairStyle":10003,"BodyItemId":9,"EyeUV":{"x":0.5,"y":0}}""";
        await client.Ok(U_CREATE_USER, "Ada", 1, Looks);

        var scene = (await client.Ok(U_SCENE_LOGIN)).Data;
        var (user, inventory) = (scene["userData"]!, scene["userInventory"]!);
        Assert.Equal(19, user.Nested("coins").AsObject().Count);
        Assert.Equal(8, user.Nested("skill").AsObject().Count);
        Assert.Equal(12, user.Nested("knowledge").AsObject().Count);
        Assert.Equal(18, user.Nested("appearance").AsObject().Count);
        user.Nested("appearance")["EyeUV"].Is("{'x':0.5,'y':0}");
        user.Nested("skill")["skill_01"].Is("{'id':100,'level':1}");
        user.Nested("skill")["skill_02"].Is("{'id':110,'level':0}");
        user.Nested("battle").Is("{'skill_00':0,'skill_01':-1,'skill_02':-1,'skill_03':-1}");
        user["level"].Is("1");

        var suits = inventory.Nested("closet_suit").AsObject();
        var backpack = inventory.Nested("backpack").AsArray();
        // Each equipment slot holds the uid of a backpack item. A slot whose uid matches none
        // gives null, which reads as item 0 below, and SingleOrDefault throws if two items share a
        // uid.
        var worn = suits[$"{user["suit"]}"]!["equipment"]!.AsObject().Select(slot => backpack
            .SingleOrDefault(item => (string)item!["uid"]! == (string)slot.Value!)).ToList();
        Assert.Equal(15, suits.Count);
        Assert.Equal([Sword, Shield, 0, 0, 0, Fixture.Mail], worn.Take(6).Select(item => (int?)item?["item_id"] ?? 0));
        worn[0]!["info"]!["user_id"].Is("'101'");

        // Three friends are there from the start, although no other player has been made.
        var friends = (await client.Ok(U_SCENE_FRIEND)).Data["friendList"]!["friendList"]!.AsArray();
        Assert.Equal(["100000006", "100000007", "100000008"], friends.Select(friend => (string)friend!["user_id"]!));
        Assert.Equal([102, 201, 301], friends.Select(friend => (int)friend!["suit"]!));
        // A new knight has nothing pending, and each of these requests must say so with its own
        // code.
        await client.Refused(CHALLENGE_NOTFOUND, U_CHK_CHALLENGE);
        await client.Refused(PVP_NOTFOUND, U_CHK_PVP);
        await client.Refused(TRANS_NOTFOUND, U_CHK_TRANS);
        await client.Refused(PRODUCT_NOT_FOUND, U_BUY_GACHA, 1, 1);
    }

    [Fact]
    public async Task ARefusedKnightLeavesRoomForAnotherTry()
    {
        // Takes the name that "ADA" must later collide with, whatever its case.
        await NewKnight("Ada");
        var client = await Connect();
        await client.Ok(UCREATE, $"{Guid.NewGuid():N}");
        (EReturnCode Code, string Name, int Job, string Looks)[] refusals =
        [
            (USERNAME_EMPTY, "  ", 1, "{}"), (USERNAME_ERROR, "B", 1, "{}"), (USERNAME_ERROR, " B", 1, "{}"),
            (USERNAME_ERROR, "Bartholomew", 1, "{}"),
            (USERNAME_ERROR, "xAdminx", 1, "{}"), (DUPLICATE_USERNAME, "ADA", 1, "{}"),
            (DUPLICATE_USERNAME, "Brannoc", 1, "{}"), (JOB_ERROR, "Bo", 0, "{}"), (JOB_ERROR, "Bo", 11, "{}"),
            (GENDER_ERROR, "Bo", 1, """{"Gender":2}"""), (PARMETER_ERROR, "Bo", 1, """{"HairStyle":77}"""),
            (PARMETER_ERROR, "Bo", 1, """{"EyeScale":1e39}"""), (PARMETER_ERROR, "Bo", 1, "null"),
            (USERNAME_ERROR, "Spo\u200Boff", 1, "{}"), (USERNAME_ERROR, "\u202Eadb", 1, "{}"),
            (USERNAME_ERROR, "Bo\u3164", 1, "{}"),
        ];
        // Every attempt uses the same session, so a refusal must leave neither a knight nor a lost
        // login behind. Spaces at the ends do not count towards the length, which makes " B" too
        // short, and 1e39 is beyond the range of a float. Invisible and direction-changing
        // characters are refused wherever they stand in the name.
        foreach (var (code, name, job, looks) in refusals)
        {
            await client.Refused(code, U_CREATE_USER, name, job, looks);
        }

        // The quote must reach the database as part of the name, not as SQL. Sending the same
        // request twice succeeds, as a client may repeat one whose answer it lost, while another
        // name for the same account is refused.
        await client.Ok(U_CREATE_USER, "'; DROP--", 1, "{}");
        await client.Ok(U_CREATE_USER, "'; DROP--", 1, "{}");
        await client.Refused(USER_EXIST_ERROR, U_CREATE_USER, "Bo", 1, "{}");
    }

    [Fact]
    public async Task ALookAlikeOfATakenNameIsTakenWhileOtherScriptsStayFree()
    {
        await NewKnight("Knight4d8e");
        await NewKnight("Ada");
        var client = await Connect();
        await client.Ok(UCREATE, $"{Guid.NewGuid():N}");
        string[] lookAlikes =
        [
            "\u041Anight4d8e", "Kn\u0456ght4d8e", "KNIGHT4D8\u0415", "\uFF2B\uFF4E\uFF49\uFF47\uFF48\uFF54\uFF14d8e",
            "\U0001D400\U0001D41D\U0001D41A", "\u0391da", "Ad\u0430", "\u0412rannoc",
        ];
        // The list mixes Cyrillic, Greek, full-width and mathematical letters into names that read
        // as one already taken. "Brannoc" belongs to no knight made here, yet it is held too.
        foreach (var name in lookAlikes)
        {
            await client.Refused(DUPLICATE_USERNAME, U_CREATE_USER, name, 1, "{}");
        }

        // Written wholly in Cyrillic and resembling no taken name, this one is free.
        await client.Ok(U_CREATE_USER, "\u041A\u043D\u0430\u0439\u0442", 1, "{}");
    }

    [Fact]
    public async Task NamesTakenBeforeLookAlikesCountedStayFoundAndHeld()
    {
        var (first, second) = (await NewKnight("Knight4d8e"), await NewKnight("Bo"));
        const string LookAlike = "\u041Anight4d8e";
        // Puts the database into the state of one without look keys, in which two names that look
        // the same could both be held. Restart then has to rebuild the column with such a pair in
        // it.
        await Server.Realm.Database.Transact(() =>
        {
            var database = Server.Realm.Database;
            // SQLite refuses to drop a column that an index still uses, so the index goes first.
            database.Execute("DROP INDEX players_look_key");
            database.Execute("ALTER TABLE players DROP COLUMN look_key");
            // The name is held both as a key and inside the state's JSON, so both are changed.
            database.Execute(
                "UPDATE players SET name_key = $1, state = json_set(state, '$.Name', $2) WHERE account = $3",
                PlayerStore.NameKey(LookAlike), LookAlike, second.Id);
        });
        await Restart();

        var finder = await NewKnight("Cy");
        (await finder.Ok(U_SEARCH_PLAYER, "knight4d8e")).Data["user_id"].Is($"'{first.Id}'");
        (await finder.Ok(U_SEARCH_PLAYER, LookAlike)).Data["user_id"].Is($"'{second.Id}'");
        var client = await Connect();
        await client.Ok(UCREATE, $"{Guid.NewGuid():N}");
        // The full-width last letter makes a third spelling, which must still be refused although
        // two players already share its look.
        await client.Refused(DUPLICATE_USERNAME, U_CREATE_USER, "Knight4d8\uFF45", 1, "{}");
    }

    [Fact]
    public async Task TheKnightAndTheSessionOutliveTheServer()
    {
        // Some progress is made first, so that the comparison after the restart covers more than a
        // fresh knight.
        var knight = await NewKnight();
        await knight.Ok(U_UPDATE_SEEN_RULE);
        await knight.Ok(U_UPDATE_INIT_TEACH, 1);
        await knight.Win(Prologue);
        await knight.Win(Ambush);
        var before = (await knight.Ok(U_SCENE_LOGIN)).Data.ToJsonString();

        // Whatever else runs on the machine may take the port in the moment that the server lets go of it.
        var port = Server.Port;
        await Server.DisposeAsync();
        // Holding the old port makes the restart cope without it.
        var squatter = new TcpListener(IPAddress.Loopback, port);
        squatter.Start();
        try
        {
            await Restart();
        }
        finally
        {
            squatter.Stop();
        }

        // The old session is used without a new login, so it must have been stored along with the
        // knight.
        Assert.Equal(before, (await knight.Ok(U_SCENE_LOGIN)).Data.ToJsonString());
        var second = await Connect();
        var login = (await second.Ok(ULOGIN, knight.Device)).Data;
        Assert.All(["hasAccount", "hasUser", "seen_rule"], key => login[key].Is("true"));
        Assert.Equal(before, (await second.Ok(U_SCENE_LOGIN)).Data.ToJsonString());
        // The login from the same device has taken the session over, and the first client is told
        // so with a code of its own.
        await knight.Refused(DUPLICATE_FAILED, U_GET_USER_DATA);

        // Eight days without a request are enough to end the session.
        Clock.Advance(8 * 24 * 3600);
        await second.Refused(AUTH_SESSION_FAILED, U_GET_USER_DATA);
    }

    [Fact]
    public async Task AServerOpenBeyondLoopbackLimitsTheNewAccountsOfEachAddress()
    {
        // This second server runs beside the fixture's, so it needs a data folder of its own.
        var options =
            OptionsIn(Root) with { DataFolder = Path.Combine(Root, "open"), Host = IPAddress.Any, Clock = Clock };
        await using var open = await LocalServer.StartAsync(options);
        // Each call connects anew, so the limit can only be reached by counting addresses, not
        // connections.
        async Task<WireReply> Create(string device)
        {
            using var client = new WireClient(open.Address);
            await client.ExchangeKey();
            return await client.Send(UCREATE, device);
        }

        var devices = Enumerable.Range(0, 4).Select(_ => $"{Guid.NewGuid():N}").ToArray();
        // Three new accounts are let through, and the fourth from the same address is refused.
        foreach (var device in devices[..3])
        {
            Assert.Equal(RETURN_SUCCESS, (await Create(device)).Code);
        }

        Assert.Equal(CREATE_ACCOUNT_ERR, (await Create(devices[3])).Code);
        // This device already has an account, so the request creates none and passes despite the
        // limit. After an hour the refused device gets its turn.
        Assert.Equal(RETURN_SUCCESS, (await Create(devices[0])).Code);
        Clock.Advance(3600);
        Assert.Equal(RETURN_SUCCESS, (await Create(devices[3])).Code);
    }

    [Fact]
    public async Task AServerWhoseDatabaseHasBecomeReadOnlyStopsAtTheStart()
    {
        // The modes and attributes that make a file read-only are those of Linux.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Makes sure that there is a database with data in it, and the server must then let go of
        // it before its files are locked.
        await NewKnight();
        await Server.DisposeAsync();
        var data = OptionsIn(Root).DataFolder;
        var paths = Directory.GetFiles(data);
        ReadOnly(paths, true);
        try
        {
            var error = await Assert.ThrowsAsync<IOException>(() => LocalServer.StartAsync(OptionsIn(Root)));
            Assert.Contains($"'{data}' cannot be written to", error.Message);
        }
        finally
        {
            // The files must be writable before the restart, and immutable ones could not even be
            // deleted with the test's folder.
            ReadOnly(paths, false);
            await Restart();
        }
    }

    [Fact]
    public async Task AServerThatCannotKeepItsDataSaysWhereAndWhy()
    {
        var spoilt = OptionsIn(Root) with { DataFolder = Path.Combine(Root, "spoilt") };
        Directory.CreateDirectory(spoilt.DataFolder);
        await File.WriteAllTextAsync(Path.Combine(spoilt.DataFolder, "server.db"), "not a database, and long enough");
        // Each case pairs a data folder that cannot serve with the words that the error must
        // contain, among them the path.
        List<(ServerOptions Options, string Says)> cases = [(spoilt, "server.db' cannot be read")];
        if (OperatingSystem.IsLinux())
        {
            // Not even root may make a file here, which a folder of its own with its write bits cleared would not show.
            cases.Add((OptionsIn(Root) with { DataFolder = "/proc/self" }, "'/proc/self' cannot be written to"));
        }

        foreach (var (options, says) in cases)
        {
            var error = await Assert.ThrowsAsync<IOException>(() => LocalServer.StartAsync(options));
            Assert.Contains(says, error.Message);
        }
    }

    [Fact]
    public async Task ABoundServiceOpensTheAccountUntilItIsDeleted()
    {
        var (ada, bo, google) = (await NewKnight("Ada"), await NewKnight("Bo"), $"{LocalSignInId.New()}");
        // A bare number is no sign-in id of the local kind, so it cannot be bound.
        await ada.Refused(BIND_FAIL, U_BIND, "", "", null, "108234567890123456789");
        await ada.Ok(U_BIND, "", "", null, google);
        // Binding the same id again is harmless. Refused are an id that another account holds and
        // a second id for an account that has one.
        await ada.Ok(U_BIND, "", "", null, google);
        await bo.Refused(REPEAT_BIND, U_BIND, "", "", null, google);
        await ada.Refused(REPEAT_BIND, U_BIND, "", "", null, $"{LocalSignInId.New()}");

        var elsewhere = await Connect();
        // The position of an argument says which service an id belongs to. The id bound above is
        // the fifth argument here, since the device comes first; as the fourth it counts for
        // another service and finds no account.
        await elsewhere.Refused(LOGIN_FAIL, ULOGIN, null, null, null, null, "12345");
        (await elsewhere.Ok(ULOGIN, null, null, null, google)).Data["hasAccount"].Is("false");
        var login = await elsewhere.Ok(ULOGIN, null, null, null, null, google);
        login.Data["user_id"].Is($"'{ada.Id}'");
        login.Data["ui_id"].Is($"'{ada.Id}'");
        login.Nested("bind").Is("{'member':false,'facebook':false,'google':true,'twitter':false}");

        // Deletion ends the session, frees the device and releases the name, so that another
        // knight can be called Ada.
        await elsewhere.Ok(U_DELETE);
        await elsewhere.Refused(AUTH_SESSION_FAILED, U_GET_USER_DATA);
        (await elsewhere.Ok(ULOGIN, ada.Device)).Data["hasAccount"].Is("false");
        await NewKnight("Ada");
    }

    [Fact]
    public async Task AnAccountMadeThroughAServiceOpensByTheServiceAndByTheDevice()
    {
        // The account is created with the device and the service id together, and each alone must
        // then lead to the same user id.
        var (device, google) = ($"{Guid.NewGuid():N}", $"{LocalSignInId.New()}");
        var made = (await (await Connect()).Ok(UCREATE, device, null, null, null, google)).Data;
        var id = (string)made["user_id"]!;

        var byService = (await (await Connect()).Ok(ULOGIN, null, null, null, null, google)).Data;
        var byDevice = (await (await Connect()).Ok(ULOGIN, device)).Data;
        Assert.Equal((id, id), ((string)byService["user_id"]!, (string)byDevice["user_id"]!));
        byService.Nested("bind").Is("{'member':false,'facebook':false,'google':true,'twitter':false}");
    }

    [Fact]
    public async Task NoSecretIsStoredInTheClear()
    {
        var knight = await NewKnight();
        // The server is stopped first, so that everything it holds has been written out and its
        // files can be read.
        await Server.DisposeAsync();
        var stored = Directory.GetFiles(Path.Combine(Root, "data")).SelectMany(File.ReadAllBytes).ToArray();
        bool Holds(string text) => stored.AsSpan().IndexOf(Encoding.UTF8.GetBytes(text)) >= 0;

        // The id is expected in the files, which proves that the search works; without it the
        // checks below could pass on empty data.
        Assert.True(Holds(knight.Id));
        // The cookie is searched for by its value, the part after the '='.
        Assert.DoesNotContain([knight.Device, knight.Token, knight.Client.Cookie.Split('=')[1]], Holds);
        // The key is bytes rather than text, so it is looked for as it is.
        Assert.Equal(-1, stored.AsSpan().IndexOf(knight.Client.Key));
    }

    /// <summary>The fixture charges 30 for looks and 100 for a job, which may change again 600 seconds later.</summary>
    [Fact]
    public async Task ReCreationChargesOnlyForWhatChangesAndAJobWaitsForLevel30AndItsCooldown()
    {
        // Replaces the level table with one in which each level after 0 asks for 1 exp, so that
        // exp 29 falls just short of the level for a job change and 30 reaches it. The restart
        // makes the server read the new table.
        var characters = Path.Combine(OptionsIn(Root).ContentFolder, "table", "pack", "Character.csv");
        var levels = Enumerable.Range(0, RecreationRules.JobChangeLevel + 1).Select(level => $"{level},{Math.Min(level, 1)},1,2");
        File.WriteAllText(characters, "id,exp,mod_rate,attribute_p1\n" + string.Join('\n', levels));
        await Restart();
        var knight = await NewKnight();
        const string Looks = """{"HairColor":2}""";
        await Change(knight, player => player.Exp = 29);
        await knight.Refused(JOB_ERROR, U_CHANGE_USERDATA, (int)EJob.ranger, Looks);

        await Change(knight, player => player.Exp = 30);
        (await knight.Ok(U_CHANGE_USERDATA, (int)EJob.ranger, Looks)).Data["userData"]!["suit"].Is("202");
        // Asking again for the job and looks that the knight already has is allowed during the
        // cooldown and costs nothing.
        await knight.Ok(U_CHANGE_USERDATA, (int)EJob.ranger, Looks);
        // After exactly 600 seconds the change is still refused; one second more lets it through.
        Clock.Advance(600);
        await knight.Refused(TIME_ERROR, U_CHANGE_USERDATA, (int)EJob.mage, "{}");
        // Of the 300 at the start, 130 went on the first change, 100 for the job and 30 for the
        // looks. The repeat and the refusals were free.
        Assert.Equal(300 - 130, await knight.Coins("diamondFree"));
        Clock.Advance(1);
        await knight.Ok(U_CHANGE_USERDATA, (int)EJob.mage, "{}");
        // The empty looks drop the hair colour chosen before, so they count as a change and cost
        // 30 on top of the job's 100.
        Assert.Equal(300 - 130 - 130, await knight.Coins("diamondFree"));
    }

    // Root writes whatever the file modes say, so for root the files are made immutable instead.
    [SupportedOSPlatform("linux")]
    private static void ReadOnly(string[] paths, bool readOnly)
    {
        if (Environment.IsPrivilegedProcess)
        {
            using var chattr = Process.Start("chattr", [readOnly ? "+i" : "-i", .. paths]);
            chattr.WaitForExit();
            // A file system that does not support the attribute makes chattr fail, and the test
            // then stops here instead of going on with writable files.
            Assert.Equal(0, chattr.ExitCode);
            return;
        }

        foreach (var path in paths)
        {
            // A folder needs the execute bit to be entered. The mode is set as a whole, so the
            // rights of group and others are dropped.
            var mode = Directory.Exists(path) ? UnixFileMode.UserExecute : UnixFileMode.None;
            File.SetUnixFileMode(path, mode | UnixFileMode.UserRead | (readOnly ? 0 : UnixFileMode.UserWrite));
        }
    }
}
