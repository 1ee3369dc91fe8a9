namespace Orvanta.Client.Data;

/// <summary>A contract with an NPC, which pays a reward each day while it runs.</summary>
public sealed class ContractData
{
    public const int Monthly = 2;
    public const int Weekly = 3;
    public const int Lifetime = 4;

    public int mall_id;
    public string name = "";
    public int type;
    public int deadline;
    public int npc_id;
    public int[] buff_list = [];
    public int daily_reward_group_id;

    /// <summary>Not 0 for each day whose reward was taken; a lifetime contract uses the first only.</summary>
    public int[] daily_reward_list = [];

    /// <summary>Whether today's reward has been taken. A contract that has run out has nothing left to take.</summary>
    public bool IsGetReward() => type switch
    {
        Monthly or Weekly => IsTaken(CurrentDay()),
        Lifetime => daily_reward_list.FirstOrDefault() != 0,
        _ => false,
    };

    public override string ToString() =>
        $"{mall_id}\n{type}\n{deadline}\n{npc_id}\n{string.Join(", ", buff_list)}\n{daily_reward_group_id}\n" +
        $"{string.Join(", ", daily_reward_list)}\n";

    private int CurrentDay()
    {
        int days = OrvantaTable.DailyReward.GetDailyRewardByGroup(daily_reward_group_id).Count;
        var start = OrvantaTime.UnixTimeToDateTime(deadline).AddDays(-days).AddSeconds(1);
        return Math.Max(0, (App.UtcNow.UtcDateTime - start).Days);
    }

    private bool IsTaken(int day)
    {
        if (day < daily_reward_list.Length)
        {
            return daily_reward_list[day] != 0;
        }

        Log.Error("契約已過期 當成已領過");
        return true;
    }
}
