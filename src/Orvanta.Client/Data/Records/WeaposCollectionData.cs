namespace Orvanta.Client.Data;

/// <summary>How many weapons of each high grade the player has collected.</summary>
public sealed class WeaposCollectionData
{
    public int star_4;
    public int star_5;
    public int star_6;
    public int legend;
    public int color_3;
    public int color_4;
    public int color_5;
}
