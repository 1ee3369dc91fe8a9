namespace Orvanta.Client.Data;

/// <summary>How much of each main currency the player has earned in all.</summary>
public sealed class CoinsCollectionData
{
    public int money;
    public int diamond;
    public int diamondFree;
    public int ululu;
}
