namespace Orvanta.Client.Data;

/// <summary>The regional purchase data: the player's age band, what they spent, and the advert cool-downs.</summary>
public sealed class PlayerData_JP
{
    public AgeType AgeType;
    public int CashSum;
    public AdData? AdTime;

    public static PlayerData_JP instance { get; } = new();
}

/// <summary>The age bands, each with its own limit on store purchases.</summary>
public enum AgeType
{
    None = 0,
    Kid = 1,
    Teenager = 2,
    Adult = 3,
}
