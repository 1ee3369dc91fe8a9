/*
 * Set picks the tower and starts on the player's own team, and a chosen medal runs the same
 * refresh for another team. Each refresh replaces the one before it, asks the server only when the
 * team's cached boards are absent or due, and then fills pooled rows from the cache. One cache
 * entry holds a team's boards for several towers, so the tower is picked out by its group id at
 * the end.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// The ranking of one tower among the players of a team: the player's own team first, any other through the medals.
/// A team's boards are fetched once a game day.
/// </summary>
public sealed class UIChallengeLeaderboard : Component
{
    public const string BASE_URL = "leaderboard/challenge/{0}";

    private const int FirstTitle = 6104;
    private const int TitledTowers = 3;
    private const float PollSeconds = 0.2f;

    [Authored] private Label _title = null!;
    [Authored] private UIChallengeLeaderboardRankInfo _rankInfoModel = null!;
    [Authored] private Node _listTrans = null!;
    [Authored] private UIChallengeLeaderboardRankInfo _uiMyRank = null!;
    [Authored] private List<Sprite> _jobSprites = [];
    [Authored] private MedalSelector medals = null!;
    [Authored] private Node? emptyHint;

    private int _groupId;
    /// <summary>
    /// The floors of the shown tower in climbing order; a row's progress is its quest's position
    /// here, so Set fills this before it refreshes.
    /// </summary>
    private List<Entity_Quest.Param> paramList = [];
    private ObjectPool<UIChallengeLeaderboardRankInfo>? _rankInfoPool;
    private TaskHandle? refresh;

    private static PlayerData Player => PlayerData.instance;

    public void Set(int groupId)
    {
        _groupId = groupId;
        paramList = ChallengeTowers.Floors(groupId);
        int place = Array.IndexOf(ChallengeTowers.Groups, groupId);
        // Places 0 to 2 read messages 6104 to 6106; for any other group the label keeps the text
        // it had.
        if (place is >= 0 and < TitledTowers)
        {
            _title.Text = OrvantaTable.Message.GetString(FirstTitle + place) ?? "";
        }

        medals.SetMedalStuff(Player.TeamId);
        Refresh(Player.TeamId);
    }

    public void Open() => Node.Active = true;

    public void Close() => Node.Active = false;

    /// <summary>The place (from 1) of a floor in the tower, 0 for one that is not in it.</summary>
    public int GetProgress(int questId) => paramList.FindIndex(floor => floor.id == questId) + 1;

    protected override void OnCreated() => medals.Chosen.AddListener(Refresh);

    private void Refresh(int teamId)
    {
        // Two routines must not fill the same pool, so the earlier one ends first. Its request may
        // still answer, and that reply is stored under the team it was sent for.
        refresh?.Stop();
        refresh = RunBound(RefreshLeaderboard(teamId));
    }

    private Routine RefreshLeaderboard(int teamId)
    {
        _rankInfoPool ??= new ObjectPool<UIChallengeLeaderboardRankInfo>(_rankInfoModel, _listTrans);
        _rankInfoPool.ReleaseAll();
        var cache = Player.ChallengeLeaderboards;
        // True both for a team with no entry and for one whose entry is due again.
        if (cache.GetValueOrDefault(teamId) is not { ReadyToUpdate: false })
        {
            bool isFetched = false;
            GetLeaderboardFromServer(teamId, () => isFetched = true);
            while (!isFetched)
            {
                yield return Wait.Seconds(PollSeconds);
            }
        }

        var rows = cache.GetValueOrDefault(teamId)?.List.Find(board => board.id == _groupId)?.data ?? [];
        if (teamId == Player.TeamId)
        {
            // The player is matched by name; one who is not ranked gets a row built from local
            // data. Another team's list leaves this row untouched.
            var own = rows.Find(row => row.name == Player.Name) ?? MadeUpOwnRow();
            _uiMyRank.Set(own, JobSprite(own.job), ProgressText(own.quest));
        }

        foreach (var row in rows)
        {
            _rankInfoPool.Get().Set(row, JobSprite(row.job), ProgressText(row.quest));
        }

        // Counts the server's rows only, so the hint can show beside the player's made-up row.
        emptyHint?.Active = rows.Count == 0;
    }

    private void GetLeaderboardFromServer(int teamId, Action done)
    {
        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestApi<DGetLeaderboard>(string.Format(BASE_URL, teamId), reply =>
        {
            if (reply is not null)
            {
                Player.ChallengeLeaderboards[teamId] = new ChallengeLeaderboardData(reply);
                // Called after the store, because the waiting routine reads the cache as soon as
                // the flag is set.
                done();
            }

            OrvantaUIRoot.instance.SetConnectingUI(false);
        }, showErrorMsgbox: true);
    }

    private LeaderboardUserData MadeUpOwnRow()
    {
        var record = Player.RecordData.Challenge.GetValueOrDefault(_groupId);
        return new LeaderboardUserData
        {
            rank = ChallengeRank.MadeUpPlace,
            user_id = Player.Uid,
            name = Player.Name,
            level = Player.Level,
            job = (int)Player.Knight.Job,
            attributes = Player.Stats,
            quest = record?.quest ?? 0,
            score = (int)(record?.score ?? 0),
        };
    }

    private string ProgressText(int questId) => Figures.PlainOf(GetProgress(questId), paramList.Count);

    /// <summary>
    /// Jobs count from 1 and the sprites from 0: job 1 takes the first sprite, job 0 gives null.
    /// </summary>
    private Sprite? JobSprite(int job) => _jobSprites.ElementAtOrDefault(job - 1);
}
