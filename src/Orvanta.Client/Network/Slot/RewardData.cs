namespace Orvanta.Client.Network;

/// <summary>The prize drawn on one floor of the slot lottery.</summary>
public sealed class RewardData
{
    /// <summary>Sent back to claim the prize.</summary>
    public int trans_id;

    public int item_id;
    public int item_quantity;

    /// <summary>The line that the lottery's host says; 0 for none.</summary>
    public int dialog;

    public string npc_icon = "";

    /// <summary>Whether the run ends with this prize.</summary>
    public bool end_item;
}
