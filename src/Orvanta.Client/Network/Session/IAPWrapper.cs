using Orvanta.Client.Flow;
using Orvanta.Client.Services;

namespace Orvanta.Client.Network;

/// <summary>Joins a store purchase to the server's order, and keeps it pending until the server credits it.</summary>
public static class IAPWrapper
{
    private static ISessionScreens Screens => SessionScreens.Current;

    public static void ProcessIAP(
        DBuyProductWithIAP order,
        StoreProduct? product,
        CheckTicketData ticketData,
        Action<CheckTicketData>? onChecking,
        Action<bool>? onCompleted)
    {
        if (product == null)
        {
            Screens.SetConnecting(false);
            Log.Error("::IAP Wrapper:: --> Product value is null. Please double check.");
            onCompleted?.Invoke(false);
            return;
        }

        OrvantaIAP.instance.Purchase(
            product,
            order.Ticket ?? "",
            purchase => CheckingTicket(purchase, ticketData, onChecking, onCompleted),
            reason =>
            {
                SetupMsgBox(NetworkMessage.Text(NetworkMessage.PurchaseFailed, reason), checkVipUpgrade: false);
                onCompleted?.Invoke(false);
            });
    }

    /// <summary>Presents again whatever was paid for earlier and never credited.</summary>
    public static void CheckPendingPurchases()
    {
        foreach (var purchase in OrvantaIAP.instance.PendingPurchases)
        {
            OrvantaMessageMgr.RecheckTicket(CheckOf(purchase), reply => ConsumeIfCredited(purchase, reply));
        }
    }

    public static void SetupMsgBox(string text, bool checkVipUpgrade) => Screens.ShowMessage(text, () =>
    {
        if (checkVipUpgrade && PlayerData.instance.IsVipUpgrade)
        {
            Screens.ShowVipUpgrade();
        }
    });

    private static void CheckingTicket(
        StorePurchase purchase,
        CheckTicketData ticketData,
        Action<CheckTicketData>? onChecking,
        Action<bool>? onCompleted) =>
        OrvantaMessageMgr.RequestJpBuyProductCheckTicket(CheckOf(purchase), reply =>
        {
            ConsumeIfCredited(purchase, reply);
            ticketData.Ticket = reply;
            ticketData.Receipt = purchase.Receipt;
            onChecking?.Invoke(ticketData);
            onCompleted?.Invoke(reply.Succeeded);
        });

    private static UJpBuyProductCheckTicket CheckOf(StorePurchase purchase) =>
        new() { Platform = (int)Platform.GOOGLEPLAY, Ticket = purchase.Payload, Options = purchase.Receipt };

    private static void ConsumeIfCredited(StorePurchase purchase, DMessageBase reply)
    {
        if (reply.Succeeded)
        {
            OrvantaIAP.instance.Consume(purchase);
        }
    }
}
