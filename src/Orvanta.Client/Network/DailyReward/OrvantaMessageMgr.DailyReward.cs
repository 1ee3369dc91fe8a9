/*
 * Sends the claims for login, daily quest and career quest rewards and writes the replies into
 * Player. Coins and items go through Player.SetCoins and SetItems in all three, while quest tables
 * and the daily reward are replaced whole, and only when the reply has them.
 * Player.DailyQuestReceive is shared: both the daily and the career claim overwrite it.
 */
using static Orvanta.Shared.EReturnCode;

namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    public static void RequestGetDailyReward(UGetDailyReward u, Action<DGetDailyReward>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestGetDailyReward]</b> 領取每日獎勵(新手/循環)")
            .Applies(d =>
            {
                Player.InitReward = d.InitReward;
                IfPresent(d.DailyReward, reward => Player.DailyReward = reward);
                Player.SetCoins(d.Coins);
                SetItems(d.Items);
            })
            .Send();

    public static void RequestGetDailyQuest(UGetDailyQuest u, Action<DGetDailyQuest>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestGetDailyQuest]</b> 領取每日任務的獎勵")
            .Applies(d =>
            {
                Player.SetCoins(d.Coins);
                SetItems(d.Items);
                // The table from the reply takes the place of the old one and is not merged into
                // it, so it has to list earlier claims too.
                IfPresent(d.DailyQuestReceive, claims => Player.DailyQuestReceive = claims);
            })
            .Drops(NOTCORRECT, logged: false)
            .Send();

    public static void RequestGetCareerReward(UGetCareerReward u, Action<DGetCareerReward>? callback = null) =>
        Call(u, callback).Logs("<b>[RequestGetCareerReward]</b> 取得登入相關資料").Applies(StoreCareerReward).Send();

    /// <summary>
    /// Each table is checked by itself, so a reply that brings only Weekly changes WeeklyQuestCount
    /// and leaves the other seven tables as they were.
    /// </summary>
    private static void StoreCareerReward(DGetCareerReward d)
    {
        Player.SetCoins(d.Coins);
        SetItems(d.Items);
        IfPresent(d.Daily, counts => Player.DailyQuestCount = counts);
        IfPresent(d.DailyReceive, claims => Player.DailyQuestReceive = claims);
        IfPresent(d.Weekly, counts => Player.WeeklyQuestCount = counts);
        IfPresent(d.WeeklyReceive, claims => Player.WeeklyQuestReceive = claims);
        IfPresent(d.Lifelong, counts => Player.LifelongQuestCount = counts);
        IfPresent(d.LifelongReceive, claims => Player.LifelongQuestReceive = claims);
        IfPresent(d.Init, counts => Player.InitQuestCount = counts);
        IfPresent(d.InitReceive, claims => Player.InitQuestReceive = claims);
    }
}
