/*
 * Sends the challenge requests and stores what finishing or clearing a challenge paid. Both of
 * those go through StorePayout, shared with the sweep, then update the tables of Player.RecordData
 * and finally the nested quest counters. Starting a stage and checking for an unfinished chain
 * only log their replies, so their callers must use the callback to get at the data.
 */
using static Orvanta.Shared.EReturnCode;

namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    /// <summary>
    /// PARMETER_ERROR has its own handler, which shows the return code in a message and does not
    /// invoke the callback. The restart is the action given to that message, so it does not run at
    /// the moment the reply is handled.
    /// </summary>
    public static void RequestStartChallenge(UStartChallenge u, Action<DStartChallenge>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestStartChallenge]</b> 接受任務-進入副本")
            .Applies(d => LogLines(
                "<b>[RequestStartChallenge]</b> 副本獎勵:" + Count(d.DropList),
                "<b>[RequestStartChallenge]</b> 之前的副本獎勵:" + Count(d.TotalDrop),
                "<b>[RequestStartChallenge]</b> 是否可繼續戰鬥(超過重啟次數):" + d.Continue))
            .BoxThenHandsOver(INVENTORY_SPACE_NOT_ENOUGH, NetworkMessage.InventoryFull)
            .BoxThenHandsOver(QUEST_COUNT_LIMIT, NetworkMessage.NoQuestAttempts)
            .BoxThenHandsOver(DAILY_CHALLENGE_OPEN_ERROR, NetworkMessage.DailyHuntClosed)
            .On([PARMETER_ERROR], d => Screens.ShowMessage(
                NetworkMessage.Text(NetworkMessage.NetworkError, d.ReturnCode), () => Restart(RestartFromResendLog)))
            .Send();

    public static void RequestChallengeResult(UChallengeResult u, Action<DChallengeResult>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestChallengeResult]</b> 戰鬥結算 for (5)副本任務")
            .Applies(StoreChallengeResult)
            .BoxThenHandsOver(DAILY_CHALLENGE_RESULT_ERROR, NetworkMessage.DailyHuntClosed)
            .HandsOver([RETURN_FAIL])
            .HandsOver([PARMETER_ERROR], logged: false)
            .Send();

    /// <summary>
    /// Unlike a fought challenge, this reply has no quest list or challenge table, so of the record
    /// only HeroList is replaced, and only when the reply holds one.
    /// </summary>
    public static void RequestChallengeClearResult(
        UChallengeClearResult u, Action<DChallengeClearResult>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestChallengeClearResult]</b> 戰鬥結算 for (5)副本任務-快速通關")
            .Applies(d =>
            {
                StorePayout(d);
                Log.Info("heroList: " + CountOrNull(d.HeroList));
                IfPresent(d.HeroList, heroes => Player.RecordData.HeroList = heroes);
                d.userQuestCount?.ParseMainData();
            })
            .Send();

    /// <summary>
    /// CHALLENGE_NOTFOUND is handed over unlogged, so a callback has to check the return code
    /// before it relies on ChallengeList.
    /// </summary>
    public static void RequestChkChallenge(UChkChallenge u, Action<DChkChallenge>? callback = null) =>
        Call(u, callback)
            .Logs(d => "<b>[RequestChkChallenge]</b> 檢查有沒有未結算的副本任務 count:" + Count(d.ChallengeList))
            .HandsOver([CHALLENGE_NOTFOUND], logged: false)
            .Send();

    private static void StoreChallengeResult(DChallengeResult d)
    {
        // Leaves experience, coins and records untouched when the reply has no main data.
        if (d.MainData == null)
        {
            return;
        }

        StorePayout(d);
        LogLines(
            "questList: " + CountOrNull(d.QuestList),
            "heroList: " + CountOrNull(d.HeroList),
            "challenge: " + CountOrNull(d.Challenge));
        var record = Player.RecordData;
        // Each table is replaced whole or kept: a reply with only hero_list changes HeroList and
        // assigns the other two back to themselves.
        record.QuestList = d.QuestList ?? record.QuestList;
        record.HeroList = d.HeroList ?? record.HeroList;
        record.Challenge = d.Challenge ?? record.Challenge;
        d.userQuestCount?.ParseMainData();
    }
}
