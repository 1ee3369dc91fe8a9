namespace Orvanta.Server;

/// <summary>
/// Team quests: setting out against the shared monsters, reporting the damage dealt, and settling a quest that has
/// ended. Every member fights alone; the monsters keep the wounds that all of them have dealt.
/// </summary>
internal static class TeamQuestHandlers
{
    /// <summary>A member reported by a battle, as the battle names it.</summary>
    internal sealed record Reported(string user_id, string user_name, int job);

    /// <summary>A try is spent at once, so that the party screen has nothing left to spend.</summary>
    [Handles(MessageMode.U_START_TEAM, Resend = Resend.ById, Lock = Feature.QuestBoard)]
    public static object Start(Call call)
    {
        var (teamId, questId) = call.Args.Read<int, int>();
        var team = TeamQuests.Find(call, teamId, questId);
        Require(team is { Status: TeamQuest.Ongoing }, TEAM_QUEST_STATUS_ERROR);
        var quest = call.Tables.Quest.Get(questId) ?? throw new Refusal(DATA_NOTFIND);
        Require(quest.count < 1 || team.TriesUsed < quest.count, QUEST_COUNT_LIMIT);

        team.TriesUsed++;
        call.Player.Battle = new OpenBattle(quest.id, []) { AttemptSpent = true, TeamId = team.Id };
        call.Realm.Players.ForgetReply(call.Player.Id);
        return new { totalDamage = team.Dealt };
    }

    /// <summary>
    /// Counts the blows of one battle, won, lost or left. A battle can take at most what the others have left; the
    /// server does not replay the fight. The blow that finishes the monsters wins the quest for every member.
    /// </summary>
    [Handles(MessageMode.U_TEAM_RESULT, Resend = Resend.KeepsReply, Lock = Feature.QuestBoard)]
    public static object Report(Call call)
    {
        var player = call.Player;
        var (teamId, questId, members, damage) = call.Args.Read<int, int, List<Reported>, int>();
        Require(player.Battle is { } battle && battle.TeamId == teamId && battle.QuestId == questId, RETURN_FAIL);
        var quest = call.Tables.Quest[questId];
        Require(damage >= 0 && members.Count <= QuestRules.PartySize, PARMETER_ERROR);
        Require(members.TrueForAll(member => BattleHandlers.MayFight(call, quest, member.user_id)), PARMETER_ERROR);
        var team = TeamQuests.Find(call, teamId, questId);
        Require(team is not null, TEAM_QUEST_STATUS_FAILURE);
        Require(team.Status != TeamQuest.Fail, TEAM_QUEST_TIME_OUT);
        Require(team.Status == TeamQuest.Ongoing, TEAM_QUEST_STATUS_FAILURE);

        // The damage must be what the party could deal in the actions that the quest's commands allow.
        var log = QuestBounds.Log(call, 4);
        var bounds = QuestBounds.Of(call, quest, members.Select(member => member.user_id), QuestBounds.Budget(call, quest));
        Require(bounds.Fits(log) && bounds.Deals(damage, log.total_command), PARMETER_ERROR);
        player.Battle = null;

        var mine = team.Member(player.Id) ?? throw new Refusal(TEAM_QUEST_STATUS_FAILURE);
        mine.Damage += Math.Min(damage, team.TotalHp - team.Dealt);
        mine.Party = [.. members.Select(member => new Companion(member.user_id, member.job))];
        if (team.Dealt >= team.TotalHp)
        {
            team.Status = TeamQuest.Success;
        }

        return TeamQuests.View(team);
    }

    /// <summary>
    /// Claims a won team quest's reward, or dismisses a failed one; either way it leaves the board. A member who never
    /// struck the monsters has nothing to claim.
    /// </summary>
    [Handles(MessageMode.U_PROC_TEAM, Resend = Resend.KeepsReply, Lock = Feature.QuestBoard)]
    public static object Settle(Call call)
    {
        var player = call.Player;
        var (teamId, questId) = call.Args.Read<int, int>();
        var team = TeamQuests.Find(call, teamId, questId);
        Require(team is not null, TEAM_QUEST_STATUS_ERROR);
        Require(team.Status != TeamQuest.Ongoing, TEAM_QUEST_UNEND);
        player.TeamQuests.Remove(team);
        var payout = new Payout(call);
        if (team.Status == TeamQuest.Success)
        {
            Require(team.Member(player.Id) is { Damage: > 0 }, TEAM_QUEST_UNEXECUTED);
            Require(!call.Rules.IsInventoryFull(player), INVENTORY_SPACE_NOT_ENOUGH);
            var quest = call.Tables.Quest[questId];
            var victory = new Victory(call, quest, payout);
            victory.PayPlay(Drops.Won(Drops.Roll(call, quest), brokenKeys: []));
            victory.Record(team.Members.Count, deaths: 0);
        }

        return Spoils(call, payout);
    }

    /// <summary>What a settled quest of the board paid, as its claim answers with it.</summary>
    internal static Dictionary<string, object> Spoils(Call call, Payout payout) => new()
    {
        ["add"] = payout.ItemsToWire(),
        ["minus"] = "[]",
        ["diffItems"] = Json.Text(payout.Gained.Items),
        ["exp"] = call.Player.Exp,
        ["level"] = call.Rules.LevelOf(call.Player),
        ["coins"] = call.Player.Wallet.ToWire(),
    };
}
