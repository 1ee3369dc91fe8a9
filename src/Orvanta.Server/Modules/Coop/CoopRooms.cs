namespace Orvanta.Server;

/// <summary>
/// The coop rooms as a player sees them: the one that the player is in, which fills and fights as time passes, and
/// those that computer-run knights keep open; how each is found, and how it is written on the wire.
/// </summary>
internal static class CoopRooms
{
    private const int Closed = 4;

    private static CoopRules Rules(Call call) => call.Rules.Content.TeamQuests.Coop;

    /// <summary>
    /// Brings the player's room up to now: the knights who have come since it was last seen, each in its turn, then the
    /// fight once the room is full, and its end once the deadline has passed.
    /// </summary>
    public static CoopRoom? CatchUp(Call call)
    {
        var room = call.Player.CoopRoom;
        if (room is null)
        {
            return null;
        }

        var rules = Rules(call);
        while (room.Status == CoopRoom.Gathering && room.Members.Count < QuestRules.RoomSeats
            && NextJoiner(call, room) is { } joiner && call.Now >= room.LastChange + rules.JoinSeconds)
        {
            room.LastChange += rules.JoinSeconds;
            room.Members.Add(new CoopSeat(joiner, room.LastChange));
        }

        if (room.Status == CoopRoom.Gathering && room.Members.Count >= QuestRules.RoomSeats)
        {
            room.Status = CoopRoom.Fighting;
            room.Deadline = room.LastChange + rules.FightSeconds;
        }

        if (room.Status == CoopRoom.Fighting && call.Now >= room.Deadline)
        {
            room.Status = call.Realm.Random.NextDouble() < rules.WinChance ? CoopRoom.Won : CoopRoom.Lost;
        }

        return room;
    }

    /// <summary>
    /// The rooms of a quest: the player's own first, then those of the computer-run knights that are not closed and that
    /// the player's copy does not stand for.
    /// </summary>
    public static IEnumerable<object> Listed(Call call, int questId)
    {
        var mine = CatchUp(call);
        var kept = call.Rules.Content.TeamQuests.Rooms
            .Where(room => room.Quest == questId && room.Status != Closed && room.Id != mine?.Id)
            .Select(room => View(call, room));
        return mine is { } room && room.QuestId == questId ? kept.Prepend(View(call, room)) : kept;
    }

    /// <summary>The room of that number: the player's own, or one that computer-run knights keep open.</summary>
    public static object? Find(Call call, long id) => CatchUp(call) is { } mine && mine.Id == id
        ? View(call, mine)
        : Array.Find(call.Rules.Content.TeamQuests.Rooms, room => room.Id == id) is { Status: not Closed } kept
            ? View(call, kept)
            : null;

    /// <summary>A room that computer-run knights keep open, as the player's copy once the player has come in.</summary>
    public static CoopRoom? Joinable(Call call, long id) =>
        Array.Find(call.Rules.Content.TeamQuests.Rooms, room => room.Id == id) is { } kept
            ? new CoopRoom
            {
                Id = kept.Id,
                QuestId = kept.Quest,
                Host = $"{kept.Members[0]}",
                Members = [.. kept.Members.Select(knight => new CoopSeat($"{knight}", call.Now))],
                Status = kept.Status,
                CreatedAt = call.Now,
                LastChange = call.Now,
            }
            : null;

    /// <summary>The next room number of the player's own.</summary>
    public static long NextNumber(Call call) => Rules(call).FirstRoomNumber + ++call.Player.CoopRoomsOpened;

    /// <summary>The player's rooms, as the game keeps them: the one they are in, those they host and those they joined.</summary>
    public static object CoopData(Player player)
    {
        var room = player.CoopRoom;
        long[] own = room is { } hosted && hosted.Host == player.Id ? [hosted.Id] : [];
        long[] run = room is { } joined && joined.Host != player.Id ? [joined.Id] : [];
        return new { current = room?.Id ?? 0, own, run };
    }

    public static object View(Call call, CoopRoom room) => new
    {
        coop_id = room.Id,
        quest_id = room.QuestId,
        user_id = room.Host,
        open_job = Array.Empty<int>(),
        member_list = Members(call, room.Members.Select(seat => seat.Id)),
        status = room.Status,
        deadline = room.Deadline,
        create_time = room.CreatedAt,
    };

    /// <summary>
    /// A room of the computer-run knights fights, or waits for its reward, until the game day turns; its fight is
    /// shown in rounds as long as a player's, so that its countdown reads in minutes rather than to the day's end.
    /// </summary>
    private static object View(Call call, OpenCoopRoom room) => new
    {
        coop_id = room.Id,
        quest_id = room.Quest,
        user_id = $"{room.Members[0]}",
        open_job = Array.Empty<int>(),
        member_list = Members(call, room.Members.Select(id => $"{id}")),
        status = room.Status,
        deadline = Math.Min(call.Rules.NextDayStart(call.Now), NextRoundEnd(call)),
        create_time = call.Now,
    };

    private static int NextRoundEnd(Call call)
    {
        int round = Rules(call).FightSeconds;
        return call.Now - (call.Now % round) + round;
    }

    private static List<object> Members(Call call, IEnumerable<string> ids) =>
        ids.Select(id => id == call.Player.Id ? call.Player : call.Realm.Computers.Find(id)).OfType<Player>()
            .Select(knight => Member(call, knight)).ToList();

    /// <summary>A member as complete as a battle needs it, which the room's own replies prepare.</summary>
    private static object Member(Call call, Player knight)
    {
        var view = new KnightView(call.Rules, knight);
        return new
        {
            user_id = knight.Id,
            name = knight.Name,
            job = (int)knight.Job,
            appearance = Json.Text(knight.Appearance),
            attributes = Json.Text(KnightView.Attributes(knight)),
            knowledge = view.Knowledge(),
            skill = view.Skills(),
            dialog = view.PosesAndLines(),
            equipment = view.Equipment(),
            fashion = Json.Text(knight.FashionWorn),
            battle = view.BattleSlots(),
            pose = knight.OpenPose,
            status = 0,
        };
    }

    private static string? NextJoiner(Call call, CoopRoom room) => Rules(call).Joiners.Select(id => $"{id}")
        .FirstOrDefault(id => !room.Holds(id) && !room.Sent.Contains(id));
}
