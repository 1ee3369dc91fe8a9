namespace Orvanta.Client.UI;

/// <summary>
/// A friend's friendship: level, points, the bonus of the friend's job at that level and a ten-step bar, as it stands
/// or as a gift would leave it.
/// </summary>
public sealed class UIFriendship : Component
{
    private const int NoBonusMessage = 12000;

    private int[] _friendshipClass = [];
    private float _basicValue;

    [Authored] public Label Level { get; set; } = null!;
    [Authored] public Label Title { get; set; } = null!;
    [Authored] public Label Value { get; set; } = null!;
    [Authored(Optional = true)] public Label? Content { get; set; }
    [Authored] public Label Amount { get; set; } = null!;
    [Authored] public UIDoubleBar Bar { get; set; } = null!;

    /// <summary>The friendship as it stands.</summary>
    public void Set(FriendData friend)
    {
        int points = friend.friendship;
        int level = LevelOf(points);
        ShowLevel(friend, level, points);
        Amount.Node.Active = false;
        Bar.SetMax(Progression.MaxFriendshipLevel);
        Bar.SetValue(CalcAmount(points));
        Bar.SetPreview(CalcAmount(points));
    }

    /// <summary>The friendship as the gift would leave it, with what it adds.</summary>
    public void Set(FriendData friend, Item gift)
    {
        int weighting = OrvantaTable.Return.GetWeighting(gift.ItemId, friend);
        var grown = GiftRules.Gain(_friendshipClass, _basicValue, friend.friendship, weighting);
        ShowLevel(friend, grown.LevelAfter, grown.After);
        Amount.Node.Active = true;
        Amount.Text = $"+{grown.Gain}";
        Bar.SetMax(Progression.MaxFriendshipLevel);
        Bar.SetValue(CalcAmount(grown.Before));
        Bar.SetPreview(CalcAmount(grown.After));

        var (levelColor, titleColor) = grown.LevelsUp
            ? (DefaultTextColor.Green, DefaultTextColor.Green)
            : (DefaultTextColor.Orange, DefaultTextColor.White);
        Level.Color = levelColor.GetColorValue();
        Title.Color = titleColor.GetColorValue();
    }

    /// <summary>The bar's position in levels: whole levels reached and the share of the next one.</summary>
    public float CalcAmount(int points)
    {
        int level = LevelOf(points);
        if (level >= _friendshipClass.Length)
        {
            return _friendshipClass.Length;
        }

        int from = level == 0 ? 0 : _friendshipClass[level - 1];
        return level + ((points - from) / (float)(_friendshipClass[level] - from));
    }

    protected override void OnCreated()
    {
        _friendshipClass = Progression.FriendshipThresholds(OrvantaTable.Parameter);
        _basicValue = OrvantaTable.Parameter.GetValue(GiftRules.BasicPointsKey);
    }

    private int LevelOf(int points) => Progression.FriendshipLevel(_friendshipClass, points);

    private void ShowLevel(FriendData friend, int level, int points)
    {
        int next = level < _friendshipClass.Length ? _friendshipClass[level] : 0;
        Level.Text = $"Lv.{level}";
        Value.Text = $"{points}/{next}";

        int buffId = level == 0 ? 0 : OrvantaTable.Job.Get((int)friend.KnightData.Job)?.GetBuffId(level) ?? 0;
        var buff = buffId == 0 ? null : OrvantaTable.Buff.Get(buffId);
        Title.Enabled = buff is not null;
        Title.Text = buff?.name ?? "";
        Content?.Text = buff?.tip_content ?? OrvantaTable.Message.GetString(NoBonusMessage);
    }
}
