/*
 * Sends the items to refine, and reads back the gained items, the spent items and the coins, which
 * RequestFurnaceRefineWeapon stores together.
 */
namespace Orvanta.Client.Network;

/// <summary>Refines items into star dust.</summary>
public sealed class UFurnaceRefineWeapon() : UMessageBase(MessageMode.U_FURNACE_REFINE_WEAPON)
{
    /// <summary>
    /// Takes the list itself and turns it into JSON, unlike MaterialList of UFurnaceBreakWeapon,
    /// whose callers must pass finished JSON text.
    /// </summary>
    public List<string>? MaterialList { get => GetJson<List<string>>(0); set => SetJson(0, value); }
}

/// <summary>The reply to <see cref="UFurnaceRefineWeapon"/>.</summary>
public sealed class DFurnaceRefineWeapon() : DMessageBase(MessageMode.D_FURNACE_REFINE_WEAPON)
{
    public List<ItemData>? AddItems => Required("add").JsonText<List<ItemData>>();
    public List<ItemData>? MinusItems => Required("minus").JsonText<List<ItemData>>();
    public Dictionary<string, int>? DiffItems => Required("diffItems").JsonText<Dictionary<string, int>>();
    public Dictionary<string, int>? Coins => Required("coins").JsonText<Dictionary<string, int>>();
}
