/*
 * Feeds damaged replies, mall bodies and pushes to the client and checks how each one ends. Two
 * kinds of damage are mixed: Mutate changes the JSON tree, so the text still parses and reaches
 * later steps, while Garble breaks the text itself. Each run hands the client one damaged input,
 * lets it settle and, for requests, counts callbacks and boxes. The request tests call Reset after
 * each run, so that boxes and log lines don't carry over into the next count.
 */
using Newtonsoft.Json.Linq;

namespace Orvanta.Client.Tests;

/// <summary>Whatever comes over the wire, nothing is thrown and every caller is answered or the player asked.</summary>
public class HostileReplyTests : ScriptedTest
{
    /// <summary>
    /// Members without their outer braces, so that the same knight can be set at the top level of a
    /// reply or inside a nested object.
    /// </summary>
    private const string Knight = """
        user_id: '5', name: 'Edda', job: 1, level: 4, attributes$: {str: 3}, appearance$: {Gender: 1}, suit: 101,
        skill$: {skill_01: {id: 11011}}, knowledge$: {}, dialog$: {}, battle$: {skill_01: 1}, equipment$: {}
        """;

    private const string Thing = "{uid: 'a', item_id: 10401, amount: 2, info: {level: 1, buff_id: [1]}}";

    // One object that is a plausible reply to most requests, so that damage to it reaches deep into their steps.
    private static readonly JObject Plausible = JObject.Parse($$"""
        { {{Knight}}, hasAccount: true, system_time: 17, exp: 8, money: 3, success: true, join: true, guild_id: 2,
          coins$: {money: 5, vyr: 9}, item$: {{Thing}}, items$: [{{Thing}}], add$: [{{Thing}}], minus$: [{{Thing}}],
          backpack$: [{{Thing}}], closet_suit$: {'101': {id: 101, equipment: {equipment_1: 'a'} } },
          exp_tank$: [{exp: 4}], daily$: {'1': 1}, daily_receive$: {'1': 0}, daily_reward$: {deadline: 1},
          buff_list_vip$: [1], contract$: [{mall_id: 1}], lucky_bag_count$: {'1': 1}, hero_list$: {'1': {level: 1} },
          userData: { {{Knight}} }, userQuestCount: {main$: {'1': 1}, team_list$: [{team_id: 1}]},
          userInventory: {backpack$: [{{Thing}}]}, userRecord: {quest_list$: [1]}, list: {a: 7000}, world: 'a',
          friendList: [{ {{Knight}} }], member_list: [{ {{Knight}} }], match: [{ {{Knight}} }], coop$: {current: 3},
          roomData$: {member_list: [{ {{Knight}} }]}, total_dps: {'5': {dps: 1} }, mallList: [{order: 1}] }
        """);

    private static readonly JArray Junk =
        JArray.Parse("[null, -1, 0, 99, 3000000000, 1.5, '', 'x', '[', true, [], {}, [null], ['']]");

    // These end a failure in silence by design.
    private static readonly string[] Silent =
        ["BroadcastWorld", "Delete", "UpdateSeenRule", "UpdateSearch", "UpdateNpcExp", "GetTransReward", "ChkTrans"];

    /// <summary>
    /// The fixed seed makes a failing run repeat with the same damage, as long as the order of the
    /// draws stays the same.
    /// </summary>
    private readonly Random random = new(20261226);

    [Fact]
    public void DamagedRepliesEndInACallbackOrABox()
    {
        var accepted = 0;
        foreach (var method in RequestMethod.All.SelectMany(method => Enumerable.Repeat(method, 30)))
        {
            var request = method.NewRequest();
            // About one body in three is broken after Server.Body has built it; the others are
            // built from a damaged tree.
            var body = random.Next(3) == 0 ? Garble(Server.Body(Plausible)) : Server.Body(Mutate(Plausible));
            Server.Answer(request.Mode, body);
            var replies = Send(method.Invoke, request);

            var ends = replies.Count + Screens.Boxes.Count;
            // One reply or one box passes, and two replies fail for any method. No reply and no
            // box passes only for the names in Silent.
            Assert.True(replies.Count <= 1 && (ends > 0 || Silent.Contains(method.Name)), $"{method.Name}: {body}");
            accepted += replies.Count(reply => reply.Succeeded);
            Reset();
        }

        // Guards the test itself: if the damage were so heavy that nearly all replies were refused
        // early, the checks above would pass without reaching the success steps.
        Assert.True(accepted > 1000, "Too few replies got as far as a success step.");
    }

    [Fact]
    public void DamagedGetBodiesEndInACallbackOrABox()
    {
        var plausible = JObject.Parse("{mallList: [{id: 1, order: 2}], luckyBag: [{id: 1}], transList: [{id: 1}]}");
        for (var run = 0; run < 500; run++)
        {
            Server.Answer("api/mall/2", run % 2 == 0 ? Garble($"{plausible}") : $"{Mutate(plausible)}");
            var calls = 0;
            OrvantaMessageMgr.RequestApiGetMallList(_ => calls++, showErrorMsgbox: true);
            Settle();
            // The callback or the box must come, but not both: 1 + 0 and 0 + 1 pass, 0 + 0 and 1 +
            // 1 fail.
            Assert.Equal(1, calls + Screens.Boxes.Count);
            Reset();
        }
    }

    [Fact]
    public void DamagedPushesAreStoredWholeOrIgnored()
    {
        var data = JObject.Parse("{data: {type: 0, time: 1, message: 'hi', user: {id: '5'}, command: ['QuestCount']}}");
        static string Frame(JToken payload) => $"42[\"ChannelListener\",{Json.Write(payload)}]";
        SocketIOManager.instance.OnChannelReceived += _ => Assert.NotNull(Player.LatestSocketData!.message);
        for (var run = 0; run < 2000; run++)
        {
            var frame = run % 2 == 0 ? Garble(Frame(data)) : Frame(Mutate(data));
            // A frame that doesn't parse, or gives no event, ends here and nothing is raised.
            if (SocketIOPacket.Parse(frame)?.ToEvent() is { } damaged)
            {
                Push.Raise(damaged.name, damaged.data);
                Settle();
            }
        }

        // The lower bound shows that many damaged pushes still got as far as their command; the
        // upper one, below the 2000 runs, that damage did stop others.
        Assert.InRange(Server.Count(MessageMode.U_GET_QUEST_COUNT), 100, 1900);
        // Counting starts again from zero, to show that after all the damage one intact push still
        // leads to exactly one request.
        Server.Requests.Clear();
        Push.Raise(SocketIOEvent.Channel, data);
        Settle();
        Assert.Equal(1, Server.Count(MessageMode.U_GET_QUEST_COUNT));
    }

    private void Reset()
    {
        Screens.Boxes.Clear();
        OrvantaMessageMgr.EndSession();

        // A success step may reject nonsense by throwing; the request catches that and fails the reply.
        Assert.DoesNotContain(Logged, line => IsException(line) && !line.Contains("The reply could not be applied"));
        Logged.Clear();
    }

    private JToken Mutate(JObject original)
    {
        var copy = (JObject)original.DeepClone();
        // The array is a snapshot, since the tree can't be changed while Descendants is walking
        // it.
        var members = copy.Descendants().OfType<JProperty>().ToArray();
        // Draws between 1 and 1 + a quarter of the members, so 40 members give 1 to 11 picks. The
        // same member can be picked twice, which is why Parent is checked before Remove.
        foreach (var member in random.GetItems(members, 1 + random.Next(1 + members.Length / 4)))
        {
            if (random.Next(3) > 0)
            {
                member.Value = Junk[random.Next(Junk.Count)];
            }
            else if (member.Parent != null)
            {
                member.Remove();
            }
        }

        return random.Next(20) == 0 ? Junk[random.Next(Junk.Count)] : copy;
    }

    /// <summary>
    /// The text must have at least 40 characters, because the cut can be as high as 39 and the
    /// middle case skips the character at the cut. With a cut of 2 and the noise "{}", "abcdef"
    /// would become "ab{}def".
    /// </summary>
    private string Garble(string text)
    {
        const string Alphabet = "=\";\r\n{}[],:0123456789aZ+/é\0";
        // Half of the cuts fall within the first 40 characters, so the start of a long text is hit
        // far more often than an even draw would hit it.
        var cut = random.Next(random.Next(2) == 0 ? 40 : text.Length);
        var noise = new string(random.GetItems(Alphabet.AsSpan(), 1 + random.Next(8)));
        return random.Next(3) switch
        {
            0 => text[..cut],
            1 => text[..cut] + noise + text[(cut + 1)..],
            _ => new string(random.GetItems(Alphabet.AsSpan(), cut)),
        };
    }
}
