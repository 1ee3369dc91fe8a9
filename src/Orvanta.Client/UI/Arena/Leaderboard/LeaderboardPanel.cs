/*
 * Runs a leaderboard screen for which subclasses supply the tabs, boards, titles and own score. A
 * tab click goes through SetData, which returns to the player's own team, while a medal picked in
 * MedalSelector keeps the tab and changes the team. Both end in Refresh, which replaces any
 * running refresh with a new one. That routine takes the boards from the cache or waits for the
 * server, then fills the pooled rows and the player's own row.
 */
namespace Orvanta.Client.UI;

/// <summary>Six rankings of one team behind six tabs: fifty places each, and the player's own below them.</summary>
public abstract class LeaderboardPanel : Component
{
    public const int MAX_RANK = 50;

    [Authored] private UILeaderboardRankInfo _rankInfoModel = null!;
    [Authored] private OrvantaScrollRect _scrollRect = null!;
    [Authored] private UILeaderboardMyRankInfo MyRank = null!;
    [Authored] private Label _attributeText = null!;
    [Authored] private List<OrvantaToggle> _toggles = [];
    [Authored] private List<Sprite> JobSprites = [];
    [Authored] private MedalSelector medals = null!;

    private ObjectPool<UILeaderboardRankInfo> _rankInfoPool = null!;
    /// <summary>
    /// The ranking on view, counted from 1. RefreshLeaderboard reads it when it builds the rows, so
    /// SetData sets it before calling Refresh.
    /// </summary>
    private int _type;
    private TaskHandle? refresh;

    protected static PlayerData Player => PlayerData.instance;

    [Authored] protected List<Sprite> TitleSprites { get; private set; } = [];

    /// <summary>The ranking (from 1, in the order of the server's boards) and the caption behind each tab.</summary>
    protected abstract IReadOnlyList<(int Type, int MessageId)> Tabs { get; }

    protected abstract UILeaderboard.Title UnrankedTitle { get; }

    protected static string Text(int messageId) => OrvantaTable.Message.GetString(messageId);

    /// <summary>A team's boards, if they have been fetched and are still fresh.</summary>
    protected abstract List<LeaderboardData>? CachedBoards(int teamId);

    /// <summary>Fetches a team's boards and keeps them in the player's data.</summary>
    protected abstract void GetLeaderboardFromServer(int teamId, Action<List<LeaderboardData>> callback);

    protected abstract UILeaderboard.Title TitleOf(int type, int place);

    protected abstract int OwnScore(int type);

    protected override void OnCreated()
    {
        _rankInfoPool = new ObjectPool<UILeaderboardRankInfo>(_rankInfoModel, _scrollRect.Content);
        medals.Chosen.AddListener(Refresh);
        // Toggles and tabs are paired by position, and one without a partner gets no listener.
        foreach (var (toggle, tab) in _toggles.Zip(Tabs))
        {
            toggle.OnClick.AddListener(() => SetData(tab.Type, tab.MessageId));
        }
    }

    // A screen is switched on for a moment when it is loaded; only one that stays on should fetch its boards.
    protected override void OnActivated() => RunBound(OpenFirstTab());

    private Routine OpenFirstTab()
    {
        yield return Wait.Frame;
        _toggles[0].isOn = true;
        SetData(Tabs[0].Type, Tabs[0].MessageId);
    }

    private void SetData(int type, int captionId)
    {
        _type = type;
        _attributeText.Text = Text(captionId);
        // This redraws the medals without raising Chosen, so Refresh has to be called here as
        // well.
        medals.SetMedalStuff(Player.TeamId);
        Refresh(Player.TeamId);
        _scrollRect.VerticalNormalizedPosition = 1;
    }

    private void Refresh(int teamId)
    {
        // Without the stop, two routines waiting for boards would each add fifty rows to the same
        // list.
        refresh?.Stop();
        refresh = RunBound(RefreshLeaderboard(teamId));
    }

    private Routine RefreshLeaderboard(int teamId)
    {
        _rankInfoPool.ReleaseAll();
        var boards = CachedBoards(teamId);
        if (boards is null)
        {
            OrvantaUIRoot.instance.SetConnectingUI(true);
            GetLeaderboardFromServer(teamId, fetched =>
            {
                boards = fetched;
                OrvantaUIRoot.instance.SetConnectingUI(false);
            });
            yield return Wait.Until(() => boards is not null);
        }

        // Type 1 reads boards[0]. A missing board or one without data gives an empty list, which
        // still shows fifty numbered places.
        var rows = boards!.ElementAtOrDefault(_type - 1)?.data ?? [];
        for (int place = 1; place <= MAX_RANK; place++)
        {
            ShowPlace(_rankInfoPool.Get(), place, rows.ElementAtOrDefault(place - 1));
        }

        // Searches the whole board, so a player ranked below the fifty places on view is still
        // found.
        ShowOwnPlace(rows.Find(row => row.name == Player.Name));
    }

    private void ShowPlace(UILeaderboardRankInfo view, int place, LeaderboardUserData? row)
    {
        // The title follows the row's own rank where there is a row: the third row with rank 2
        // gets the title of place 2.
        view.Set(row, row is null ? null : JobSprite(row.job), TitleOf(_type, row?.rank ?? place));
        if (row is null)
        {
            view.ShowRank(place.ToString());
        }
    }

    private void ShowOwnPlace(LeaderboardUserData? ranked)
    {
        // A player who is not on the board gets a row made from local data, with rank -1 and the
        // unranked title.
        var row = ranked ?? new LeaderboardUserData
        {
            user_id = Player.Uid,
            name = Player.Name,
            job = (int)Player.Knight.Job,
            level = Player.Level,
            attributes = Player.Stats,
            rank = -1,
            score = OwnScore(_type),
        };
        MyRank.Set(row, JobSprite(row.job), ranked is null ? UnrankedTitle : TitleOf(_type, row.rank));
    }

    /// <summary>
    /// Jobs count from 1, so job 1 takes the first sprite; a job outside the list gives null.
    /// </summary>
    private Sprite? JobSprite(int job) => JobSprites.ElementAtOrDefault(job - 1);
}
