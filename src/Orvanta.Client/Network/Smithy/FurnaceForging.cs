/*
 * Names a seat and an item to forge, and reads back the new forging entry, the spent items and the
 * money, which RequestWeaponForging stores.
 */
namespace Orvanta.Client.Network;

/// <summary>Starts forging a blueprint.</summary>
public sealed class UFurnaceForging() : UMessageBase(MessageMode.U_FURNACE_FORGING)
{
    public int Seat_Uid { get => Get<int>(0); set => Set(0, value); }
    public string? Item_Uid { get => Get<string>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UFurnaceForging"/>.</summary>
public sealed class DFurnaceForging() : DMessageBase(MessageMode.D_FURNACE_FORGING)
{
    public DeadlineItemData? AddItem => Required("item").JsonText<DeadlineItemData>();
    public List<ItemData>? MinusItem => Required("minus").JsonText<List<ItemData>>();
    /// <summary>
    /// Reads as 0 when the key is missing, so check for "money" before storing it.
    /// </summary>
    public int Money => Required("money").ConvertedNumber();
}
