/*
 * Reports the player's progress as one record and pays out the chests of story chapters. GetRecord
 * gathers its reply from small builders, each turning one part of the state into JSON text.
 * OpenChest works on the same progress: it counts a chapter's battles in PerfectClears and marks
 * the opened tier in Chests, which the record then shows as mainstory_reward. Chest marks are kept
 * per chapter, one slot for each tier of PerfectStagesNeeded.
 */
namespace Orvanta.Server;

/// <summary>The player's record, and the chests of the story's chapters.</summary>
internal static class RecordHandlers
{
    /// <summary>How many of a chapter's battles must have been won without a death: bronze, silver, gold.</summary>
    private static readonly int[] PerfectStagesNeeded = [1, 3, 5];

    /// <summary>
    /// The anchor, win count, highest score and highest order are constant zeros here, not read
    /// from the player.
    /// </summary>
    [Handles(MessageMode.U_GET_RECORD)]
    public static object GetRecord(Call call)
    {
        var (player, progress) = (call.Player, call.Player.Progress);
        return new
        {
            killed_monsters = Json.Text(progress.KilledMonsters),
            quest_list = Json.Text(progress.ClearedQuests),
            modification_list = Json.Text(progress.Modifications),
            modification_info = SmithyView.Masters(call.Rules, call.Player),
            challenge = Json.Text(progress.Challenges),
            island = Island(call),
            island_anchor = 0,
            mainstory = Story(progress),
            mainstory_reward = Json.Text(progress.Chests),
            hero_list = Json.Text(progress.Heroes),
            win_count = 0,
            highest_score = 0,
            highest_order = 0,
            att_leaderboard = Places(call.Realm.Rankings.AttributePlaces(player)),
            weapons_collection = Weapons(new Collection(call.Rules, player)),
            coins_collection = Earnings(player.Wallet.Earned),
        };
    }

    /// <summary>The clears without a death of each island stage that has any.</summary>
    public static string Island(Call call) => Json.Text(call.Player.Progress.PerfectClears
        .Where(entry => call.Tables.Quest.Get(entry.Key)?.type == (int)QuestType.ISLAND)
        .ToDictionary());

    [Handles(MessageMode.U_GET_MAINSTORY_REWARD, Resend = Resend.KeepsReply)]
    public static object OpenChest(Call call)
    {
        var progress = call.Player.Progress;
        var (chapterId, tier) = call.Args.Read<int, int>();
        var chapter = call.Tables.MainStory.Get(chapterId) ?? throw new Refusal(DATA_NOTFIND);
        // The tier indexes the thresholds and the marks, and the switch's last arm takes whatever
        // is not 0 or 1, so the range has to be checked first.
        Arguments.InRange(tier, 0, PerfectStagesNeeded.Length - 1);
        var (itemId, amount) = tier switch
        {
            0 => (chapter.reward_item_id_01, chapter.reward_quantity_01),
            1 => (chapter.reward_item_id_02, chapter.reward_quantity_02),
            _ => (chapter.reward_item_id_03, chapter.reward_quantity_03),
        };
        // Counts battles, not clears: a stage won five times without a death still adds one.
        // Dialogue stages are left out, and so is an id that the quest table lacks, because null
        // == false does not hold.
        var perfect = chapter.QuestIds.Count(id =>
            progress.PerfectClears.GetValueOrDefault(id) > 0 && call.Tables.Quest.Get(id)?.IsDialogueStage() == false);
        // Gives a chapter its row of zero marks the first time, so that the lookups below find
        // one; TryAdd leaves existing marks alone.
        progress.Chests.TryAdd(chapter.id, new int[PerfectStagesNeeded.Length]);
        Require(itemId > 0 && amount > 0, DATA_NOTFIND);
        // Each tier stands by itself: with 3 perfect battles, tiers 0 and 1 open in either order,
        // while tier 2 needs 5.
        Require(perfect >= PerfectStagesNeeded[tier], QUEST_NOT_FINISH);
        Require(progress.Chests[chapter.id][tier] == 0, REPEAT_OPERATION);

        // The mark is set before the reply is built, so the mainstory_reward sent back already
        // shows this chest as opened.
        progress.Chests[chapter.id][tier] = 1;
        var payout = new Payout(call);
        payout.Claim(new Reward { Items = { [itemId] = amount } });
        return new
        {
            items = payout.ItemsToWire(),
            diffItems = Json.Text(payout.Gained.Items),
            mainstory_reward = Json.Text(progress.Chests),
        };
    }

    /// <summary>
    /// The complete field carries PerfectClears, the same counts that OpenChest measures a chapter
    /// by, so it tells of wins without a death.
    /// </summary>
    public static string Story(Progress progress) => Json.Text(new
    {
        score = progress.StoryScores,
        complete = progress.PerfectClears,
        round = progress.StoryRound,
        refresh_count = progress.StoryResets,
    });

    /// <summary>
    /// Names the places by position alone, so the array needs at least six entries in exactly this
    /// order of attributes.
    /// </summary>
    private static string Places(int[] at) =>
        Json.Text(new { Str = at[0], Int = at[1], Vit = at[2], Men = at[3], Spd = at[4], Dex = at[5] });

    /// <summary>
    /// Sends only the size of each group; a weapon may count under its stars and again under its
    /// colour.
    /// </summary>
    private static string Weapons(Collection collection) => Json.Text(new
    {
        star_4 = collection.OfStar(4).Length,
        star_5 = collection.OfStar(5).Length,
        star_6 = collection.OfStar(6).Length,
        legend = collection.Legends().Length,
        color_3 = collection.OfColor(ItemColor.orange).Length,
        color_4 = collection.OfColor(ItemColor.purple).Length,
        color_5 = collection.OfColor(ItemColor.gold).Length,
    });

    private static string Earnings(Dictionary<ItemCoinType, int> earned)
    {
        ItemCoinType[] shown = [ItemCoinType.money, ItemCoinType.diamond, ItemCoinType.diamondFree, ItemCoinType.ululu];
        // A coin never earned is sent as 0, so all four keys are present; earnings in other coins
        // are left out.
        return Json.Text(shown.ToDictionary(coin => coin, earned.GetValueOrDefault));
    }
}
