namespace Orvanta.Server;

/// <summary>
/// The career goals: standing goals with a reward, counted from what the player has done. A daily goal counts today's
/// plays and may be claimed again the next day; the others count what is done for good and are claimed once. Goals of
/// a chain are claimed in their order, and a claim names the goal that follows it.
/// </summary>
internal static class CareerGoals
{
    private const int Claimed = 1;

    /// <summary>The kinds of goal that the server counts; the content check holds every goal to one of them.</summary>
    public static readonly CareerQuestType[] Counted =
    [
        CareerQuestType.Main, CareerQuestType.Quest, CareerQuestType.Skill, CareerQuestType.Knowledge,
        CareerQuestType.Guild, CareerQuestType.Board, CareerQuestType.NPC,
    ];

    private static readonly (CareerQuestMode Mode, string Counts, string Claims)[] Keys =
    [
        (CareerQuestMode.Daily, "daily", "daily_receive"),
        (CareerQuestMode.Weekly, "weekly", "weekly_receive"),
        (CareerQuestMode.Lifelong, "lifelong", "lifelong_receive"),
        (CareerQuestMode.Init, "init", "init_receive"),
    ];

    /// <summary>A claim resent, or tapped twice, finds the goal claimed and gets the first reply again.</summary>
    [Handles(MessageMode.U_GET_CAREER_REWARD, Resend = Resend.KeepsReply)]
    public static object Claim(Call call)
    {
        var (mode, id) = call.Args.Read<int, int>();
        var goal = call.Tables.CareerQuest.Get(id);
        Require(goal is { close: 0 } && goal.mode == mode, DATA_NOTFIND);
        Require(!IsClaimed(call, goal!), REPEAT_OPERATION);
        Require(Count(call, goal!) >= goal!.count, QUEST_NOT_FINISH);
        Require(Earlier(call, goal).All(before => IsClaimed(call, before)), QUEST_NOT_FINISH);

        var payout = new Payout(call);
        payout.Claim(RewardOf(goal));
        ClaimsOf(call, goal).Add(goal.id);
        var reply = ToWire(call);
        reply["coins"] = call.Player.Wallet.ToWire();
        reply["items"] = payout.ItemsToWire();
        reply["nextQuest"] = Next(call, goal)?.id ?? 0;
        return reply;
    }

    /// <summary>The progress and claims of every kind of goal, as the game reads them.</summary>
    public static Dictionary<string, object> ToWire(Call call)
    {
        var wire = new Dictionary<string, object>();
        foreach (var (mode, counts, claims) in Keys)
        {
            var goals = Offered(call, mode);
            wire[counts] = Json.Text(goals.ToDictionary(goal => $"{goal.id}", goal => Count(call, goal)));
            wire[claims] = Json.Text(goals.ToDictionary(goal => $"{goal.id}", goal => IsClaimed(call, goal) ? Claimed : 0));
        }

        return wire;
    }

    /// <summary>How far the player has come with a goal.</summary>
    public static int Count(Call call, Entity_CareerQuest.Param goal)
    {
        var (player, cleared) = (call.Player, call.Player.Progress.ClearedQuests);
        bool daily = goal.mode == (int)CareerQuestMode.Daily;
        int Played(Func<Entity_Quest.Param, bool> kind) => Attempts.Used(call, kind).Values.Sum();
        int Done(Func<Entity_Quest.Param, bool> kind) =>
            cleared.Count(quest => call.Tables.Quest.Get(quest) is { } row && kind(row));
        return (CareerQuestType)goal.type switch
        {
            CareerQuestType.Main => daily ? Played(QuestFacts.IsStory) : Done(QuestFacts.IsStory),
            CareerQuestType.Board => Played(quest => quest.type == (int)QuestType.BOARD),
            CareerQuestType.NPC => Played(quest => quest.type == (int)QuestType.NPC),
            CareerQuestType.Quest => cleared.Contains(goal.param_1) ? 1 : 0,
            CareerQuestType.Skill => player.SkillLevels.Sum(),
            CareerQuestType.Knowledge => player.KnowledgeLevels.Sum(),
            CareerQuestType.Guild => player.GuildId != 0 || player.Progress.JoinedAGuild ? 1 : 0,
            _ => 0,
        };
    }

    private static List<Entity_CareerQuest.Param> Offered(Call call, CareerQuestMode mode) =>
        call.Tables.CareerQuest.param.FindAll(goal => goal.close == 0 && goal.mode == (int)mode);

    private static List<int> ClaimsOf(Call call, Entity_CareerQuest.Param goal) =>
        goal.mode == (int)CareerQuestMode.Daily ? call.Player.Progress.DailyGoalsClaimed : call.Player.Progress.GoalsClaimed;

    private static bool IsClaimed(Call call, Entity_CareerQuest.Param goal) => ClaimsOf(call, goal).Contains(goal.id);

    /// <summary>The goals before this one in its chain, which the list shows, and are claimed, first.</summary>
    private static IEnumerable<Entity_CareerQuest.Param> Earlier(Call call, Entity_CareerQuest.Param goal) =>
        goal.group_id == 0
            ? []
            : Offered(call, (CareerQuestMode)goal.mode)
                .Where(other => other.group_id == goal.group_id && other.group_id_order < goal.group_id_order);

    /// <summary>The goal after this one in its chain, if it is in one.</summary>
    private static Entity_CareerQuest.Param? Next(Call call, Entity_CareerQuest.Param goal) => goal.group_id == 0
        ? null
        : Offered(call, (CareerQuestMode)goal.mode)
            .Where(other => other.group_id == goal.group_id && other.group_id_order > goal.group_id_order)
            .MinBy(other => other.group_id_order);

    private static Reward RewardOf(Entity_CareerQuest.Param goal) => goal.reward_type == (int)CareerQuestRewardType.Coin
        ? new Reward { Coins = { [(ItemCoinType)goal.reward_id] = goal.reward_quantity } }
        : new Reward { Items = { [goal.reward_id] = goal.reward_quantity } };
}
