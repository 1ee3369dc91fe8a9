/*
 * Claims the login reward with a request that sets no fields of its own. DailyReward may be absent
 * from the reply, and RequestGetDailyReward then keeps the one that the player has.
 */
namespace Orvanta.Client.Network;

/// <summary>Claims today's login reward.</summary>
public sealed class UGetDailyReward() : UMessageBase(MessageMode.U_GET_DAILY_REWARD);

/// <summary>The reply to <see cref="UGetDailyReward"/>.</summary>
public sealed class DGetDailyReward() : DMessageBase(MessageMode.D_GET_DAILY_REWARD)
{
    public int InitReward => Required("init_reward").Number();
    public DailyReward? DailyReward => Optional("daily_reward").JsonText<DailyReward>();
    public Dictionary<string, int>? Coins => Required("coins").JsonText<Dictionary<string, int>>();
    public List<ItemData>? Items => Required("items").JsonText<List<ItemData>>();
}
