namespace Orvanta.Client.Network;

/// <summary>The banners of the running events.</summary>
public sealed class DGetBannerList : DMessageBase
{
    public List<BannerData>? BannerList => Required("bannerList").JsonValue<List<BannerData>>();
}

/// <summary>One event, as its banner and its page show it.</summary>
public sealed class BannerData
{
    public int id;
    public string name = "";
    public string icon_name = "";
    public string icon = "";
    public string bn = "";
    public int goto_position;
    public string text = "";
    public string text2 = "";
    public string pic = "";
    public int on_time;
    public int off_time;
}
