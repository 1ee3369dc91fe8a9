/*
 * Names the seat to collect from, and reads back the collected items and the forging list.
 * RequestWeaponGetForging takes that list as the whole new one, while DiffItem and LegendRepeatMsg
 * stay in the reply for the callback.
 */
namespace Orvanta.Client.Network;

/// <summary>Collects a forged item.</summary>
public sealed class UFurnaceGetForging() : UMessageBase(MessageMode.U_FURNACE_GET_FORGING)
{
    public int Seat_Uid { get => Get<int>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UFurnaceGetForging"/>.</summary>
public sealed class DFurnaceGetForging() : DMessageBase(MessageMode.D_FURNACE_GET_FORGING)
{
    public List<ItemData>? Items => Required("items").JsonText<List<ItemData>>();
    public ItemData? DiffItem => Required("diffItems").JsonText<ItemData>();
    public List<DeadlineItemData>? ForgingList => Required("forging").JsonText<List<DeadlineItemData>>();
    public bool LegendRepeatMsg => Required("legendRepeatMsg").Flag();
}
