namespace Orvanta.Client.Network;

/// <summary>Claims the reward of the player's room once its fight is over.</summary>
public sealed class UGetCoopReward() : UMessageBase(MessageMode.U_GET_COOP_REWARD)
{
    public long CoopId { get => Get<long>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UGetCoopReward"/>: what the room paid, and the player out of it.</summary>
public sealed class DGetCoopReward() : DMessageBase(MessageMode.D_GET_COOP_REWARD)
{
    public CoopData? Coop => Optional("coop").JsonText<CoopData>();
    public List<ItemData>? AddItems => Required("add").JsonText<List<ItemData>>();
    public List<ItemData>? MinusItems => Required("minus").JsonText<List<ItemData>>();
    public Dictionary<string, int>? DiffItems => Required("diffItems").JsonText<Dictionary<string, int>>();
    public int Exp => Optional("exp").Number();
    public int Level => Optional("level").Number();
    public Dictionary<string, int>? Coins => Optional("coins").JsonText<Dictionary<string, int>>();
}
