/*
 * Turns gift codes into mail, lists and switches chat worlds, sends chat lines and answers ranking
 * queries. The handlers that change the player run their checks first. The world that ChangeWorld
 * stores is read back through WorldOf, which both the world list and SendChat use, so the world
 * shown is the one a line goes to.
 */
namespace Orvanta.Server;

/// <summary>Gift codes, world chat and the details behind the rankings.</summary>
internal static class SystemHandlers
{
    [Handles(MessageMode.U_CDKEY, Resend = Resend.KeepsReply)]
    public static void RedeemGiftCode(Call call)
    {
        // Lookup and used set share one spelling: " abc1 " and "ABC1" are the same code, so
        // retyping it cannot redeem it twice.
        var code = call.Args.Text(0).Trim().ToUpperInvariant();
        Require(call.Rules.Content.GiftCodes.TryGetValue(code, out var letter), SERIALNUMBER_NOTFOUND);
        Require(!call.Player.UsedGiftCodes.Contains(code), SERIALNUMBER_USED);
        call.Player.UsedGiftCodes.Add(code);
        Mailbox.Deliver(call, call.Player, letter);
    }

    /// <summary>
    /// Every world maps to the same port, so a world is only a name here. Names must be distinct,
    /// or ToDictionary throws.
    /// </summary>
    [Handles(MessageMode.U_BROADCAST_WORLD)]
    public static object ListWorlds(Call call) =>
        new { list = call.Rules.Content.Worlds.ToDictionary(name => name, _ => call.Port), world = WorldOf(call) };

    [Handles(MessageMode.U_CHANGE_WORLD, Resend = Resend.Repeats)]
    public static object ChangeWorld(Call call)
    {
        var world = call.Args.Text(0);
        Require(call.Rules.Content.Worlds.Contains(world), PARMETER_ERROR);
        call.Player.World = world;
        return new { world };
    }

    [Handles(MessageMode.U_SEND_CHAT, Resend = Resend.ById, Lock = Feature.Chat)]
    public static void SendChat(Call call)
    {
        var ((kind, text), player) = (call.Args.Read<int, string>(), call.Player);
        var type = (PushType)kind;
        // Stays null for a world line, which picks the route at the end.
        var guild = type == PushType.GuildChat ? GuildRules.Mine(call) : null;
        Require(type is PushType.WorldChat or PushType.GuildChat, PARMETER_ERROR);
        Require(text.Length <= ChatLimits.LineLength, PARMETER_ERROR);
        Require(!string.IsNullOrWhiteSpace(text) && ShownText.ShowsEveryCharacter(text), PARMETER_ERROR);
        Require(call.Rules.LevelOf(player) >= ChatLimits.LeastLevel, CAN_NOT_USE_CHAT);
        Require(!call.Rules.HasForbiddenWord(text, isName: false), FORBIDDENWORD_ERROR);

        // Clients take two lines of one sender with one time for the same line.
        player.LastChatTime = Math.Max(call.Now, player.LastChatTime + 1);
        var sender = new
        {
            id = player.Id,
            name = player.Name,
            title = "",
            job = player.Job,
            attribute_count = player.AttributePoints.Sum(),
            team_id = call.Rules.TeamOf(player).id,
            group_id = 0,
        };
        // Carries the adjusted time, not call.Now: after a line at 100, another at 100 gets 101.
        var line = new PushRecord(type, player.LastChatTime, text, sender, display: true, command: []);
        if (guild is not null)
        {
            // A guild's line goes to its members wherever they are, the sender included.
            var members = guild.Members.Select(member => member.UserId).ToHashSet();
            call.AfterCommit(() => call.Realm.Push.ToUsers(members, line));
            return;
        }

        // Read now, so a later change of world does not redirect the waiting line.
        var world = WorldOf(call);
        call.AfterCommit(() => call.Realm.Push.ToWorld(world, line));
    }

    [Handles(MessageMode.U_GET_REALTIME_TOP)]
    public static object GetDailyHuntTop(Call call) => call.Realm.Rankings.DailyHunt(call.Rules.DayOf(call.Now));

    [Handles(MessageMode.U_GET_TOP_DETAIL)]
    public static object GetTopDetail(Call call)
    {
        var knight = call.Find(call.Args.Text(1)) ?? throw new Refusal(DATA_NOTFIND);
        // Either way a list: the defence team for that ranking kind, otherwise the knight alone.
        // The level sent is still the knight's.
        IEnumerable<Player> shown = call.Args.TextOrEmpty(0) == DefenceTeams.RankingKind ? DefenceTeams.DefenceOf(call, knight) : [knight];
        object[] detail = [.. shown.Select(member => new KnightView(call.Rules, member).Detail())];
        return new { user = new { user_id = knight.Id, level = call.Rules.LevelOf(knight), detail } };
    }

    /// <summary>
    /// A stored name that is not in the list counts as the first world, without being rewritten.
    /// The list must not be empty.
    /// </summary>
    private static string WorldOf(Call call) =>
        call.Rules.Content.Worlds.Contains(call.Player.World) ? call.Player.World : call.Rules.Content.Worlds[0];
}
