namespace Orvanta.Server;

/// <summary>
/// A prize of the lottery under its wire names: "id" is the trans id that claims it, "end_item" ends the run, and
/// "dialog" and "npc_icon" are the host's line and picture when it is drawn.
/// </summary>
internal sealed record SlotPrize(
    int id,
    int floor,
    int item_id,
    int item_quantity,
    int order,
    int weight,
    bool end_item,
    int dialog,
    string npc_icon);
