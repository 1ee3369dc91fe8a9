namespace Orvanta.Client.Network;

/// <summary>Has a store receipt checked and credited.</summary>
public sealed class UBuyProductCheckTicket() : UTicketCheck(MessageMode.U_BUY_PRODUCT_CHECK_TICKET);

/// <summary>The reply to <see cref="UBuyProductCheckTicket"/>.</summary>
public sealed class DBuyProductCheckTicket() : DTicketCheck(MessageMode.D_BUY_PRODUCT_CHECK_TICKET);
