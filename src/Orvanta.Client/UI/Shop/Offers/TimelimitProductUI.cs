using System.Globalization;
using Orvanta.Client.Network;
using Orvanta.Client.Services;

namespace Orvanta.Client.UI;

/// <summary>
/// The pop-up of one offer: the first purchase's bundle, a time-limited offer from the server, or the offer that the
/// game recommends. It counts down to the offer's end and closes on a purchase or at the end.
/// </summary>
public sealed partial class TimelimitProductUI : UICanvasBase
{
    public const string ASSET_NAME = "TimelimitProductUI";

    private const float FadeSeconds = 0.3f;
    private const float CountdownStep = 0.1f;
    private const double NoFormerPrice = 0.001;

    /// <summary>
    /// The currencies whose prices are shown without decimals. The stand-in store prices in the code kept for tests,
    /// in whole units, as its own price texts show them.
    /// </summary>
    private static readonly string[] WholeCurrencies = ["TWD", "JPY", "XTS"];

    [Authored] private TimelimitProductPanel Panel1 = null!;
    [Authored] private TimelimitProductPanel Panel2 = null!;

    private TimelimitProductPanel _panel = null!;
    private Action? onClose;
    private LimitedBuyProduct? limitedBuyProduct;
    private ProductData? productData;
    private StoreProduct? product;
    private string _itemIconName = "";
    private LayoutType _layoutType;
    private TaskHandle? countdown;
    private bool closing;

    public enum LayoutType
    {
        FirstBuy = 0,
        LimitBuy_0 = 1,
        LimitBuy_1 = 2,
    }

    private static PlayerData Player => PlayerData.instance;

    /// <summary>
    /// Loads the pop-up of an offer, by its layout; the offers' door in the table of screens. The first purchase's
    /// button on the hub is shown again as the pop-up closes, since a purchase may have used the offer up.
    /// </summary>
    public static Routine Show(int layout) => LoadOrReuse<TimelimitProductUI>(ASSET_NAME, offer =>
    {
        var type = (LayoutType)layout;
        offer.Setup(type, type == LayoutType.FirstBuy ? () => GetUI<MainUI>()?.SetupFirstBuyProduct() : null);
    });

    /// <summary>The former price of a store product, from its price and the factor that it is discounted by.</summary>
    public static string FormerPrice(decimal price, decimal factor, string? currencyCode)
    {
        string format = WholeCurrencies.Contains(currencyCode) ? "N0" : "N2";
        return (price / Math.Clamp(factor, 0, 1)).ToString(format, CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the offer of a layout; without one it logs why and goes again, leaving the close unsaid.</summary>
    public void Setup(LayoutType layoutType, Action? onClose)
    {
        (_layoutType, this.onClose) = (layoutType, onClose);
        if (Find() is { } fault)
        {
            Fail(fault);
            return;
        }

        if (productData is not { on_sale: not 0 } shown)
        {
            Fail("商品未開啟");
            return;
        }

        ShowPicture(shown);
        if (_layoutType != LayoutType.FirstBuy)
        {
            countdown = RunBound(StartRunTime());
        }

        if (!ShowPrice(shown))
        {
            return;
        }

        _panel.textName.Text = shown.name;
        _panel.textContent.Text = shown.prob_tip;
        uiCanvasGroup.Alpha = 0;
        uiCanvasGroup.FadeTo(1, FadeSeconds);
        Open();
    }

    public override void OnClickReturn()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        onClose?.Invoke();
        uiCanvasGroup.Interactable = false;
        uiCanvasGroup.FadeTo(0, FadeSeconds).OnComplete(Unload);
    }

    public override void OnBackKey() => OnClickReturn();

    public Routine StartRunTime()
    {
        while (limitedBuyProduct is { } offer)
        {
            int remaining = offer.deadline - OrvantaTime.Now;
            if (remaining <= 0)
            {
                OnClickReturn();
                yield break;
            }

            foreach (var panel in new[] { Panel1, Panel2 })
            {
                panel.textTime.Text = OrvantaTime.String_HHMMSS(remaining);
            }

            yield return Wait.Seconds(CountdownStep);
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_itemIconName != "")
        {
            ResourceManager.instance.Unload(StoreIcon.AB_NAME, _itemIconName);
        }

        countdown?.Stop();
    }

    private void Fail(string fault)
    {
        Log.Error(fault);
        Unload();
    }

    /// <summary>The offer and product of the layout, or what is missing.</summary>
    private string? Find()
    {
        switch (_layoutType)
        {
            case LayoutType.FirstBuy:
                productData = Player.GetProductData(MallPosition.FirstBuy);
                Panel1.layoutTime.Active = Panel2.layoutTime.Active = false;
                return productData is null ? "沒有首購商品" : null;
            case LayoutType.LimitBuy_0:
                if (Player.LimitedBuyProductList is not [var offer, ..])
                {
                    return "LimitBuy_0: 沒有限購商品";
                }

                limitedBuyProduct = offer;
                productData = Product(offer.mall_id);
                MarkShown(offer.mall_id);
                return null;
            default:
                limitedBuyProduct = Player.RecommendProduct;
                productData = limitedBuyProduct is null ? null : Product(limitedBuyProduct.mall_id);
                if (productData is null)
                {
                    return "沒有推薦商品";
                }

                Prefs.SetString(OrvantaPPKey.RECOMMEND_PRODUCT_SHOWED,
                    $"{limitedBuyProduct!.mall_id}_{limitedBuyProduct.deadline}");
                return null;
        }
    }

    private static ProductData? Product(int mallId) => Player.ListProductData?.Find(product => product.id == mallId);

    private static void MarkShown(int mallId)
    {
        var shown = Json.Read<List<int>>(Prefs.GetString(OrvantaPPKey.TIME_LIMIT_SHOWED_IDS, "[]"));
        if (shown is not null && !shown.Contains(mallId))
        {
            shown.Add(mallId);
            Prefs.SetString(OrvantaPPKey.TIME_LIMIT_SHOWED_IDS, Json.Write(shown));
        }
    }

    private void ShowPicture(ProductData shown)
    {
        bool banner = shown.img_url != "";
        _panel = banner ? Panel2 : Panel1;
        Panel1.Node.Active = !banner;
        Panel2.Node.Active = banner;
        if (banner)
        {
            RunBound(LoadBanner(shown.img_url));
            return;
        }

        _panel.img.Enabled = false;
        ResourceManager.instance.Load<Sprite>(StoreIcon.AB_NAME, shown.icon, (_, name, sprite) =>
        {
            if (sprite is null || !this.IsAlive())
            {
                return;
            }

            _itemIconName = name;
            _panel.img.Sprite = sprite;
            _panel.img.Enabled = true;
        });
    }

    private Routine LoadBanner(string url)
    {
        _panel.img.Enabled = false;
        HttpResponse? response = null;
        Http.Send(new HttpRequest(url), reply => response = reply);
        yield return Wait.Until(() => response is not null);
        if (response!.Error is { } error || response.Status is < 200 or >= 300 || Texture.FromImage(response.Body) is not { } picture)
        {
            Log.Warning($"LoadBanner: {response.Error ?? response.Status.ToString(CultureInfo.InvariantCulture)}");
            yield break;
        }

        _panel.img.Sprite = new Sprite(picture);
        _panel.img.Enabled = true;
    }

    /// <summary>Tells whether the product can be sold here; a store product that the store does not sell cannot.</summary>
    private bool ShowPrice(ProductData shown)
    {
        if (shown.price_type != 0)
        {
            bool former = Math.Abs(shown.show_price) >= NoFormerPrice;
            _panel.ShowButton(former ? _panel.btnCoinBuy : _panel.btnCoinBuy2);
            (former ? _panel.coinIcon : _panel.coinIcon2).Set((ItemCoinType)shown.price_type);
            (former ? _panel.textCoinPrice : _panel.textCoinPrice2).Text = Figures.Plain(shown.price_count);
            _panel.textCoinPriceOld.Text = Figures.Plain((long)Math.Round(shown.show_price));
            return true;
        }

        product = OrvantaIAP.instance.GetProduct(shown.product_id);
        if (product is null || !product.IsAvailable)
        {
            Fail(product is null
                ? $"找不到iap商品: id={shown.id}, product_id={shown.product_id}"
                : "Not availableToPurchase: product_id=" + shown.product_id);
            return false;
        }

        decimal factor = Math.Clamp((decimal)shown.show_price, 0, 1);
        _panel.ShowButton(factor == 0 ? _panel.btnCurrencyBuy2 : _panel.btnCurrencyBuy);
        _panel.textCurrencyPrice.Text = _panel.textCurrencyPrice2.Text = product.PriceText;
        if (factor > 0)
        {
            _panel.textCurrencyPriceOld.Text = FormerPrice(product.Price, factor, product.CurrencyCode);
        }

        return true;
    }
}
