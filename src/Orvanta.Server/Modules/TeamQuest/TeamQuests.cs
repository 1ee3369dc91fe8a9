namespace Orvanta.Server;

/// <summary>
/// The team quests on a player's board: the day's offers, the deadline that fails an unfinished one, and how each is
/// written on the wire.
/// </summary>
internal static class TeamQuests
{
    private const int ThePlayer = 0;

    /// <summary>Fails the team quests whose time has run out, and offers each open one once a day.</summary>
    public static List<TeamQuest> CatchUp(Call call)
    {
        var player = call.Player;
        foreach (var quest in player.TeamQuests.Where(quest => quest.Status == TeamQuest.Ongoing))
        {
            if (call.Now >= quest.Deadline)
            {
                quest.Status = TeamQuest.Fail;
            }
        }

        var today = call.Rules.DayOf(call.Now);
        foreach (var offer in call.Rules.Content.TeamQuests.Offers.Where(offer => IsOffered(call, offer, today)))
        {
            player.TeamQuestOffered[offer.Quest] = today;
            player.TeamQuests.Insert(0, Open(call, offer));
        }

        return player.TeamQuests;
    }

    /// <summary>The player's team quest of that id and quest, if they still have it.</summary>
    public static TeamQuest? Find(Call call, int teamId, int questId) =>
        CatchUp(call).Find(quest => quest.Id == teamId && quest.QuestId == questId);

    public static long TotalHp(TableSet tables, Entity_Quest.Param quest) =>
        quest.Stages(tables).Sum(scene => TeamQuestRules.TotalHp(scene, tables.Monster));

    public static object ToWire(Call call) => Json.Text(CatchUp(call).Select(View));

    /// <summary>
    /// A team quest under its wire names, its members as JSON inside it in the order of their ranking, which the board
    /// shows as it comes: the most damage first, and equal damage in the order in which the members joined.
    /// </summary>
    public static object View(TeamQuest quest) => new
    {
        team_id = quest.Id,
        quest_id = quest.QuestId,
        user_id = quest.Owner,
        member_list = Json.Text(quest.Members.OrderByDescending(member => member.Damage).Select(member => new
        {
            member_id = member.Id,
            member_name = member.Name,
            member_job = member.Job,
            member_team = member.Party.Select(knight => new { user_id = knight.Id, job = knight.Job }),
            damage = member.Damage,
        })),
        status = quest.Status,
        deadline = quest.Deadline,
        count = quest.TriesUsed,
        totalHp = quest.TotalHp,
    };

    /// <summary>
    /// Once a day, from the day that its quest opens; a quest that is still under way from an earlier day is not
    /// offered twice.
    /// </summary>
    private static bool IsOffered(Call call, TeamOffer offer, int today) =>
        call.Player.TeamQuestOffered.GetValueOrDefault(offer.Quest) < today
        && call.Tables.Quest.Get(offer.Quest) is { } quest
        && Feature.IsOpen(call, Feature.QuestBoard)
        && quest.IsOffered(call.Player.Progress.ClearedQuests)
        && !call.Player.TeamQuests.Exists(held => held.QuestId == quest.id && held.Status == TeamQuest.Ongoing);

    private static TeamQuest Open(Call call, TeamOffer offer)
    {
        var player = call.Player;
        var quest = call.Tables.Quest[offer.Quest];
        var totalHp = TotalHp(call.Tables, quest);
        var members = offer.Members.Select(seat => seat.Knight == ThePlayer
            ? Mate(player, 0)
            : Mate(call.Realm.Computers.Find($"{seat.Knight}")!, (long)(totalHp * seat.Share))).ToList();
        return new TeamQuest
        {
            Id = ++player.LastTeamQuestId,
            QuestId = quest.id,
            Owner = members[0].Id,
            Members = members,
            Deadline = call.Now + (call.Rules.Content.TeamQuests.Hours * Rulebook.HourSeconds),
            TotalHp = totalHp,
        };
    }

    private static TeamMate Mate(Player knight, long damage) => new()
    {
        Id = knight.Id,
        Name = knight.Name,
        Job = (int)knight.Job,
        Damage = damage,
        Party = [new Companion(knight.Id, (int)knight.Job)],
    };
}
