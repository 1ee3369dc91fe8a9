namespace Orvanta.Client.UI;

/// <summary>One VIP level and what it brings.</summary>
public sealed class UIVipLevelInfo : Component
{
    [Authored] private Label Badge = null!;
    [Authored] private Label Level = null!;
    [Authored] private Label Content = null!;

    /// <summary>Names the badge of a VIP level in its colour, and the level within that badge.</summary>
    public static void ShowBadge(int vipLevel, Label name, Label level)
    {
        Entity_Vip.Param? row = OrvantaTable.Vip.Get(vipLevel);
        var badge = (VipBadge)(row?.group_id ?? 0);
        name.Text = Enum.IsDefined(badge) ? OrvantaTable.Message.GetString(badge.GetIntegerValue()) : "";
        name.Color = ColorOf(badge).GetColorValue();
        level.Text = $"Lv. {row?.level}";
    }

    public void Set(int level)
    {
        ShowBadge(level, Badge, Level);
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
