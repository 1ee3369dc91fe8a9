namespace Orvanta.Client.Network;

/// <summary>A store purchase as the server credited it.</summary>
public abstract class DTicketCheck(int mode) : DPurchase(mode)
{
    public bool HasWeekly => Required("hasWeekly").Flag();
    public Dictionary<int, int>? BonusProduct => Required("bonus_product").JsonText<Dictionary<int, int>>();
}
