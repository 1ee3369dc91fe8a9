namespace Orvanta.Server;

/// <summary>
/// A gacha product under the mall's wire names; the game reads the same fields. "vyrpoint" is what each paid draw adds
/// to the VIP points; a free draw adds none. "prob_tip" is the banner's tip of what the product draws.
/// </summary>
internal sealed record GachaProduct(
    int id,
    string name,
    int type,
    int position,
    int order,
    int on_sale,
    string img_url,
    int price_type,
    int item_id,
    int price_count,
    int price_ten_count,
    int price_type_sec,
    int item_id_sec,
    int price_count_sec,
    int price_ten_count_sec,
    int lucky_bag_count,
    int luckybag_bag_num,
    int vyrpoint = 0,
    string prob_tip = "")
{
    public GachaPrice First(int draws) =>
        new((ItemCoinType)price_type, item_id, GachaRules.Count(draws, price_count, price_ten_count));

    public GachaPrice Second(int draws) =>
        new((ItemCoinType)price_type_sec, item_id_sec, GachaRules.Count(draws, price_count_sec, price_ten_count_sec));
}
