namespace Orvanta.Client.Battle;

/// <summary>The totals kept for each member of the team.</summary>
public enum StatisticKind
{
    Dealt = 0,
    Taken = 1,
    Healed = 2,
    HiddenDealt = 3,
}
