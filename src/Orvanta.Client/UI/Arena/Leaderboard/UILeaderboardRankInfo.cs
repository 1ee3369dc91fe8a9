namespace Orvanta.Client.UI;

/// <summary>One row of a ranking: the place, its title, the knight, and a button to the gear that earned it.</summary>
public class UILeaderboardRankInfo : Component
{
    private const int VacantMessage = 5031;
    private const float WordFontSize = 24;

    [Authored] private Label Rank = null!;
    [Authored] private Label Name = null!;
    [Authored] private Label Level = null!;
    [Authored] private Label Value = null!;
    [Authored] private Label Title = null!;
    [Authored] private Label NoDataText = null!;
    [Authored] private Image? BgCover;
    [Authored] private Image RankBg = null!;
    [Authored] private Image Job = null!;
    [Authored] private Image TitleBg = null!;
    [Authored] private StarController Star = null!;
    [Authored] private Button? DetailBtn;
    [Authored] private LeaderboardItemList? ItemList;
    [Authored] private List<Sprite> Medals = [];

    private List<int> itemIds = [];
    private (float Size, bool Bold)? numberStyle;

    /// <param name="data">Null for a place that nobody holds.</param>
    public virtual void Set(LeaderboardUserData? data, Sprite? job, UILeaderboard.Title title)
    {
        Title.Text = title.Text;
        Title.SetColor(title.Color);
        TitleBg.Sprite = title.Bg;
        TitleBg.Node.Active = title.Bg is not null;

        NoDataText.Text = OrvantaTable.Message.GetString(VacantMessage);
        NoDataText.Node.Active = data is null;
        Array.ForEach<Component>([Name, Level, Job, Star, Value], part => part.Node.Active = data is not null);
        BgCover?.Node.Active = data?.name == PlayerData.instance.Name;
        itemIds = data?.info ?? [];
        DetailBtn?.Node.Active = ItemList is not null && itemIds.Count > 0;
        if (data is null)
        {
            return;
        }

        ShowRank(data.rank.ToString(), Medals.ElementAtOrDefault(data.rank - 1));
        Name.Text = data.name;
        Level.Text = $"Lv.{data.level}";
        Value.Text = Figures.Plain(data.score);
        Job.Sprite = job;
        Star.SetBigStar(data.attributes);
    }

    public void ShowRank(string text, Sprite? medal = null)
    {
        numberStyle ??= (Rank.FontSize, Rank.Bold);
        (Rank.FontSize, Rank.Bold) = numberStyle.Value;
        Rank.Text = text;
        Rank.Color = medal is null ? DefaultTextColor.White.GetColorValue() : Color.Black;
        RankBg.Sprite = medal;
        RankBg.Node.Active = medal is not null;
    }

    /// <summary>
    /// A word in the place column, where a number stands for everyone else, is set smaller and plain, so that it keeps
    /// clear of the row's rim as a number does.
    /// </summary>
    protected void ShowRankWord(string text)
    {
        ShowRank(text);
        (Rank.FontSize, Rank.Bold) = (WordFontSize, false);
    }

    private void OnClickDetail() => ItemList?.Open(itemIds);
}
