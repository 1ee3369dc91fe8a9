namespace Orvanta.Client.Network;

/// <summary>Claims the rewards of daily quests.</summary>
public sealed class UGetDailyQuest() : UMessageBase(MessageMode.U_GET_DAILY_QUEST)
{
    /// <summary>A JSON array of quest ids.</summary>
    public string? DailyQuestTypeList { get => Get<string>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UGetDailyQuest"/>.</summary>
public sealed class DGetDailyQuest() : DMessageBase(MessageMode.D_GET_DAILY_QUEST)
{
    public Dictionary<int, int>? DailyQuestReceive => Required("daily_receive").JsonText<Dictionary<int, int>>();
    public Dictionary<string, int>? Coins => Required("coins").JsonText<Dictionary<string, int>>();
    public List<ItemData>? Items => Required("items").JsonText<List<ItemData>>();
}
