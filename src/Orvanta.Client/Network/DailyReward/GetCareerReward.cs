/*
 * Claims the reward of one career quest, picked by CareerMode and CareerId. The reply brings a
 * table of counts and a table of claims for each of the daily, weekly, lifelong and init quests,
 * together with coins and items. StoreCareerReward copies these to Player, and a table that parses
 * to null leaves the player's old one in place.
 */
namespace Orvanta.Client.Network;

/// <summary>Claims the reward of a career quest.</summary>
public sealed class UGetCareerReward() : UMessageBase(MessageMode.U_GET_CAREER_REWARD)
{
    public int CareerMode { get => Get<int>(0); set => Set(0, value); }
    public int CareerId { get => Get<int>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UGetCareerReward"/>.</summary>
public sealed class DGetCareerReward() : DMessageBase(MessageMode.D_GET_CAREER_REWARD)
{
    public Dictionary<int, int>? Daily => Required("daily").JsonText<Dictionary<int, int>>();
    public Dictionary<int, int>? DailyReceive => Required("daily_receive").JsonText<Dictionary<int, int>>();
    public Dictionary<int, int>? Weekly => Required("weekly").JsonText<Dictionary<int, int>>();
    public Dictionary<int, int>? WeeklyReceive => Required("weekly_receive").JsonText<Dictionary<int, int>>();
    public Dictionary<int, int>? Lifelong => Required("lifelong").JsonText<Dictionary<int, int>>();
    public Dictionary<int, int>? LifelongReceive => Required("lifelong_receive").JsonText<Dictionary<int, int>>();
    public Dictionary<int, int>? Init => Required("init").JsonText<Dictionary<int, int>>();
    public Dictionary<int, int>? InitReceive => Required("init_receive").JsonText<Dictionary<int, int>>();
    public Dictionary<string, int>? Coins => Required("coins").JsonText<Dictionary<string, int>>();
    public List<ItemData>? Items => Required("items").JsonText<List<ItemData>>();
    /// <summary>
    /// StoreCareerReward does not keep this number, so a caller that needs it must read it from the
    /// reply in the callback.
    /// </summary>
    public int NextQuest => Required("nextQuest").Number();
}
