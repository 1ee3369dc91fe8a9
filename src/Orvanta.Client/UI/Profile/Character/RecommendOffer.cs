namespace Orvanta.Client.UI;

/// <summary>The mall offer that a new attribute star brings, kept on the device until it runs out.</summary>
internal static class RecommendOffer
{
    private const int StarsPerTier = 5;

    public static void Renew(int rank)
    {
        if (Prefs.GetInt(OrvantaPPKey.RECOMMEND_PRODUCT_DEADLINE) >= OrvantaTime.Now)
        {
            return;
        }

        var player = PlayerData.instance;
        player.RecommendProduct =
            player.CreateRecommendProduct(0, (rank - 1) / StarsPerTier, ((rank - 1) % StarsPerTier) + 1);
        if (player.RecommendProduct is { } offer)
        {
            Prefs.SetInt(OrvantaPPKey.RECOMMEND_PRODUCT_DEADLINE, offer.deadline);
            Prefs.SetInt(OrvantaPPKey.RECOMMEND_PRODUCT_MALL_ID, offer.mall_id);
        }
    }
}
