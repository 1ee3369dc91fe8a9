namespace Orvanta.Client.Network;

/// <summary>Spends materials on a weapon's breakthrough.</summary>
public sealed class UFurnaceBreakWeapon() : UMessageBase(MessageMode.U_FURNACE_BREAK_WEAPON)
{
    public string? Weapons_Uid { get => Get<string>(0); set => Set(0, value); }

    /// <summary>A JSON array of item uids.</summary>
    public string? MaterialList { get => Get<string>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UFurnaceBreakWeapon"/>.</summary>
public sealed class DFurnaceBreakWeapon() : DMessageBase(MessageMode.D_FURNACE_BREAK_WEAPON)
{
    public ItemData? Item => Required("item").JsonText<ItemData>();
    public List<ItemData>? MinusItem => Required("minus").JsonText<List<ItemData>>();
}
