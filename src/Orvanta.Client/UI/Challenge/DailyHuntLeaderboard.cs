/*
 * Shows one level's ranking for today or yesterday, along with the player's own row. Set picks the
 * level and starts today's board; the two buttons switch between boards. Each switch stops the
 * routine under way and runs ShowToday or ShowYesterday, which clears the rows, fetches data if
 * the copy held in PlayerData is missing or due for renewal, and passes the result to ShowRows.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// The hunters of one level of the daily hunt: today's live ranking, fetched at most every ten minutes, or
/// yesterday's, which the day's turn froze.
/// </summary>
public sealed class DailyHuntLeaderboard : Component
{
    public const int GROUP_ID = ChallengeRules.DailyHuntGroup;

    private const int TitleMessage = 6107;
    private const float PollSeconds = 0.2f;

    [Authored] private Label _title = null!;
    [Authored] private DailyHuntLeaderboardRankInfo _model = null!;
    [Authored] private OrvantaScrollRect _scroll = null!;
    [Authored] private DailyHuntLeaderboardRankInfo _uiMyRank = null!;
    [Authored] private OrvantaButton _todayBtn = null!;
    [Authored] private OrvantaButton _yesterdayBtn = null!;
    [Authored] private Node? emptyHint;

    private DailyHuntLevel _level = DailyHuntLevel.Level1;
    private ObjectPool<DailyHuntLeaderboardRankInfo>? _rankInfoPool;
    /// <summary>
    /// Names this board's routine by its instance id, so that Tasks.Stop ends this board's routine
    /// and not another's.
    /// </summary>
    private string tag = "";

    private static PlayerData Player => PlayerData.instance;

    public void Set(int level)
    {
        _title.Text = OrvantaTable.Message.GetString(TitleMessage) ?? "";
        _level = (DailyHuntLevel)level;
        SwitchToday();
    }

    public void Open() => Node.Active = true;

    public void Close()
    {
        Node.Active = false;
        // This ends only the waiting routine. A reply that comes later still stores its data in
        // PlayerData, ready for the next opening.
        Tasks.Stop(tag);
    }

    public void SwitchToday() => Switch(ShowToday(_level), today: true);

    public void SwitchYesterday() => Switch(ShowYesterday(_level), today: false);

    protected override void OnCreated() => tag = $"{InstanceId}";

    protected override void OnActivated() => ShowButtons(today: true);

    private void Switch(Routine show, bool today)
    {
        // Both routines write to the same rows. Without the stop, an earlier one still waiting for
        // its reply could put its ranking on the board chosen since.
        Tasks.Stop(tag);
        ShowButtons(today);
        RunBound(show, Segment.Update, tag);
    }

    private void ShowButtons(bool today)
    {
        // The button on show is the one that leads to the other board.
        _todayBtn.Node.Active = !today;
        _yesterdayBtn.Node.Active = today;
    }

    private Routine ShowToday(DailyHuntLevel level)
    {
        ClearRows();
        // The pattern holds for a missing board as well as for one that is ready to update; only a
        // board that exists and is not yet due skips the request.
        if (Player.DailyHuntLeaderboards.GetValueOrDefault(level) is not { ReadyToUpdate: false })
        {
            bool isFetched = false;
            GetTodayData(level, () => isFetched = true);
            // The wait has no time limit: it looks at the flag every 0.2 seconds until the reply
            // sets it, or until Switch or Close stops the routine.
            while (!isFetched)
            {
                yield return Wait.Seconds(PollSeconds);
            }
        }

        // The board is read again here because the reply has put a new one in its place.
        ShowRows(level, Player.DailyHuntLeaderboards.GetValueOrDefault(level)?.LevelData);
    }

    private Routine ShowYesterday(DailyHuntLevel level)
    {
        ClearRows();
        if (Player.DailyHuntYesterdayLeaderboard is not { ReadyToUpdate: false })
        {
            bool isFetched = false;
            GetYesterdayData(() => isFetched = true);
            while (!isFetched)
            {
                yield return Wait.Seconds(PollSeconds);
            }
        }

        // One reply covers all the levels of yesterday, so changing level needs no new request. A
        // level without an entry gives null, which ShowRows takes as an empty board.
        ShowRows(level, Player.DailyHuntYesterdayLeaderboard?.LevelData.GetValueOrDefault((int)level));
    }

    /// <summary>A failed request shows the network box, and calls back only once a resend has succeeded.</summary>
    private static void GetTodayData(DailyHuntLevel level, Action callback) =>
        OrvantaMessageMgr.RequestGetRealtimeTop(new UGetRealtimeTop { Level = (int)level }, reply =>
        {
            // The data is stored before the callback, since the callback lets the waiting routine
            // go on and read it.
            Player.DailyHuntLeaderboards[level] = new DailyHuntLeaderboardData(reply, level);
            callback();
        });

    private static void GetYesterdayData(Action callback) => OrvantaMessageMgr.RequestApiGetDailyHuntTop(reply =>
    {
        Player.DailyHuntYesterdayLeaderboard = new DailyHuntYesterdayLeaderboardData(reply);
        callback();
        OrvantaUIRoot.instance.SetConnectingUI(false);
    });

    private void ClearRows()
    {
        // The pool is made on first use. Both routines call this method before ShowRows, which
        // relies on the pool being there.
        _rankInfoPool ??= new ObjectPool<DailyHuntLeaderboardRankInfo>(_model, _scroll.Content);
        _rankInfoPool.ReleaseAll();
        _scroll.VerticalNormalizedPosition = 1;
    }

    private void ShowRows(DailyHuntLevel level, List<DailyHuntTopUserData>? rows)
    {
        // The player's own row is written for every board, an empty one too, so that it never shows another board's.
        var own = rows?.Find(row => row.name == Player.Name)
            ?? new DailyHuntTopUserData
            {
                rank = ChallengeRank.MadeUpPlace,
                name = Player.Name,
                job = (int)Player.Knight.Job,
            };
        // A player not found by name gets the made-up place 100000. That is above the limit of
        // 10000, so the row shows as not placed.
        _uiMyRank.Set((int)level, own);
        // A null list and an empty one both bring up the hint; the null one then stops before the
        // loop.
        emptyHint?.Active = rows is not { Count: > 0 };
        if (rows is null)
        {
            return;
        }

        foreach (var row in rows)
        {
            _rankInfoPool!.Get().Set((int)level, row);
        }
    }
}
