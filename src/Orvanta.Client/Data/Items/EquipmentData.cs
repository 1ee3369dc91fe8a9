namespace Orvanta.Client.Data;

/// <summary>The twelve slots that the knight wears now, as the user data reports them.</summary>
public sealed class EquipmentData : SuitEquipmentData;
