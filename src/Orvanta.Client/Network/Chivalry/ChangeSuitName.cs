/*
 * Carries a new suit name to the server and brings back the suit's key and data.
 */
namespace Orvanta.Client.Network;

/// <summary>Renames a suit.</summary>
public sealed class UChangeSuitName() : UMessageBase(MessageMode.U_CHANGE_SUIT_NAME)
{
    public string? Suit_ID { get => Get<string>(0); set => Set(0, value); }
    public string? Suit_Name { get => Get<string>(1); set => Set(1, value); }
}

/// <summary>The reply to <see cref="UChangeSuitName"/>.</summary>
public sealed class DChangeSuitName() : DMessageBase(MessageMode.D_CHANGE_SUIT_NAME)
{
    public string? Suit_Id => Required("suit_id").Text();
    /// <summary>
    /// May be missing; RequestChangeSuitName updates the closet only when both this and Suit_Id are
    /// present.
    /// </summary>
    public SuitData? Suit_Data => Optional("suit_data").JsonValue<SuitData>();
}
