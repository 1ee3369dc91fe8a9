namespace Orvanta.Client.UI;

// A check that says yes also marks its pop-up as seen, so ask it only just before showing that pop-up.
public sealed partial class UIQueueManager
{
    /// <summary>Always after the daily reset; later that day, unless the player has switched the list off.</summary>
    public bool IsShowEvent()
    {
        if (OrvantaTime.Now < Prefs.GetInt(OrvantaPPKey.SHOW_EVENT_FLAG_CLEAR_TIME))
        {
            return Prefs.GetInt(OrvantaPPKey.HIDE_EVENT_UI) == 0;
        }

        DateTimeOffset now = App.LocalNow;
        var reset = new DateTimeOffset(now.Date.AddHours(OrvantaTime.DateLine), now.Offset);
        reset = now >= reset ? reset.AddDays(1) : reset;
        Prefs.SetInt(OrvantaPPKey.HIDE_EVENT_UI, 0);
        Prefs.SetInt(OrvantaPPKey.SHOW_EVENT_FLAG_CLEAR_TIME, (int)reset.ToUnixTimeSeconds());
        return true;
    }

    /// <summary>Once for each pair of product and deadline.</summary>
    public bool IsShowRecommend()
    {
        int mallId = Prefs.GetInt(OrvantaPPKey.RECOMMEND_PRODUCT_MALL_ID);
        string mark = $"{mallId}_{Prefs.GetInt(OrvantaPPKey.RECOMMEND_PRODUCT_DEADLINE)}";
        if (!IsOnSale(PlayerData.instance.RecommendProduct)
            || Prefs.GetString(OrvantaPPKey.RECOMMEND_PRODUCT_SHOWED) == mark)
        {
            return false;
        }

        Prefs.SetString(OrvantaPPKey.RECOMMEND_PRODUCT_SHOWED, mark);
        return true;
    }

    /// <summary>Once for the first of the time-limited offers; the others wait until it is gone.</summary>
    public bool IsShowTimeLimit() =>
        PlayerData.instance.LimitedBuyProductList is [var offer, ..]
        && IsOnSale(offer)
        && Json.Read<List<int>>(Prefs.GetString(OrvantaPPKey.TIME_LIMIT_SHOWED_IDS, "[]")) is { } seen
        && MarkSeen(OrvantaPPKey.TIME_LIMIT_SHOWED_IDS, seen, offer.mall_id);

    public bool IsShowFirstBuy()
    {
        const string Key = OrvantaPPKey.FIRSTBUY_SHOWED_IDS;
        return PlayerData.instance.GetProductData(MallPosition.FirstBuy) is { } product
            && MarkSeen(Key, Json.Read<List<int>>(Prefs.GetString(Key, "[]")) ?? [], product.id);
    }

    private static bool IsOnSale(LimitedBuyProduct? offer) => offer is not null
        && PlayerData.instance.ListProductData?.Find(product => product.id == offer.mall_id) is { on_sale: not 0 };

    /// <summary>False if it had been seen before.</summary>
    private static bool MarkSeen(string key, List<int> seen, int id)
    {
        if (seen.Contains(id))
        {
            return false;
        }

        seen.Add(id);
        Prefs.SetString(key, Json.Write(seen));
        return true;
    }
}
