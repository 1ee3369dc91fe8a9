/*
 * Asks for a contract's gift by NPC id and reads back balances, items and contracts, each parsed
 * from a string that holds JSON.
 */
namespace Orvanta.Client.Network;

/// <summary>Collects today's gift of a contract.</summary>
public sealed class UGetNpcGift() : UMessageBase(MessageMode.U_GET_NPC_GIFT)
{
    public int Npc_Id { get => Get<int>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UGetNpcGift"/>.</summary>
public sealed class DGetNpcGift() : DMessageBase(MessageMode.D_GET_NPC_GIFT)
{
    public Dictionary<string, int>? Coins => Required("coins").JsonText<Dictionary<string, int>>();
    public List<ContractData>? Contract => Optional("contract").JsonText<List<ContractData>>();
    public List<ItemData>? Items => Required("items").JsonText<List<ItemData>>();
    /// <summary>
    /// RequestGetNpcGift does not store this; only a callback can use it.
    /// </summary>
    public Dictionary<string, int>? DiffItems => Optional("diffItems").JsonText<Dictionary<string, int>>();
}
