/*
 * Answers the client's requests around a quest battle. Start opens an OpenBattle on the player
 * with drops rolled in advance, SpendAttempt may charge the day's attempt while it is open, and
 * Result checks the report, charges the attempt if that is still due, closes the battle and pays
 * through Victory. Sweep needs no open battle: it charges, rolls and pays its plays within one
 * call. StartNextRound empties the story's scores and attempts for another round. GetQuestCount
 * builds the counters that several of the replies carry.
 */
namespace Orvanta.Server;

/// <summary>Starting, reporting and sweeping quests. The fighting itself happens on the client.</summary>
internal static class BattleHandlers
{
    private const int MaxParty = QuestRules.PartySize;
    private const int MaxSweeps = 5;
    private const int MaxStoryResetsPerDay = 1;

    private static readonly string[] IdleCounters = ["coop_list"];

    /// <summary>Also puts the day's team quests on the board, once.</summary>
    [Handles(MessageMode.U_GET_QUEST_COUNT, Resend = Resend.Repeats)]
    public static object GetQuestCount(Call call)
    {
        var counters = IdleCounters.ToDictionary(key => key, _ => (object)"{}");
        foreach (var (key, goals) in CareerGoals.ToWire(call))
        {
            counters[key] = goals;
        }

        counters["npc"] = Json.Text(Attempts.Used(call, quest => quest.type == (int)QuestType.NPC));
        counters["board"] = Json.Text(Attempts.Used(call, quest => quest.type == (int)QuestType.BOARD));
        counters["main"] = Json.Text(Attempts.Used(call, QuestFacts.IsStory));
        counters["island"] = Json.Text(Attempts.Used(call, quest => quest.type == (int)QuestType.ISLAND));
        counters["challenge"] = Json.Text(call.Player.Progress.ChallengeRuns);
        counters["pvp"] = Json.Text(Attempts.Used(call, quest => quest.type == (int)QuestType.PVP));
        counters["guild"] = Json.Text(GuildBossRules.Tries(call));
        counters["team_list"] = TeamQuests.ToWire(call);
        return counters;
    }

    /// <summary>
    /// A lost battle is never reported, so a start replaces whatever was open; but its quest's drops stay as they
    /// were rolled until it is won.
    /// </summary>
    [Handles(MessageMode.U_START_BATTLE, Resend = Resend.ById)]
    public static object Start(Call call)
    {
        var (player, quest) = (call.Player, Attempts.OpenQuest(call));
        // This only checks that one play is left. The charge comes with the flag below, with
        // SpendAttempt or at the latest with Result.
        Attempts.RequireLeft(call, quest, 1);
        Require(Attempts.IsFree(quest) || !call.Rules.IsInventoryFull(player), INVENTORY_SPACE_NOT_ENOUGH);
        // Drops are kept by quest id, so starting another quest in between does not reroll these;
        // Result removes the entry and the next start rolls anew.
        if (!player.RolledDrops.TryGetValue(quest.id, out var drops))
        {
            drops = player.RolledDrops[quest.id] = Drops.Roll(call, quest);
        }

        player.Battle = new OpenBattle(quest.id, drops);
        if (call.Args.Flag(1))
        {
            Attempts.SpendOnce(call, quest, player.Battle);
        }

        call.Realm.Players.ForgetReply(player.Id);
        return new
        {
            droplist = Json.Text(player.Battle.Drops),
            friendList = Json.Text(quest.id == QuestRules.OpeningQuestId ? LoanKnights(call) : []),
        };
    }

    [Handles(MessageMode.U_MINUS_QUEST_COUNT, Resend = Resend.Repeats)]
    public static object SpendAttempt(Call call)
    {
        // A climb of the towers paid its run as it began; its party is confirmed as any other's.
        if (call.Player.Challenge is { } climb && climb.QuestId == call.Args.Number(0))
        {
            return GetQuestCount(call);
        }

        var (quest, battle) = Underway(call, UPDATE_QUEST_COUNT_ERROR);
        Attempts.SpendOnce(call, quest, battle);
        return GetQuestCount(call);
    }

    [Handles(MessageMode.U_BATTLE_RESULT, Resend = Resend.KeepsReply)]
    public static object Result(Call call)
    {
        var (player, progress) = (call.Player, call.Player.Progress);
        var (quest, battle) = Underway(call, RETURN_FAIL);
        Require(Attempts.IsBattleKind(quest), RETURN_FAIL);
        var (_, broken, members, deaths) = call.Args.Read<int, List<int>, List<string>, List<string>>();
        Require(members.Count <= MaxParty && members.TrueForAll(id => MayFight(call, quest, id)), PARMETER_ERROR);
        Require(quest.type != (int)QuestType.ISLAND || IslandWinFits(call, quest, members), PARMETER_ERROR);
        Attempts.SpendOnce(call, quest, battle);
        // With the battle gone, Underway refuses a second report of the same win; the local
        // variable still holds the drops to be paid.
        player.Battle = null;
        player.RolledDrops.Remove(quest.id);

        var victory = new Victory(call, quest);
        // Eleven drop keys belong to each stage, the first six to monsters. Key 13 gives 13 % 11 =
        // 2, a monster of the second stage, and is paid; key 17 gives 6, an object, and is paid
        // only if the report lists it as broken.
        victory.PayPlay(Drops.Won(battle.Drops, broken));
        victory.Record(members.Count, deaths.Count);
        return new
        {
            diffExp = victory.Payout.Exp,
            exp = player.Exp,
            level = call.Rules.LevelOf(player),
            coins = player.Wallet.ToWire(),
            dialog = new KnightView(call.Rules, player).PosesAndLines(),
            items = victory.Payout.ItemsToWire(),
            diffItems = Json.Text(victory.Payout.Gained.Items),
            island = RecordHandlers.Island(call),
            mainstory = RecordHandlers.Story(progress),
            quest_list = Json.Text(progress.ClearedQuests),
            hero_list = Json.Text(progress.Heroes),
            killed_monsters = Json.Text(progress.KilledMonsters),
            modification_list = Json.Text(progress.Modifications),
            modification_info = SmithyView.Masters(call.Rules, call.Player),
            userQuestCount = GetQuestCount(call),
            limited_product = "[]",
        };
    }

    /// <summary>
    /// Plays a stage cleared often enough without a death, for the diamonds that its panel showed. The island asks for
    /// no number of plays: it sweeps what is left today, up to the most.
    /// </summary>
    [Handles(MessageMode.U_START_SWEEP, Resend = Resend.ById)]
    public static object Sweep(Call call)
    {
        var (player, quest) = (call.Player, Attempts.OpenQuest(call));
        var isIsland = quest.type == (int)QuestType.ISLAND;
        // With a daily count of 3 and one attempt used, an island asked for 0 plays passes 2 to
        // PlaysFor. Other requests name a number from 1 up to the most.
        var plays = isIsland && call.Args.Number(1) == 0
            ? SweepRules.PlaysFor(quest.count - player.Progress.Attempts.GetValueOrDefault(quest.id))
            : call.Args.Number(1, 1, SweepRules.MaxPlays);
        var perfectClears = player.Progress.PerfectClears.GetValueOrDefault(quest.id);
        // A clean_p_1 below 1 marks a quest that cannot be swept; with 3, two perfect clears are
        // refused and three are enough.
        Require(!quest.IsDialogueStage() && quest.clean_p_1 >= 1 && perfectClears >= quest.clean_p_1, QUEST_NOT_FINISH);
        Require(plays >= 1, QUEST_COUNT_LIMIT);
        Require(!call.Rules.IsInventoryFull(player), INVENTORY_SPACE_NOT_ENOUGH);
        // The plays are charged together: with 2 of 3 used, a sweep of 2 is refused whole rather
        // than cut to 1.
        Attempts.Spend(call, quest, plays);
        // Priced before the payout, whose experience could raise the level.
        var price = SweepRules.Price(call.Tables.Parameter, call.Rules.LevelOf(player), quest.lv, plays);
        player.Wallet.Pay(ItemCoinType.diamondFree, price);

        // One Victory serves all the plays, so its Payout adds them up for the reply. Record is
        // not called: a sweep leaves scores, kills and perfect clears as they were and brings no
        // first-clear reward.
        var victory = new Victory(call, quest);
        for (var play = 0; play < plays; play++)
        {
            victory.PayPlay(Drops.Won(Drops.Roll(call, quest), brokenKeys: []));
        }

        return new
        {
            diffExp = victory.Payout.Exp,
            diffCoins = Json.Text(victory.Payout.Gained.Coins.ToDictionary(coin => (int)coin.Key, coin => coin.Value)),
            exp = player.Exp,
            level = call.Rules.LevelOf(player),
            coins = player.Wallet.ToWire(),
            items = victory.Payout.ItemsToWire(),
            diffItems = Json.Text(victory.Payout.Gained.Items),
            userQuestCount = GetQuestCount(call),
        };
    }

    [Handles(MessageMode.U_CHK_MAINSTORY, Resend = Resend.Repeats)]
    public static object StartNextRound(Call call)
    {
        var progress = call.Player.Progress;
        var stages = call.Tables.MainStory.param.Where(chapter => chapter.id <= call.Rules.LastChapter)
            .SelectMany(chapter => chapter.QuestIds).Where(id => id > 0).ToList();
        Require(progress.StoryResets < MaxStoryResetsPerDay, MAINSTORY_RESET_ERROR);
        // TrueForAll holds for an empty list, so the count is checked first. A stage needs an
        // entry in StoryScores, and even a score of 0 will do.
        Require(stages.Count > 0 && stages.TrueForAll(progress.StoryScores.ContainsKey), MAINSOTRY_NOT_FINISH);

        progress.StoryRound++;
        progress.StoryResets++;
        // Victory.Record pays the reset reward for a cleared MAIN quest without a score, so
        // emptying the scores makes it due again. ClearedQuests stays, and no first reward
        // returns.
        progress.StoryScores.Clear();
        // Removing these attempts also frees the day's story plays, which RequireLeft sums from
        // the same record.
        stages.ForEach(id => progress.Attempts.Remove(id));
        return new { init_teach = Json.Text(progress.FinishedGuides) };
    }

    /// <summary>
    /// An island clear counts towards its sweeps, so its log must show a battle of the quest that its party could
    /// have won: some action, no more than the knights could deal, and at least what felling the monsters takes.
    /// </summary>
    private static bool IslandWinFits(Call call, Entity_Quest.Param quest, List<string> members)
    {
        var log = QuestBounds.Log(call, 4);
        var bounds = QuestBounds.Of(call, quest, members, QuestBounds.NoBudget);
        return log.quest_id == quest.id && log.total_command > 0 && bounds.Fits(log) && bounds.Felled(log);
    }

    /// <summary>
    /// Finds the quest by the first parameter and demands that it is the one in the open battle;
    /// the caller chooses the code of the refusal.
    /// </summary>
    private static (Entity_Quest.Param, OpenBattle) Underway(Call call, EReturnCode otherwise)
    {
        var (quest, battle) = (call.Tables.Quest.Get(call.Args.Number(0)), call.Player.Battle);
        Require(quest is not null && battle is not null && battle.QuestId == quest.id, otherwise);
        return (quest, battle);
    }

    // A friend may have deleted their account during the battle, which must not cost the victory.
    public static bool MayFight(Call call, Entity_Quest.Param quest, string userId) =>
        userId == call.Player.Id
        || call.Player.FindFriend(userId) is not null
        || (quest.id == QuestRules.OpeningQuestId && call.Realm.Computers.Loans.Exists(knight => knight.Id == userId))
        || (userId.All(char.IsAsciiDigit) && call.Find(userId) is null);

    private static List<object> LoanKnights(Call call)
    {
        var taken = new HashSet<int> { call.Player.Suit };
        return
        [
            .. call.Realm.Computers.Loans.Take(MaxParty - 1).Select(knight =>
            {
                // Add answers true only for a key not yet in the set, so First picks a suit that
                // neither the player nor an earlier knight wears. Each job needs a free key, since
                // First throws without one.
                var link = new Friend(knight.Id) { Suit = Wardrobe.Keys(call.Rules, knight.Job).First(taken.Add) };
                return Friendship.View(call, knight, link, FriendStatus.Stranger);
            }),
        ];
    }
}
