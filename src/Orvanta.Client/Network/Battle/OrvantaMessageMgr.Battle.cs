/*
 * Sends the quest requests and writes what their replies bring into the player's data. Each
 * Request method builds a chain on Call that sets the log text, the step that applies the reply
 * and the return codes handled specially, and ends it with Send. Battle results and sweeps both
 * reach StoreSpoils for experience, level, coins and items, and then let a nested quest count
 * reply store its own counters. StorePayout also serves the challenge requests of this class.
 */
using static Orvanta.Shared.EReturnCode;

namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    public static void RequestQuestCount(UGetQuestCount u, Action<DGetQuestCount>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[RequestQuestCount]</b> 取得每日次數")
            .Applies(d => d.ParseMainData())
            .FailureLog("<b>[RequestQuestCount]</b> 取得每日次數失敗，ReturnCode: {0}")
            .Send();

    /// <summary>
    /// Nothing from this reply is stored here: the Applies step only logs the size of the friend
    /// list, so the caller has to take the drops and companions from the reply in its callback.
    /// </summary>
    public static void RequestStartBattle(UStartBattle u, Action<DStartBattle>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestStartBattle]</b> 從任務開始戰鬥")
            .Applies(d => Log.Info("friendlist: " + Count(d.FriendList())))
            .BoxThenHandsOver(INVENTORY_SPACE_NOT_ENOUGH, NetworkMessage.InventoryFull)
            .BoxThenHandsOver(QUEST_COUNT_LIMIT, NetworkMessage.NoQuestAttempts)
            .BoxThenHandsOver(MAINSTORY_COUNT_ZERO, NetworkMessage.NoStoryAttempts)
            .Send();

    public static void RequestBattleResult(UBattleResult u, Action<DBattleResult>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestBattleResult]</b> 回報戰鬥結果for (0)NPC&(1)佈告欄&(2)主線(3)孤島")
            .Applies(StoreBattleResult)
            .HandsOver([RETURN_FAIL])
            .HandsOver([PARMETER_ERROR], logged: false)
            .Send();

    public static void RequestMinusQuestCount(UMinusQuestCount u, Action<DMinusQuestCount>? callback = null) =>
        Call(u, callback)
            .Applies(d =>
            {
                // DMinusQuestCount inherits the base ParseMainData unchanged, so this updates the
                // daily and per-type counters but reads no weekly, lifelong, init or coop table.
                d.ParseMainData();
                // Runs after the counters are stored, so that the refresh works from the new
                // values.
                RefreshQuestCounts();
                Log.Info("<b>[RequestMinusQuestCount]</b> 出戰時扣除每日任務次數");
            })
            .AlwaysCallsBack()
            .Send();

    public static void RequestChkMainstory(UChkMainstory u, Action<DChkMainstory>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestChkMainstory]</b>  完成主線任務重置。")
            .Applies(d => IfPresent(d.InitTeach, guides => Player.GuideRecord = guides))
            .FailureLog("<b>[RequestChkMainstory]</b>  處理連線失敗，ReturnCode: {0}")
            .BoxThenHandsOver(MAINSOTRY_NOT_FINISH, NetworkMessage.StoryUnfinished)
            .BoxThenHandsOver(MAINSTORY_RESET_ERROR, NetworkMessage.StoryResetFailed)
            .Send();

    public static void RequestStartSweep(UStartSweep u, Action<DStartSweep>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestStartSweep]</b> 開始掃蕩並結算")
            .Applies(StoreSweep)
            .BoxThenHandsOver(MAINSTORY_COUNT_ZERO, NetworkMessage.NoStoryAttempts)
            .HandsOver([NOT_ENOUGH_COIN])
            .Send();

    /// <summary>
    /// Takes new totals, not gains: exp is assigned, never added. Coins and items may be null and
    /// are passed on as they are; only exp and level are tested here.
    /// </summary>
    private static void StoreSpoils(int exp, int level, Dictionary<string, int>? coins, List<ItemData>? items)
    {
        // Zero means that the reply brought no new value. DBattleResult leaves out what did not
        // change, and storing the 0 would wipe the player's experience.
        if (exp != 0)
        {
            Player.Exp = exp;
        }

        if (level != 0)
        {
            Player.ReachLevel(level);
        }

        Player.SetCoins(coins);
        SetItems(items);
    }

    private static void StoreBattleResult(DBattleResult d)
    {
        // Fetched once, because the quest, hero, island and modification tables below all belong
        // to this record.
        var record = Player.RecordData;
        StoreSpoils(d.Exp, d.Level, d.Coins, d.Items);
        IfPresent(d.PoseDialog, lines => Player.PoseDialog = lines);
        // From here on a table in the reply replaces the stored one whole, without merging, and a
        // missing one leaves the stored one in place.
        record.Island = d.Island ?? record.Island;
        record.MainStory = d.Mainstory ?? record.MainStory;
        record.QuestList = d.QuestList ?? record.QuestList;
        record.HeroList = d.HeroList ?? record.HeroList;
        record.KilledMonsters = d.KilledMonsters ?? record.KilledMonsters;
        record.ModificationList = d.ModificationList ?? record.ModificationList;
        record.ModificationInfo = d.ModificationInfo ?? record.ModificationInfo;
        IfPresent(d.LimitedProduct, offers => Player.LimitedBuyProductList = offers);
        // The nested reply is a DGetQuestCount, so its override also stores weekly, lifelong, init
        // and coop progress when present.
        d.userQuestCount?.ParseMainData();
    }

    private static void StoreSweep(DStartSweep d)
    {
        // A reply without main data must change nothing, so this comes before any payout field is
        // read.
        if (d.MainData == null)
        {
            return;
        }

        Log.Info($"diffExp: {d.DiffExp}");
        StorePayout(d);
        d.userQuestCount?.ParseMainData();
    }

    private static void StorePayout(DQuestPayout d)
    {
        // Both are used twice, for the log and for the store; locals avoid evaluating the
        // properties, and their JSON parsing, a second time.
        var (coins, items) = (d.Coins, d.Items);
        LogLines(
            "exp:" + d.Exp,
            "level:" + d.Level,
            "coins: " + CountOrNull(coins),
            "items: " + CountOrNull(items),
            "diffItems: " + CountOrNull(d.DiffItems),
            "diffCoins: " + CountOrNull(d.DiffCoins));
        StoreSpoils(d.Exp, d.Level, coins, items);
    }
}
