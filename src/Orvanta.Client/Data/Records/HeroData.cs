namespace Orvanta.Client.Data;

/// <summary>The player's standing with one hero adviser.</summary>
public sealed class HeroData
{
    public int level;
    public int exp;
    public int join_battle;
}
