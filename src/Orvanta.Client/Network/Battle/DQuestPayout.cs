/*
 * Reads the payout fields that the sweep, challenge result and challenge clear replies share, so
 * that StorePayout can handle them through one type. Each property evaluates its lookup again on
 * every read, so keep a value in a local if it is needed twice.
 */
namespace Orvanta.Client.Network;

/// <summary>What finishing challenges or sweeping a quest paid out.</summary>
public abstract class DQuestPayout(int mode) : DMessageBase(mode)
{
    /// <summary>
    /// The gain is only logged, while Exp is the new total: with DiffExp 50 and Exp 1200,
    /// Player.Exp becomes 1200.
    /// </summary>
    public int DiffExp => Required("diffExp").Number();
    public int Exp => Required("exp").Number();
    public int Level => Required("level").Number();

    /// <summary>The amounts gained by <see cref="ItemCoinType"/>.</summary>
    public Dictionary<int, int>? DiffCoins => Required("diffCoins").JsonText<Dictionary<int, int>>();

    public Dictionary<string, int>? Coins => Required("coins").JsonText<Dictionary<string, int>>();
    public List<ItemData>? Items => Required("items").JsonText<List<ItemData>>();
    public Dictionary<string, int>? DiffItems => Required("diffItems").JsonText<Dictionary<string, int>>();
    public DGetQuestCount? userQuestCount => Required("userQuestCount").SubReply<DGetQuestCount>();
}
