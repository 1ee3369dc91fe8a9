namespace Orvanta.Client.Network;

/// <summary>Keeps or drops the buffs that a modification rolled.</summary>
public sealed class UFurnaceModifyVerify() : UMessageBase(MessageMode.U_FURNACE_MODIFY_VERIFY)
{
    public string? Weapons_Uid { get => Get<string>(0); set => Set(0, value); }
    public int Status { get => Get<int>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UFurnaceModifyVerify"/>.</summary>
public sealed class DFurnaceModifyVerify() : DMessageBase(MessageMode.D_FURNACE_MODIFY_VERIFY)
{
    public int Status => Required("status").ConvertedNumber(fallback: -1);
    public ItemData? Item => Required("item").JsonText<ItemData>();
}
