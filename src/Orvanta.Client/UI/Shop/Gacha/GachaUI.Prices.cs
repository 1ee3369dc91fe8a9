namespace Orvanta.Client.UI;

// Prices and balances. A product has a first and a second price; the one in use is the first while it can be paid,
// else the second when that can be, else the first again. The server picks the same way, from the same rules.
public sealed partial class GachaUI
{
    [Authored] private Label textCountOne = null!;
    [Authored] private Label textCountTen = null!;
    [Authored] private ItemIcon itemIconOne = null!;
    [Authored] private ItemIcon itemIconTen = null!;
    [Authored] private ItemIcon itemIconPlayerCoin = null!;
    [Authored] private Label textPlayerCoin = null!;
    [Authored] private Node groupPlayerItem = null!;
    [Authored] private ItemIcon itemIconPlayerItem = null!;
    [Authored] private Label textPlayerItem = null!;

    public GachaPrice GetCurrentPrice() => PriceInUse(GachaRules.SingleDraw);

    public GachaPrice GetCurrentPriceTen() => PriceInUse(GachaRules.TenDraw);

    public int GetCurrentPriceType() => (int)GetCurrentPrice().Type;

    public int GetCurrentPriceCount() => GetCurrentPrice().Count;

    public int GetCurrentPriceItemId() => GetCurrentPrice().ItemId;

    public int GetCurrentPriceTenType() => (int)GetCurrentPriceTen().Type;

    public int GetCurrentPriceTenCount() => GetCurrentPriceTen().Count;

    public int GetCurrentPriceTenItemId() => GetCurrentPriceTen().ItemId;

    public int GetCurrentFirstPriceType() => currentProductData?.price_type ?? 0;

    public int GetCurrentSecondPriceType() => currentProductData?.price_type_sec ?? 0;

    /// <summary>The price of a number of draws, as the server will charge it.</summary>
    public static GachaPrice PriceOf(ProductData product, int draws) => GachaRules.Choose(
        new((ItemCoinType)product.price_type, product.item_id,
            GachaRules.Count(draws, product.price_count, product.price_ten_count)),
        new((ItemCoinType)product.price_type_sec, product.item_id_sec,
            GachaRules.Count(draws, product.price_count_sec, product.price_ten_count_sec)),
        static price => PlayerData.instance.IsCoinEnough((int)price.Type, price.Count, price.ItemId));

    /// <summary>Redraws the counts and icons of both draws and the balances of both prices.</summary>
    public void SetupPlayerDataCoin()
    {
        if (currentProductData is not { } product)
        {
            return;
        }

        var (one, ten) = (GetCurrentPrice(), GetCurrentPriceTen());
        textCountOne.Text = $"{one.Count}";
        textCountTen.Text = $"{ten.Count}";
        bool daily = Player.IsDailyLuckyBag(product);
        itemIconResultOne.Node.Active = !daily;
        textCountOneResultOne.Text = daily
            ? OrvantaTable.Message.GetString(13106, product.lucky_bag_count - Player.GetDailyLuckyBagCount(product)) ?? ""
            : $"{one.Count}";
        textCountTenResultTen.Text = $"{ten.Count}";
        SetupTitleCoinIconText(itemIconPlayerCoin, textPlayerCoin, product.price_type, product.item_id);
        SetupTitleCoinIconText(itemIconPlayerItem, textPlayerItem, product.price_type_sec, product.item_id_sec);
        ShowPriceIcon(one, itemIconOne, itemIconResultOne);
        ShowPriceIcon(ten, itemIconTen, itemIconResultTen);
    }

    /// <summary>One balance of the title bar; a coin that prices nothing hides the second group.</summary>
    public void SetupTitleCoinIconText(ItemIcon icon, Label text, int type, int itemId)
    {
        groupPlayerItem.Active = true;
        if (BalanceOf((ItemCoinType)type, itemId) is not { } balance)
        {
            groupPlayerItem.Active = false;
            Log.Info("不使用此貨幣: itemCoinType=" + type);
            return;
        }

        // Coin balances are grouped by thousands; an item's count is a bare number.
        text.Text = type == (int)ItemCoinType.item ? Figures.Plain(balance) : Figures.Count(balance);
        ShowIcon(icon, (ItemCoinType)type, itemId);
    }

    /// <summary>For an item price, its icon and count in the second group; 0 hides the group.</summary>
    public void SetupTitleItemCount(int itemId)
    {
        if (itemId == 0)
        {
            return;
        }

        groupPlayerItem.Active = true;
        itemIconPlayerItem.Set(itemId);
        textPlayerItem.Text = $"{Player.GetItemCount(itemId)}";
    }

    private GachaPrice PriceInUse(int draws) => currentProductData is { } product ? PriceOf(product, draws) : default;

    /// <summary>The balance that pays a coin, paid diamonds alone for diamonds; null for a type that is no price.</summary>
    private static int? BalanceOf(ItemCoinType type, int itemId) => type switch
    {
        ItemCoinType.diamondFree => Player.DiamondAll,
        >= ItemCoinType.money and <= ItemCoinType.vyr => Player[type],
        ItemCoinType.item => Player.GetItemCount(itemId),
        _ => null,
    };

    private static void ShowPriceIcon(GachaPrice price, ItemIcon button, ItemIcon result)
    {
        ShowIcon(button, price.Type, price.ItemId);
        ShowIcon(result, price.Type, price.ItemId);
    }

    private static void ShowIcon(ItemIcon icon, ItemCoinType type, int itemId)
    {
        if (type == ItemCoinType.item)
        {
            icon.Set(itemId);
        }
        else if (type is >= ItemCoinType.money and <= ItemCoinType.diamondFree)
        {
            icon.Set(type);
        }
    }
}
