namespace Orvanta.Client.Avatar;

/// <summary>One entry of a weapon set. The hand matters only for a one-handed weapon.</summary>
public sealed record LoadWeaponData(Entity_Item.Param itemData, bool assignToLeftHand);
