namespace Orvanta.Client.Data;

/// <summary>One product of the mall.</summary>
public sealed class ProductData
{
    public int id;
    public string name = "";
    public int type;
    public string icon = "";
    public string img_url = "";
    public int price_type;
    public int item_id;
    public float show_price;
    public int price_count;
    public int price_ten_count;
    public int price_type_sec;
    public int item_id_sec;
    public int price_count_sec;
    public int price_ten_count_sec;

    /// <summary>The free draws a day; 0 when this is no daily lucky bag.</summary>
    public int lucky_bag_count;

    public int fashion_id;
    public int upgrade_id;

    /// <summary>How often one player may buy it; 0 for no limit.</summary>
    public int product_limit;

    /// <summary>A <see cref="MallPosition"/>.</summary>
    public int position;

    public int order;
    public int on_sale;
    public int off_time;

    /// <summary>The store's id for a product sold for real money.</summary>
    public string product_id = "";

    public int diamond;
    public int diamondfree;
    public int topaz;
    public int money;
    public int vyrpoint;
    public int gift_coin_type;
    public int gift_count;
    public int gift_time;
    public int dailyreward_group;
    public int npc_id;
    public int luckybag_bag_num;
    public string array_buff_id = "";
    public string array_posedialog_id = "";
    public string tip = "";
    public string prob_tip = "";
    public string mail_tip = "";
    public bool bonus;
}
