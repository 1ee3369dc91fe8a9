namespace Orvanta.Server;

/// <summary>
/// Coop quests, taken on with others in rooms: the rooms of a quest, setting out in a room of one's own, joining one
/// with space, a room by its number, leaving a room or sending a knight away from one's own, and claiming the reward of
/// a room whose fight is over. A player is in one room at a time; a claim spends one of the quest's tries of the day.
/// </summary>
internal static class CoopHandlers
{
    /// <summary>The player's room catches up with the time, which finds nothing more to do when asked again.</summary>
    [Handles(MessageMode.U_GET_COOP_LIST, Resend = Resend.Repeats, Lock = Feature.QuestBoard)]
    public static object GetRooms(Call call)
    {
        var questId = call.Args.Number(0);
        Require(call.Tables.Quest.Get(questId) is not null, DATA_NOTFIND);
        return new { detailList = CoopRooms.Listed(call, questId) };
    }

    [Handles(MessageMode.U_GET_COOP, Resend = Resend.Repeats, Lock = Feature.QuestBoard)]
    public static object GetRoom(Call call)
    {
        var id = call.Args.Long(0);
        var room = CoopRooms.Find(call, id) ?? throw new Refusal(DATA_NOTFIND);
        return new { roomData = Json.Text(room) };
    }

    /// <summary>The player opens a room and waits in it as its host; the others come by themselves.</summary>
    [Handles(MessageMode.U_CREATE_COOP, Resend = Resend.KeepsReply, Lock = Feature.QuestBoard)]
    public static object Create(Call call)
    {
        var player = call.Player;
        var quest = CoopQuest(call, call.Args.Number(0));
        Require(CoopRooms.CatchUp(call) is null, TEAM_QUEST_STATUS_ERROR);
        player.CoopRoom = new CoopRoom
        {
            Id = CoopRooms.NextNumber(call),
            QuestId = quest.id,
            Host = player.Id,
            Members = [new CoopSeat(player.Id, call.Now)],
            CreatedAt = call.Now,
            LastChange = call.Now,
        };
        return Entered(call, player.CoopRoom);
    }

    [Handles(MessageMode.U_JOIN_COOP, Resend = Resend.KeepsReply, Lock = Feature.QuestBoard)]
    public static object Join(Call call)
    {
        var player = call.Player;
        var id = call.Args.Long(0);
        Require(CoopRooms.CatchUp(call) is null, TEAM_QUEST_STATUS_ERROR);
        var room = CoopRooms.Joinable(call, id) ?? throw new Refusal(DATA_NOTFIND);
        CoopQuest(call, room.QuestId);
        Require(room.Status == CoopRoom.Gathering && room.Members.Count < QuestRules.RoomSeats, TEAM_QUEST_STATUS_FAILURE);
        room.Members.Add(new CoopSeat(player.Id, call.Now));
        player.CoopRoom = room;
        CoopRooms.CatchUp(call);
        return Entered(call, room);
    }

    /// <summary>
    /// The player leaves the room, which closes if it was theirs; or the host sends another knight away. Either only
    /// while the room gathers: a fight under way is seen through.
    /// </summary>
    [Handles(MessageMode.U_LEAVE_COOP, Resend = Resend.KeepsReply, Lock = Feature.QuestBoard)]
    public static object Leave(Call call)
    {
        var player = call.Player;
        var userId = call.Args.Text(0);
        var room = CoopRooms.CatchUp(call) ?? throw new Refusal(DATA_NOTFIND);
        Require(room.Status == CoopRoom.Gathering, TEAM_QUEST_STATUS_ERROR);
        if (userId == player.Id)
        {
            player.CoopRoom = null;
        }
        else
        {
            Require(room.Host == player.Id, PARMETER_ERROR);
            Require(room.Members.RemoveAll(seat => seat.Id == userId) == 1, DATA_NOTFIND);
            room.Sent.Add(userId);
            room.LastChange = call.Now;
        }

        return new { coop = Json.Text(CoopRooms.CoopData(player)) };
    }

    /// <summary>
    /// Pays a room whose fight is over, once: a won fight the quest's reward with its drops, a lost one its experience
    /// and gold alone. Either way the player is out of the room.
    /// </summary>
    [Handles(MessageMode.U_GET_COOP_REWARD, Resend = Resend.KeepsReply, Lock = Feature.QuestBoard)]
    public static object Claim(Call call)
    {
        var player = call.Player;
        var id = call.Args.Long(0);
        var room = CoopRooms.CatchUp(call);
        Require(room is not null && room.Id == id, DATA_NOTFIND);
        Require(room.IsDone, TEAM_QUEST_UNEND);
        var quest = call.Tables.Quest[room.QuestId];
        Attempts.Spend(call, quest, 1);
        var payout = new Payout(call);
        var victory = new Victory(call, quest, payout);
        if (room.Status == CoopRoom.Won)
        {
            Require(!call.Rules.IsInventoryFull(player), INVENTORY_SPACE_NOT_ENOUGH);
            victory.PayPlay(Drops.Won(Drops.Roll(call, quest), brokenKeys: []));
            victory.Record(room.Members.Count, deaths: 0);
        }
        else
        {
            victory.PayPlay([]);
        }

        player.CoopRoom = null;
        var reply = TeamQuestHandlers.Spoils(call, payout);
        reply["coop"] = Json.Text(CoopRooms.CoopData(player));
        reply["status"] = room.Status;
        return reply;
    }

    /// <summary>A quest of the board's coop group that the player has reached and has a try of today left for.</summary>
    private static Entity_Quest.Param CoopQuest(Call call, int questId)
    {
        var quest = call.Tables.Quest.Get(questId) ?? throw new Refusal(DATA_NOTFIND);
        Require(quest.group == QuestRules.CoopGroup, PARMETER_ERROR);
        Require(quest.IsOffered(call.Player.Progress.ClearedQuests), QUEST_NOT_FINISH);
        Attempts.RequireLeft(call, quest, 1);
        return quest;
    }

    private static object Entered(Call call, CoopRoom room) => new
    {
        coop = Json.Text(CoopRooms.CoopData(call.Player)),
        minus = "[]",
        roomData = Json.Text(CoopRooms.View(call, room)),
    };
}
