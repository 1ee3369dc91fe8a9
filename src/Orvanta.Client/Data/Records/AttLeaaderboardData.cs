namespace Orvanta.Client.Data;

/// <summary>The player's place in the ranking of each attribute; below 1 when not ranked.</summary>
public sealed class AttLeaaderboardData
{
    public int Str;
    public int Int;
    public int Vit;
    public int Men;
    public int Spd;
    public int Dex;
}
