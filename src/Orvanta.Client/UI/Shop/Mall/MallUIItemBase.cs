using Orvanta.Client.Network;
using Orvanta.Client.Services;

namespace Orvanta.Client.UI;

/// <summary>
/// A product's cell in the mall: its icon, name, price and buy button, and the ways to pay for it that every kind of
/// cell shares. Each kind of cell shows and taps in its own way.
/// </summary>
public abstract partial class MallUIItemBase : Component
{
    public const string ABNAME_ICON_SKILL = StoreIcon.AB_NAME;

    private const int OffTimeMessage = 13202;
    private const int StorePrice = 0;
    private static readonly Vector3 BoardAnchor = new(0, 1, 0);

    [Authored(Optional = true)] protected Image? imageCount;
    [Authored] protected Image imageIcon = null!;
    [Authored] protected Label textName = null!;
    [Authored(Optional = true)] protected Label? textOfftime;
    [Authored(Optional = true)] protected Label? textCount;
    [Authored(Optional = true)] protected Label? textDes;
    [Authored(Optional = true)] protected Label? textBonus;
    [Authored] protected OrvantaTweenButton button = null!;
    [Authored] protected Label textPrice = null!;
    [Authored(Optional = true)] protected TipButtonAdvanced? tipBtn;

    /// <summary>Normal and pressed for store prices, then normal and pressed for currencies.</summary>
    [Authored(Optional = true)] protected List<Sprite> listBtnSprite = [];

    protected ProductData productData = null!;
    protected StoreProduct? product;
    protected Action<bool, ProductData>? onPurchasedCallback;
    protected bool isHasBonus;
    protected MallUI mallUIRef = null!;
    protected EDepositType productDepositType;
    protected string currentIconName = "";
    protected Dictionary<string, int> oldCoins = [];

    public ProductData ProductData => productData;

    protected static PlayerData Player => PlayerData.instance;

    public virtual void Setup(ProductData data, Action<bool, ProductData> onPurchasedCallback, MallUI controllerRef)
    {
        (productData, this.onPurchasedCallback, mallUIRef) = (data, onPurchasedCallback, controllerRef);
        product = OrvantaIAP.instance.GetProduct(data.product_id);
        LoadIcon(data.icon);
        if (textOfftime is not null && data.off_time != 0)
        {
            var end = OrvantaTime.UnixTimeToLocalDateTime(data.off_time);
            textOfftime.Text = OrvantaTable.Message.GetString(OffTimeMessage, end.Month, end.Day, end.Hour) ?? "";
            textOfftime.Node.Active = true;
        }

        if (tipBtn is not null && data.prob_tip != "")
        {
            imageIcon.TakesTaps = true;
            tipBtn.SetupMallBoard(data, BoardAnchor, TipUI.ETipButtonType.ClickDisplay, blur: true);
        }

        int sprite = data.price_type == StorePrice ? 0 : 2;
        if (listBtnSprite.Count > sprite + 1)
        {
            button.Target?.Sprite = listBtnSprite[sprite];
            button.PressedSprite = listBtnSprite[sprite + 1];
        }

        isHasBonus = data.bonus && Player.BonusProduct.GetValueOrDefault(data.id) == 0;
        textBonus?.Node.Active = isHasBonus;
        productDepositType = MallUI.DepositType(data.id, data.position);
    }

    /// <summary>The end of every purchase attempt; each kind of cell first shows itself anew.</summary>
    public virtual void OnPurchased(bool isSuccess) => onPurchasedCallback?.Invoke(isSuccess, productData);

    /// <summary>Takes the player to the Deposit tab, from a box that says a currency is short.</summary>
    public virtual void OnDiamondNotEnoughMethod() => mallUIRef.OnToggleTabLayout((int)MallUI.TabType.Deposit);

    public virtual void OnClickItem()
    {
    }

    public void LoadIcon(string iconName)
    {
        if (string.IsNullOrEmpty(iconName))
        {
            return;
        }

        ResourceManager.instance.Load<Sprite>(ABNAME_ICON_SKILL, iconName, (_, _, sprite) =>
        {
            UnloadIcon();
            if (sprite is null || !this.IsAlive())
            {
                return;
            }

            currentIconName = iconName;
            imageIcon.Sprite = sprite;
            imageIcon.Enabled = true;
        });
    }

    public void UnloadIcon()
    {
        if (currentIconName != "")
        {
            ResourceManager.instance.Unload(ABNAME_ICON_SKILL, currentIconName);
            currentIconName = "";
        }
    }

    /// <summary>Shows the cell, whose set-up has found it something to sell.</summary>
    protected void Activate() => Node.Active = true;

    /// <summary>Hides a product that has been bought as often as it may be, else shows how often that was.</summary>
    protected bool ShowPurchaseLimit()
    {
        int limit = productData.product_limit;
        int bought = Player.PurchaseLimit.GetValueOrDefault(productData.id);
        if (!MallRules.IsUnderLimit(limit, bought))
        {
            Node.Active = false;
            return false;
        }

        ShowCount(limit == 0 ? null : $"{bought}/{limit}");
        return true;
    }

    protected void ShowCount(string? count)
    {
        textCount?.Node.Active = count is not null;
        imageCount?.Node.Active = count is not null;
        textCount?.Text = count ?? "";
    }

    /// <summary>The product that the store sells for this cell, when it sells it at all.</summary>
    protected bool HasStoreProduct(string missingLog)
    {
        if (product is null)
        {
            Log.Warning(string.Format(null, missingLog, productData.id, productData.product_id));
            return false;
        }

        if (!product.IsAvailable)
        {
            Log.Warning("Not availableToPurchase: product_id=" + productData.product_id);
            return false;
        }

        return true;
    }

    protected override void OnDestroyed() => UnloadIcon();
}
