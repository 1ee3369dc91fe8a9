namespace Orvanta.Client.Network;

/// <summary>Takes the rewards of all mail.</summary>
public sealed class UClaimAllReward() : UMessageBase(MessageMode.U_CLAIM_ALL_REWARD);

/// <summary>The reply to <see cref="UClaimAllReward"/>.</summary>
public sealed class DClaimAllReward() : DMessageBase(MessageMode.D_CLAIM_ALL_REWARD)
{
    public List<ItemData>? InventoryList => Required("backpack").JsonText<List<ItemData>>();
    public Dictionary<string, int>? Coins => Required("coins").JsonText<Dictionary<string, int>>();
    public List<string>? GetMailList => Required("list").JsonText<List<string>>();
    public Dictionary<string, int>? DiffItems => Required("diffItems").JsonText<Dictionary<string, int>>();
    public Dictionary<string, int>? DiffCoins => Required("diffCoins").JsonText<Dictionary<string, int>>();

    // A claim that filled the inventory half-way through still took some rewards.
    protected override bool CarriesMainData => Succeeded || ReturnCode == EReturnCode.MAILBOX_INVENTORY_SPACE_FULL;
}
