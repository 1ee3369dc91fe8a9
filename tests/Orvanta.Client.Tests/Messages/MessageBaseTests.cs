/*
 * Checks the message layer from both ends: the JSON that requests write, and what replies make of
 * sound, odd and damaged input. Some tests use fixed examples, while others find the message
 * classes by reflection through Instances, so a new class is covered without being listed. Two of
 * those compare the classes with the protocol ids and with the server's handlers. The damage test
 * spoils one number at a time in a large reply and reads everything, where any exception is a
 * failure.
 */
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Orvanta.Client.Tests;

public sealed class MessageBaseTests : PlayerTestBase
{
    [Fact]
    public void Requests_list_their_parameters_in_the_order_set()
    {
        Assert.Equal("""{"mode":910401,"params":{}}""", new USceneLogin().ToString());
        // Type is set before CoopId, so key 1 precedes key 0. The id is too large for an int and
        // must be written in full.
        Assert.Equal(
            """{"mode":911404,"params":{"1":true,"0":5000000000}}""",
            new UGetCoop { Type = true, CoopId = 5_000_000_000 }.ToString());

        var login = new ULogin { Email = "e", Google_ID = "g" };
        Assert.Equal("""{"mode":910201,"params":{"1":"e","4":"g"}}""", login.ToString());
        // A parameter that was not set reads as null and is left out of the JSON.
        Assert.Null(login.FB_ID);
        Assert.Equal("""{"mode":910203,"params":{"2":"f"}}""", new UBind { FB_ID = "f" }.ToString());
    }

    [Fact]
    public void Records_in_requests_travel_as_strings()
    {
        var sale = new USellItem();
        sale.SetSellList([(new ItemData { uid = "a", item_id = 7, amount = 9 }, 2)]);
        // The amount sent is the 2 to sell, not the 9 in the item record.
        Assert.Equal("""[{"uid":"a","item_id":7,"amount":2}]""", sale["0"]);

        var create = new UCreateUser { Job = EJob.mage, Appearance = new KnightData { Wings = "w" } };
        var sent = JObject.Parse(create.ToString())["params"]!;
        // The appearance is a JSON text inside the JSON, so it takes a second parse.
        var looks = JObject.Parse((string)sent["2"]!);
        Assert.Equal(3, (int)sent["1"]!);
        // A change to the members that KnightData writes changes this count. The vector must
        // travel as x and y alone.
        Assert.Equal(18, looks.Count);
        Assert.Equal(["x", "y"], ((JObject)looks["EyeUV"]!).Properties().Select(member => member.Name));
    }

    [Theory]
    [InlineData("a", "", "", "")] // one slot filled
    [InlineData("a", "b", "c", "")] // a quick wear that found nothing for the last slots
    public void A_suits_free_slots_travel_as_null_and_read_back_free(params string[] firstSlots)
    {
        var suit = new SuitEquipmentData();
        // The list is padded with empty uids to the full number of slots.
        suit.Save([.. firstSlots, .. Enumerable.Repeat("", PlayerData.MAX_EQUIPMENT_COUNT - firstSlots.Length)]);

        var sent = new UChangeSuitEquipment(105, suit);

        // The expected text starts as "equipment_1":"a","equipment_2":null for the first case,
        // with every free slot still present.
        var slots = string.Join(',', suit.GetList().Select((uid, index) =>
            $"\"equipment_{index + 1}\":{(uid == "" ? "null" : $"\"{uid}\"")}"));
        Assert.Equal("{" + slots + "}", sent.Suit_EquipmentList);
        Assert.Equal("105", sent.Suit_ID);
        Assert.Equal(suit.GetList(), Json.Read<SuitEquipmentData>(sent.Suit_EquipmentList)!.GetList());
        // The second reading swaps null for an empty string, showing that both forms mean a free
        // slot.
        Assert.Equal(suit.GetList(), Json.Read<SuitEquipmentData>(Json.Write(suit).Replace("null", "\"\""))!.GetList());
    }

    [Fact]
    public void Every_protocol_id_has_exactly_one_class_and_pairs_match()
    {
        // The bound keeps the protocol ids and drops smaller constants of the same class.
        var ids = typeof(MessageMode).GetFields().Select(id => (int)id.GetRawConstantValue()!).Where(id => id > 900000);
        var requests = Instances<UMessageBase>().Where(request => request.Mode != 0).ToList();
        var replies = Instances<DMessageBase>().Where(reply => reply.Mode != 0).ToList();

        // Both sides are sorted but keep duplicates, so an id without a class, or with two, makes
        // the sequences differ.
        Assert.Equal(ids.Order(), requests.Select(u => u.Mode).Concat(replies.Select(d => d.Mode)).Order());
        // Names are compared without their first letter, as in USellItem and DSellItem. Single
        // throws if a request has no reply or several.
        Assert.All(requests, request => Assert.Equal(
            request.GetType().Name[1..],
            replies.Single(reply => reply.Mode == request.Mode + MessageMode.ReplyOffset).GetType().Name[1..]));
    }

    /// <summary>The requests that the game builds somewhere; the rest are kept for the wire's sake alone.</summary>
    [Fact]
    public void Every_request_that_the_game_sends_has_a_handler_on_the_server()
    {
        var built = TypesBuiltIn(typeof(UMessageBase).Assembly);
        // Proves that the scan finds something; with an empty set the check below would pass
        // without testing anything.
        Assert.Contains(typeof(USellItem), built);

        var unanswered = Instances<UMessageBase>()
            .Where(request => built.Contains(request.GetType()))
            .Where(request => !Orvanta.Server.Handler.ByMode.ContainsKey(request.Mode))
            .Select(request => $"{request.GetType().Name} ({request.Mode})")
            .Order();
        Assert.Equal("", string.Join(", ", unanswered));
    }

    /// <summary>
    /// The first entry is the code and the second the main data. An array becomes an object keyed
    /// by index, and a non-zero code drops the data. A list that is too short for code 0, a
    /// fractional code or a value that is no list gives code 5.
    /// </summary>
    [Theory]
    [InlineData("""{"params": [0, {"a": 1}]}""", 0, """{"a":1}""")]
    [InlineData("""{"params": ["0", [{"a": 1}, {"b": 2}]]}""", 0, """{"0":{"a":1},"1":{"b":2}}""")]
    [InlineData("""{"params": [0, null]}""", 0, "null")]
    [InlineData("""{"params": [1203, {"a": 1}]}""", 1203, "null")]
    [InlineData("""{"params": [1203]}""", 1203, "null")]
    [InlineData("""{"params": [0]}""", 5, "null")]
    [InlineData("""{"params": [0.5, {}]}""", 5, "null")]
    [InlineData("""{"params": "x"}""", 5, "null")]
    public void The_parameter_list_gives_the_code_and_main_data(string output, int code, string mainData)
    {
        var reply = new DMessageBase();
        reply.SetResponseData(new ResponseData(JObject.Parse(output), 0, ""));
        Assert.Equal((code, mainData), ((int)reply.ReturnCode, Json.Write(reply.MainData)));
    }

    [Fact]
    public void Transport_failures_become_the_return_code()
    {
        var reply = new DSkillUpgrade();
        reply.SetResponseData(null);
        Assert.Equal(EReturnCode.NETWORK_ERROR, reply.ReturnCode);
        // The same reply is used again, so the new code must replace the earlier one. The 4 passes
        // through unchanged.
        reply.SetResponseData(new ResponseData(null, 4, "bad"));
        Assert.Equal(4, (int)reply.ReturnCode);
    }

    /// <summary>
    /// The columns are Number, ConvertedNumber, Flag, FlagText and ConvertedFlag. For 2.5 the
    /// strict number is 0 and the converted one 2. A value beyond int gives 0 for both numbers, yet
    /// still converts to a true flag.
    /// </summary>
    [Theory]
    [InlineData("12", "12 12 False False True")]
    [InlineData("\"12\"", "12 12 False False False")]
    [InlineData("2.5", "0 2 False False True")]
    [InlineData("true", "0 1 True True True")]
    [InlineData("\"tRUE\"", "0 0 False True True")]
    [InlineData("99999999999", "0 0 False False True")]
    [InlineData("[1]", "0 0 False False False")]
    public void Each_form_takes_its_own_spellings(string json, string expected)
    {
        var v = new ReplyValue("v", Json.Parse(json));
        Assert.Equal(expected, $"{v.Number()} {v.ConvertedNumber()} {v.Flag()} {v.FlagText()} {v.ConvertedFlag()}");
    }

    [Fact]
    public void Text_that_looks_like_a_date_is_left_alone()
    {
        // Json.NET turns such text into a date by default, and the name would then come back in
        // another format.
        const string date = "2020-01-02T03:04:05Z";
        var reply = DMessageBase.Of<DGetTeamList>(Json.Parse($$"""{"teamList": [{"id": 1, "name": "{{date}}"}]}"""));
        Assert.Equal(date, reply.TeamList![0].name);
    }

    [Fact]
    public void A_bad_nested_text_fails_the_whole_property_and_a_null_member_is_absent()
    {
        // The first friend is valid, yet the broken appearance of the second empties the whole
        // list.
        Assert.Empty(Reply<DGetFriendList>("""{"friendList": [{"job": 1}, {"appearance": "{oops"}]}""").FriendList);
        Assert.Null(Reply<DSellItem>("""{"items": {"$": [null]}}""").Items);
        Assert.Null(Reply<DLogin>("""{"bind": {"google": true}}""").Bind);
        Assert.Equal(3, Errors.Count(error => error.StartsWith("can't read")));

        // Nulls inside a record are milder than a null record: uid becomes an empty string and the
        // item still exists.
        Assert.Equal("", Reply<DLockItem>("""{"item": {"$": {"uid": null, "amount": null}}}""").Item!.uid);
    }

    [Fact]
    public void No_damage_to_a_reply_makes_a_read_throw()
    {
        const string knights = "[{" + Samples.Knight + "}]";
        string body = Wire($$"""
            {
              "userData": {{Samples.UserData}}, "userInventory": {{Samples.Inventory}},
              "friendList": {{knights}}, "match": {{knights}}, "member_list": [{"level": 5, "member": {{knights}} }],
              "user": {"level": 5, "detail": {{knights}} }, "recruit_list": {"s005": {"list": {{knights}} } },
              "roomData": {"$": {"quest_id": 1, "member_list": {{knights}} } }
            }
            """).ToString();
        // Each number gets two kinds of damage: one of the first two entries, and one of the other
        // six. Number 7 gets 999 and [].
        string[] junk = ["-1", "999", "null", "[]", "{}", "99999999999", "1e99", "true"];
        // Matches digits after a colon, with or without a space, so numbers in arrays and quoted
        // numbers stay whole. Of 0.5 only the 0 is replaced, which can leave malformed text.
        var numbers = System.Text.RegularExpressions.Regex.Matches(body, @"(?<=: ?)\d+");
        var replies = Instances<DMessageBase>().ToList();

        foreach (var (index, number) in numbers.Index())
        {
            foreach (string damage in (string[])[junk[index % 2], junk[2 + index % 6]])
            {
                // Each round starts from the untouched body, so the match positions stay valid and
                // only one number is damaged.
                var mainData = Json.Parse(body.Remove(number.Index, number.Length).Insert(number.Index, damage));
                // Every reply class reads the body, whether or not it is meant for it; the login
                // data then goes on into the player's state.
                replies.ForEach(reply => ReadEverything(reply, mainData));

                var login = DMessageBase.Of<DSceneLogin>(mainData);
                Player.InitDataFromServer(login.userData!);
                Player.InitInventoryFromServer(login.userInventory!);
            }
        }

        // Guards the pattern: if it matched nothing, the loop would not run and the test would
        // pass.
        Assert.InRange(numbers.Count, 100, 1000);
    }

    private static void ReadEverything(DMessageBase reply, JToken? mainData)
    {
        // Anything but an object becomes null here, so the getters are also tried without main
        // data.
        reply.MainData = mainData as JObject;
        foreach (var property in reply.GetType().GetProperties())
        {
            // The values are dropped; reading is the test, as an exception in a getter comes out
            // of this call.
            property.GetValue(reply);
        }
    }

    /// <summary>The types whose constructors some method of the assembly calls with <c>newobj</c>.</summary>
    private static HashSet<Type> TypesBuiltIn(Assembly assembly)
    {
        // A newobj instruction is this byte and a four-byte little-endian token whose top byte
        // names the table. So 73 2A 00 00 06 holds token 0x0600002A, a method defined in this
        // module.
        const byte NewObject = 0x73;
        const byte MethodTable = 0x06;
        var module = assembly.ManifestModule;
        var built = new HashSet<Type>();
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
            BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in assembly.GetTypes())
        {
            // Constructors are added because GetMethods leaves them out, and field initialisers
            // run inside them.
            var methods = type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All));
            // Abstract methods have no body and count as empty code.
            foreach (var code in methods.Select(method => method.GetMethodBody()?.GetILAsByteArray() ?? []))
            {
                // The scan moves byte by byte without decoding, so a 73 within an operand can look
                // like the opcode. The bound leaves room for all five bytes.
                for (int at = 0; at + 4 < code.Length; at++)
                {
                    if (code[at] == NewObject && code[at + 4] == MethodTable &&
                        Resolve(module, BitConverter.ToInt32(code, at + 1)) is { DeclaringType: { } made })
                    {
                        built.Add(made);
                    }
                }
            }
        }

        return built;
    }

    private static MethodBase? Resolve(Module module, int token)
    {
        // ResolveMethod throws an ArgumentException, or a type derived from it, for a token that
        // names no method; such a match is skipped.
        try
        {
            return module.ResolveMethod(token);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// Only subclasses with a public parameterless constructor are created, so the base class
    /// itself is left out.
    /// </summary>
    private static IEnumerable<T> Instances<T>() => typeof(T).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(T)) && type.GetConstructor([]) is not null)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
