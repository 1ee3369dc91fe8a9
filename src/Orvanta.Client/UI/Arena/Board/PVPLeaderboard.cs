using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// The arena's ranking of one grade: the player's own row, the first fifty, and for a player below them an ellipsis
/// and the rows just ahead. The medal switches grade; the focus button brings the player's own place into view.
/// </summary>
public sealed class PVPLeaderboard : ArenaPanel
{
    public const string ASSET_NAME = "PVPLeaderboard";

    private const float FocusSeconds = 0.5f;

    /// <summary>The places that a short ranking is padded to.</summary>
    private const int LeastRows = 5;

    [Authored] private Group MainGroup = null!;
    [Authored] private PVPLeaderboardObj SelfObj = null!;
    [Authored] private PVPLeaderboardObj ModuleObj = null!;
    [Authored] private PVPLeaderboardObj EllipsisObj = null!;
    [Authored] private ScrollView ScrollRect = null!;
    [Authored] private Button FocusSelfBtn = null!;
    [Authored] private MedalSelector medals = null!;

    /// <summary>Counts the refreshes, so that one overtaken by a later choice of grade fills nothing.</summary>
    private int refreshes;

    public List<PVPLeaderboardObj> LeaderboardList { get; } = [];

    private Node ScrollGrid => ScrollRect.Content;

    /// <summary>Returns the board to the player's own grade, with the player's own row on top.</summary>
    public void Set()
    {
        var player = PlayerData.instance;
        medals.SetMedalStuff(player.TeamId);
        List<int> jobs = [(int)player.Knight.Job, .. PVPCtrlRef.PVPData.MemberList.Skip(1)
            .Select(uid => (int)(player.FriendData.Find(friend => friend.user_id == uid)?.job ?? 0))];
        SelfObj.Set(new PVPLeaderboardObj.Row(PVPCtrlRef.PVPData.Order, player.Name, jobs, PVPCtrlRef.PVPData.Score));
        RunBound(RefreshLeaderboard(player.TeamId));
    }

    public void DoClose() => RunBound(StartClose());

    public override void OnBackKey() => DoClose();

    public override void ApplySafeArea(RectNode rect)
    {
    }

    protected override IEnumerable<Group> Parts => [MainGroup];

    protected override void OnCreated()
    {
        base.OnCreated();
        FocusSelfBtn.Click.AddListener(OnFocusObj);
        medals.Chosen.AddListener(team => RunBound(RefreshLeaderboard(team)));
        ModuleObj.Node.Active = EllipsisObj.Node.Active = false;
    }

    /// <summary>Fills the grid from the grade's kept ranking, fetching it first when there is none or it is old.</summary>
    private Routine RefreshLeaderboard(int teamId)
    {
        var refresh = ++refreshes;
        var boards = PlayerData.instance.PVPLeaderboards;
        if (boards.GetValueOrDefault(teamId) is not { ReadyToUpdate: false })
        {
            var fetched = false;
            GetLeaderboardFromServer(teamId, () => fetched = true);
            yield return Wait.Until(() => fetched);
        }

        if (refresh != refreshes)
        {
            yield break;
        }

        var board = boards.GetValueOrDefault(teamId) ?? PVPCtrlRef.PVPData;
        OrvantaUtility.RemoveAllChild(ScrollGrid);
        LeaderboardList.Clear();
        board.Top50.ForEach(AddRow);
        for (var place = LeaderboardList.Count + 1; place <= LeastRows; place++)
        {
            var padding = ModuleObj.ShowCopy(ScrollGrid);
            padding.Set(new PVPLeaderboardObj.Row(place, "", [], 0) { IsEmpty = true });
            LeaderboardList.Add(padding);
        }

        if (board.Top49InFront.Count > 0)
        {
            var ellipsis = EllipsisObj.ShowCopy(ScrollGrid);
            ellipsis.SetEllipsis(true);
            LeaderboardList.Add(ellipsis);
            board.Top49InFront.ForEach(AddRow);
        }

        ScrollRect.VerticalNormalizedPosition = 1;
    }

    private void AddRow(PvpLeaderboardUserData row)
    {
        var obj = ModuleObj.ShowCopy(ScrollGrid);
        obj.Set(PrepareArguments(row));
        LeaderboardList.Add(obj);
    }

    private static PVPLeaderboardObj.Row PrepareArguments(PvpLeaderboardUserData row) =>
        new(row.rank, row.name, row.member, row.score) { Uid = row.user_id };

    /// <summary>The player's own grade comes with the lobby's data; another grade is asked for alone.</summary>
    private void GetLeaderboardFromServer(int teamId, Action callback)
    {
        if (teamId == PlayerData.instance.TeamId)
        {
            PVPCtrlRef.GetDataFromServer(callback);
            return;
        }

        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestGetPvpData(new UGetPvpData { QueryTeam = teamId }, reply =>
        {
            PlayerData.instance.PVPLeaderboards[teamId] = new PVPLeaderboardData(reply);
            OrvantaUIRoot.instance.SetConnectingUI(false);
            callback();
        });
    }

    /// <summary>Brings the row of the player's place to the top of the list.</summary>
    private void OnFocusObj()
    {
        FocusSelfBtn.Interactable = false;
        var index = LeaderboardList.FindIndex(row => row.Rank == PVPCtrlRef.PVPData.Order);
        var target = ArenaFigures.FocusPosition(index, LeaderboardList.Count);
        Tweens.To(() => ScrollRect.VerticalNormalizedPosition, at => ScrollRect.VerticalNormalizedPosition = at, target,
            FocusSeconds).WithEase(Ease.OutSine).OnComplete(() => FocusSelfBtn.Interactable = true);
    }
}
