namespace Orvanta.Client.UI;

/// <summary>The mall offer that a new attribute star or a rank-up brings, kept on the device till it ends.</summary>
internal static class RecommendOffer
{
    /// <summary>The kinds of offer: for the knight's attributes, and for a weapon.</summary>
    public const int Attributes = 0;
    public const int Weapon = 1;

    private const int StarsPerTier = 5;

    /// <summary>Offers that kind of product for the knight's attribute star, once the last offer has run out.</summary>
    public static void Renew(int type, int rank)
    {
        if (Prefs.GetInt(OrvantaPPKey.RECOMMEND_PRODUCT_DEADLINE) >= OrvantaTime.Now)
        {
            return;
        }

        var player = PlayerData.instance;
        player.RecommendProduct =
            player.CreateRecommendProduct(type, (rank - 1) / StarsPerTier, ((rank - 1) % StarsPerTier) + 1);
        if (player.RecommendProduct is { } offer)
        {
            Prefs.SetInt(OrvantaPPKey.RECOMMEND_PRODUCT_DEADLINE, offer.deadline);
            Prefs.SetInt(OrvantaPPKey.RECOMMEND_PRODUCT_MALL_ID, offer.mall_id);
        }
    }
}
