namespace Orvanta.Client.UI;

/// <summary>A row of the arena's ranking: place, name, the jobs of the defence team, points, and its team's details.</summary>
public sealed class PVPLeaderboardObj : Component
{
    public const string UserDetailType = "pvp";

    private static readonly Vector3 JobTipPos = new(-300, 0, 0);

    [Authored] private Label RankText = null!;
    [Authored] private Label NameText = null!;
    [Authored] private Label PointText = null!;
    [Authored] private Image RankBG = null!;
    [Authored(Optional = true)] private List<Sprite> RankBGSprites = [];
    [Authored] private Group ContentGroup = null!;
    [Authored(Optional = true)] private Node? BgCover;
    [Authored(Optional = true)] private List<JobIcon> JobIconSetters = [];
    [Authored(Optional = true)] private List<TipButtonAdvanced> JobIconTips = [];
    [Authored(Optional = true)] private Button? UserDetailBtn;

    private string m_Uid = "";

    /// <summary>The ranked player's team, once fetched; a new row asks again.</summary>
    private List<DetailUserData> m_memberDetailData = [];

    /// <summary>The row's place; -1 for the ellipsis.</summary>
    public int Rank { get; private set; }

    public void Set(Row args)
    {
        Rank = args.Rank;
        RankText.Text = ArenaFigures.PlainOrNone(args.Rank);
        var medal = args.Rank is >= 1 and <= 3 ? RankBGSprites.ElementAtOrDefault(args.Rank - 1) : null;
        RankBG.Node.Active = medal is not null;
        RankBG.Sprite = medal;
        RankText.Color = medal is null ? DefaultTextColor.White.GetColorValue() : Color.Black;
        ContentGroup.Alpha = args.IsEmpty ? 0 : 1;
        Node.Active = true;
        if (args.IsEmpty)
        {
            return;
        }

        NameText.Text = args.Name;
        foreach (var (place, icon) in JobIconSetters.Index())
        {
            var job = args.MemberJobs.ElementAtOrDefault(place);
            icon.Node.Active = place < args.MemberJobs.Count;
            if (place < args.MemberJobs.Count && OrvantaTable.Job.Get(job) is { } row)
            {
                icon.Set(job);
                JobIconTips[place].SetupTitleTextBoard(row.name, row.tip, JobTipPos);
            }
        }

        PointText.Text = Figures.Plain(args.Points);
        BgCover?.Active = args.Name == PlayerData.instance.Name;
        m_Uid = args.Uid ?? "";
        UserDetailBtn?.Node.Active = args.Uid is not null;
        m_memberDetailData = [];
    }

    public void SetEllipsis(bool active)
    {
        Rank = -1;
        Node.Active = active;
    }

    private void OnClickUserDetailBtn()
    {
        if (UserDetailBtn is not { } button)
        {
            return;
        }

        Log.Info("OnClick - ShowDetailUserData");
        button.Interactable = false;
        UIUserDetailsPanel.ShowTeamOf(m_Uid, UserDetailType, m_memberDetailData, () => button.Interactable = true);
    }

    /// <summary>What a row shows; a placeholder shows only its place.</summary>
    public sealed record Row(int Rank, string Name, IReadOnlyList<int> MemberJobs, int Points)
    {
        public bool IsEmpty { get; init; }

        /// <summary>Present for ranked rows only; the own row has none, and so no detail button.</summary>
        public string? Uid { get; init; }
    }
}
