using Orvanta.Client.Network;
using Orvanta.Client.Services;
using static Orvanta.Shared.EReturnCode;

namespace Orvanta.Client.UI;

/// <summary>
/// A purchase for real money as the mall and the offers start it: the age band first, its spending limit, the server's
/// order, and then the store, whose purchase stays pending until the server has credited it.
/// </summary>
public static class StoreCheckout
{
    private const int CashLimitMessage = 7555;
    private const int CashLeftMessage = 7556;
    private const int RefusedMessage = 1033;
    private const int DiamondPackSuccess = 1080;
    private const int ProductSuccess = 1081;
    private const int DiamondPackType = 1;

    /// <summary>The refusals of an order that a screen explains itself; any other is named in the general box.</summary>
    private static readonly Dictionary<EReturnCode, int> RefusalMessages = new()
    {
        [INVENTORY_SPACE_NOT_ENOUGH] = 2002,
        [PRODUCT_NOT_FOUND] = 13212,
        [PRODUCT_NOT_SALE] = 13205,
        [MYCARD_AUTH_ERROR] = 1375,
        [USER_CASH_LIMIT] = CashLimitMessage,
    };

    /// <summary>What a screen is told as the purchase goes on.</summary>
    /// <param name="OnOrdered">The server has opened the order and the store is about to be asked.</param>
    /// <param name="OnChecking">The server has credited the purchase.</param>
    /// <param name="OnCompleted">The end of every attempt that got as far as an order, with its outcome.</param>
    public sealed record Steps(Action OnOrdered, Action<CheckTicketData> OnChecking, Action<bool> OnCompleted);

    /// <summary>The age box's load, while a purchase waits for it to come up.</summary>
    private static TaskHandle? ageBoxLoad;

    /// <summary>
    /// Whether a purchase is asking the age band: its box is loading or open. A second tap meanwhile, which reaches the
    /// mall before the box covers it, would open a second box and send a second order. It is read off the box and its
    /// load, so that a box closed, a refusal or a return to the title leaves nothing behind.
    /// </summary>
    public static bool IsAskingAge => ageBoxLoad is { IsRunning: true } || UICanvasBase.GetUI<UIAgeCheck>().IsAlive();

    public static void Start(ProductData product, StoreProduct? storeProduct, Steps steps)
    {
        var regional = PlayerData_JP.instance;
        switch (regional.AgeType)
        {
            case AgeType.None when !IsAskingAge:
                ageBoxLoad = Tasks.Run(UICanvasBase.Load<UIAgeCheck>(UIAgeCheck.ASSET_NAME, screen =>
                {
                    screen.OnBuy = age => Order(age, product, storeProduct, steps);
                    screen.Open();
                }));
                break;
            case AgeType.Kid or AgeType.Teenager or AgeType.Adult:
                Order(regional.AgeType, product, storeProduct, steps);
                break;
        }
    }

    /// <summary>The box that tells of a purchase, with the VIP level's rise on its OK where one is asked for.</summary>
    public static void ShowResult(string? text, bool checkVipUpgrade) =>
        IAPWrapper.SetupMsgBox(text ?? "", checkVipUpgrade);

    public static string SuccessText(ProductData product) => OrvantaTable.Message.GetString(
        product.type == DiamondPackType ? DiamondPackSuccess : ProductSuccess, product.name) ?? "";

    /// <summary>Why the age band refuses a purchase, and what it may still spend this month.</summary>
    public static string CashLimitText(AgeType age, int spentThisMonth)
    {
        string refusal = OrvantaTable.Message.Get(CashLimitMessage)?.message ?? "";
        return MallRules.CashLeft((int)age, spentThisMonth) is { } left
            ? $"{refusal}\n{OrvantaTable.Message.GetString(CashLeftMessage, Figures.Count(left))}"
            : refusal;
    }

    /// <summary>The text for a refusal that the purchase's screen is handed.</summary>
    public static string? RefusalText(EReturnCode code) => RefusalMessages.TryGetValue(code, out int message)
        ? OrvantaTable.Message.Get(message)?.message
        : OrvantaTable.Message.GetString(RefusedMessage, code.ToString());

    /// <summary>
    /// The coins that a reply brought, against a snapshot from before: a balance that rose gives what it rose by, one
    /// that the snapshot lacks its whole amount, in the reply's order.
    /// </summary>
    public static List<CoinData> CoinGains(IReadOnlyDictionary<string, int>? now, IReadOnlyDictionary<string, int> before)
    {
        List<CoinData> gains = [];
        foreach (var (key, balance) in now ?? new Dictionary<string, int>())
        {
            if (!before.TryGetValue(key, out int old))
            {
                gains.Add(new CoinData(key, balance));
            }
            else if (balance > old)
            {
                gains.Add(new CoinData(key, balance - old));
            }
        }

        return gains;
    }

    /// <summary>Shows the coins gained in the reward tip, over the given screen when there is one.</summary>
    public static void ShowCoinGains(List<CoinData> gains, Canvas? over) =>
        UICanvasBase.LoadDetached<RewardTipUI>(RewardTipUI.ASSET_NAME, tip =>
        {
            tip.Setup(gains.Cast<object?>(), null, 1);
            tip.SetupSortingOrder(over);
        });

    private static void Order(AgeType age, ProductData product, StoreProduct? storeProduct, Steps steps)
    {
        if (!MallRules.PassesCashLimit((int)age, PlayerData_JP.instance.CashSum, product.price_count))
        {
            SendOrder(product, storeProduct, steps);
            return;
        }

        // The sum that the game holds may be that of a month that has ended since: the server's decides. The indicator
        // keeps the mall from starting a second purchase meanwhile.
        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestGetJpParams(new UGetJpParams(), _ =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(false);
            int spent = PlayerData_JP.instance.CashSum;
            if (MallRules.PassesCashLimit((int)age, spent, product.price_count))
            {
                OrvantaUIRoot.instance.ShowMsgBox(false, CashLimitText(age, spent));
                return;
            }

            SendOrder(product, storeProduct, steps);
        });
    }

    private static void SendOrder(ProductData product, StoreProduct? storeProduct, Steps steps)
    {
        OrvantaUIRoot.instance.SetConnectingUI(true);
        var ticketData = new CheckTicketData { ProductData = product, Platform = Platform.GOOGLEPLAY };
        var order = new UBuyProductWithIAP
        {
            Platform = (int)Platform.GOOGLEPLAY,
            Mall_Id = product.id,
            Product_Id = product.product_id,
        };
        OrvantaMessageMgr.RequestBuyProductWithIAP(order, reply =>
        {
            if (!reply.Succeeded)
            {
                OrvantaUIRoot.instance.SetConnectingUI(false);
                ShowResult(RefusalText(reply.ReturnCode), checkVipUpgrade: false);
                steps.OnCompleted(false);
                return;
            }

            AppEventsManager.instance.OnCheckoutInitated(product.price_count, product.tip);
            steps.OnOrdered();
            IAPWrapper.ProcessIAP(reply, storeProduct, ticketData, steps.OnChecking, steps.OnCompleted);
        });
    }
}
