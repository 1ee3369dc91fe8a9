namespace Orvanta.Client.Network;

/// <summary>Has a store receipt checked, credited and counted against the age band's limit.</summary>
public sealed class UJpBuyProductCheckTicket() : UTicketCheck(MessageMode.U_JP_BUY_PRODUCT_CHECK_TICKET);

/// <summary>The reply to <see cref="UJpBuyProductCheckTicket"/>.</summary>
public sealed class DJpBuyProductCheckTicket() : DTicketCheck(MessageMode.D_JP_BUY_PRODUCT_CHECK_TICKET)
{
    public int Cash_Sum => Required("cash_sum").Number();
}
