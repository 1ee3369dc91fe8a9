namespace Orvanta.Client.UI;

/// <summary>One VIP level and what it brings.</summary>
public sealed class UIVipLevelInfo : Component
{
    [Authored] private Label Badge = null!;
    [Authored] private Label Level = null!;
    [Authored] private Label Content = null!;
    [Authored(Optional = true)] private Image? Picture;

    /// <summary>The badges' pictures, by group from the first.</summary>
    [Authored(Optional = true)] private List<Sprite> Badges = [];

    /// <summary>Names the badge of a VIP level in its colour, shows its picture, and the level within that badge.</summary>
    public static void ShowBadge(int vipLevel, Label name, Label level, Image? picture = null, List<Sprite>? badges = null)
    {
        Entity_Vip.Param? row = OrvantaTable.Vip.Get(vipLevel);
        var badge = (VipBadge)(row?.group_id ?? 0);
        name.Text = Enum.IsDefined(badge) ? OrvantaTable.Message.GetString(badge.GetIntegerValue()) : "";
        name.Color = ColorOf(badge).GetColorValue();
        level.Text = $"Lv. {row?.level}";
        if (picture is not null)
        {
            int group = (row?.group_id ?? 0) - 1;
            picture.Sprite = badges is not null && group >= 0 && group < badges.Count ? badges[group] : null;
        }
    }

    public void Set(int level)
    {
        ShowBadge(level, Badge, Level, Picture, Badges);
        Content.Text = OrvantaTable.Vip.Get(level)?.tip ?? "";
    }

    private static DefaultTextColor ColorOf(VipBadge badge) => badge switch
    {
        VipBadge.Green => DefaultTextColor.Green,
        VipBadge.Blue => DefaultTextColor.Blue,
        VipBadge.Orange => DefaultTextColor.Orange,
        VipBadge.Purple => DefaultTextColor.Purple,
        VipBadge.Gold => DefaultTextColor.Gold,
        _ => DefaultTextColor.White,
    };
}
