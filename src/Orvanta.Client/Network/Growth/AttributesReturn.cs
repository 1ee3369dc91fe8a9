/*
 * Takes Amount points back from one attribute. RequestAttributesReturn stores the attributes,
 * coins and items of the reply in Player, and leaves DiffItems, which may be absent, to the
 * callback.
 */
namespace Orvanta.Client.Network;

/// <summary>Takes back attribute points.</summary>
public sealed class UAttributesReturn() : UMessageBase(MessageMode.U_ATTRIBUTES_RETURN)
{
    /// <summary>An <see cref="AttributeType"/>.</summary>
    public int Attribute_ID { get => Get<int>(0); set => Set(0, value); }

    public int Amount { get => Get<int>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UAttributesReturn"/>.</summary>
public sealed class DAttributesReturn() : DMessageBase(MessageMode.D_ATTRIBUTES_RETURN)
{
    /// <summary>
    /// Keyed by short names such as "str" and "int", which StoreAttributes looks up. The loggedAs
    /// name differs from the JSON key "attributes".
    /// </summary>
    public Dictionary<string, float>? Attributes =>
        Required("attributes", loggedAs: "Attributes").JsonText<Dictionary<string, float>>();

    public Dictionary<string, int>? Coins => Required("coins", loggedAs: "Coins").JsonText<Dictionary<string, int>>();
    public List<ItemData>? Items => Required("items", loggedAs: "item").JsonText<List<ItemData>>();
    public Dictionary<string, int>? DiffItems => Optional("diffItems").JsonText<Dictionary<string, int>>();
}
