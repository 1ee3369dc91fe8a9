/*
 * Tries to raise one attribute, an attempt that can fail even when the request itself succeeds.
 * Success tells the two apart: RequestAttributesUpgrade stores Attributes only when it is true,
 * but stores Items either way.
 */
namespace Orvanta.Client.Network;

/// <summary>Tries to raise an attribute.</summary>
public sealed class UAttributesUpgrade() : UMessageBase(MessageMode.U_ATTRIBUTES_UPGRADE)
{
    /// <summary>An <see cref="AttributeType"/>.</summary>
    public int Attribute_ID { get => Get<int>(0); set => Set(0, value); }

    public int Amount { get => Get<int>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UAttributesUpgrade"/>.</summary>
public sealed class DAttributesUpgrade() : DMessageBase(MessageMode.D_ATTRIBUTES_UPGRADE)
{
    public Dictionary<string, float>? Attributes =>
        Required("attributes", loggedAs: "Attributes").JsonText<Dictionary<string, float>>();

    public List<ItemData>? Items => Required("items", loggedAs: "item").JsonText<List<ItemData>>();
    public bool Success => Optional("success").FlagText();
}
