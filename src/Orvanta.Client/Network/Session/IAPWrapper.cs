using Orvanta.Client.Services;

namespace Orvanta.Client.Network;

/// <summary>Joins a store purchase to the server's order, and keeps it pending until the server credits it.</summary>
public static class IAPWrapper
{
    /// <summary>What the player is told of a credit that the server refuses for good, by its code.</summary>
    private static readonly Dictionary<EReturnCode, int> NotCreditedMessages = new()
    {
        [EReturnCode.IAP_PURCHASE_MAX] = NetworkMessage.NotCreditedBoughtOut,
        [EReturnCode.PRODUCT_NOT_SALE] = NetworkMessage.NotCreditedNotForSale,
        [EReturnCode.USER_CASH_LIMIT] = NetworkMessage.NotCreditedCashLimit,
    };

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

    /// <summary>
    /// Presents again whatever was paid for earlier and never credited. The player, who saw no result then, is told
    /// of each credit now; a refusal for any other reason leaves the purchase to the next start.
    /// </summary>
    public static void CheckPendingPurchases()
    {
        foreach (var purchase in OrvantaIAP.instance.PendingPurchases)
        {
            OrvantaMessageMgr.RecheckTicket(CheckOf(purchase), reply =>
            {
                if (!ConsumeIfCredited(purchase, reply))
                {
                    LetGoIfRefused(purchase, reply);
                    return;
                }

                var text = NetworkMessage.Text(NetworkMessage.EarlierPurchaseCredited, NameOf(purchase));
                SetupMsgBox(text, checkVipUpgrade: true);
            });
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
            if (!ConsumeIfCredited(purchase, reply))
            {
                LetGoIfRefused(purchase, reply);
                return;
            }

            ticketData.Ticket = reply;
            ticketData.Receipt = purchase.Receipt;
            onChecking?.Invoke(ticketData);
            onCompleted?.Invoke(reply.Succeeded);
        });

    private static UJpBuyProductCheckTicket CheckOf(StorePurchase purchase) =>
        new() { Platform = (int)Platform.GOOGLEPLAY, Ticket = purchase.Payload, Options = purchase.Receipt };

    private static bool ConsumeIfCredited(StorePurchase purchase, DMessageBase reply)
    {
        if (reply.Succeeded)
        {
            OrvantaIAP.instance.Consume(purchase);
        }

        return reply.Succeeded;
    }

    /// <summary>A credit refused for what the player holds is refused for good: the store lets it go, and says why.</summary>
    private static void LetGoIfRefused(StorePurchase purchase, DMessageBase reply)
    {
        if (!NotCreditedMessages.TryGetValue(reply.ReturnCode, out int message))
        {
            return;
        }

        Log.Warning($"::IAP Wrapper:: --> {purchase.ProductId} was not credited: {reply.ReturnCode}");
        OrvantaIAP.instance.Consume(purchase);
        Screens.SetConnecting(false);
        SetupMsgBox(NetworkMessage.Text(message, NameOf(purchase)), checkVipUpgrade: false);
    }

    /// <summary>The mall's name of the product that a purchase is of, or the store's.</summary>
    private static string NameOf(StorePurchase purchase) =>
        PlayerData.instance.ListProductData?.FirstOrDefault(product => product.product_id == purchase.ProductId)?.name
        ?? OrvantaIAP.instance.GetProduct(purchase.ProductId)?.Title
        ?? purchase.ProductId;
}
