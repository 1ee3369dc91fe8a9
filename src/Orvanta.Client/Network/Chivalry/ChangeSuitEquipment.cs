namespace Orvanta.Client.Network;

/// <summary>Sets the items of a suit.</summary>
public sealed class UChangeSuitEquipment() : UMessageBase(MessageMode.U_CHANGE_SUIT_EQUIPMENT)
{
    /// <summary>Asks for the suit under its key to hold what <paramref name="suit"/> holds, slot by slot.</summary>
    public UChangeSuitEquipment(int suitKey, SuitEquipmentData suit)
        : this()
    {
        Suit_ID = $"{suitKey}";
        Suit_EquipmentList = Json.Write(suit);
    }

    public string? Suit_ID { get => Get<string>(0); set => Set(0, value); }

    /// <summary>The JSON of a <see cref="SuitEquipmentData"/>.</summary>
    public string? Suit_EquipmentList { get => Get<string>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UChangeSuitEquipment"/>.</summary>
public sealed class DChangeSuitEquipment() : DMessageBase(MessageMode.D_CHANGE_SUIT_EQUIPMENT)
{
    public List<ItemData>? Items => Optional("items").JsonText<List<ItemData>>();
    public Dictionary<string, SuitData>? ClosetSuit => Required("closet_suit").JsonText<Dictionary<string, SuitData>>();
}
