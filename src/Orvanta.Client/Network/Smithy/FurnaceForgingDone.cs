/*
 * Names the seat whose forging is to be finished, and reads back its forging entry with three
 * balances. RequestWeaponForgingDone swaps the entry into the forging list and stores a balance
 * only if its key is present.
 */
namespace Orvanta.Client.Network;

/// <summary>Pays to finish a forging at once.</summary>
public sealed class UFurnaceForgingDone() : UMessageBase(MessageMode.U_FURNACE_FORGING_DONE)
{
    public int Seat_Uid { get => Get<int>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UFurnaceForgingDone"/>.</summary>
public sealed class DFurnaceForgingDone() : DMessageBase(MessageMode.D_FURNACE_FORGING_DONE)
{
    public DeadlineItemData? Item => Required("item").JsonText<DeadlineItemData>();
    public int Diamond => Required("diamond").ConvertedNumber();
    public int DiamondFree => Required("diamondFree").ConvertedNumber();
    public int Vyr => Required("vyr").ConvertedNumber();
}
