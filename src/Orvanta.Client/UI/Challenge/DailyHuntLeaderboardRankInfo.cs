/*
 * Writes one hunter's row and opens the details of that hunter's party on request. The leaderboard
 * reuses these rows through a pool, so Set has to overwrite whatever the last hunter left: texts,
 * job icons, button and fetched party. The click handler works from the level, place and user id
 * that Set stored.
 */
namespace Orvanta.Client.UI;

/// <summary>One hunter on a daily hunt's ranking: place, name, rounds, harm done and the jobs of the party.</summary>
public class DailyHuntLeaderboardRankInfo : Component
{
    private const string Ranking = "challenge";
    private const string NotPlaced = "-";

    [Authored] private Label Rank = null!, Name = null!, Round = null!, Damage = null!;
    [Authored] private Image? BgCover;
    [Authored] private Image RankBg = null!;
    [Authored] private Node FellowJob = null!;
    [Authored] private Image FellowJobModel = null!;
    [Authored] private List<Sprite> Medals = [];
    [Authored] private List<Sprite> FellowJobs = [];
    [Authored] private OrvantaButton? m_userDetailBtn;

    private int _level;
    private int _rank;
    private string _uid = "";

    /// <summary>The hunter's party, once fetched; a new row asks again.</summary>
    private List<DetailUserData> m_memberDetailData = [];
    private ObjectPool<Image>? _pool;

    public virtual void Set(int level, DailyHuntTopUserData data)
    {
        (_level, _rank, _uid) = (level, data.rank, data.user_id);
        ChallengeRank.Show(Rank, RankBg, Medals, data.rank);
        // A place up to 10000 shows its figures. The made-up place 100000 shows dashes and no team
        // button.
        bool isPlaced = data.rank <= ChallengeRank.Unplaced;
        Name.Text = data.name;
        Round.Text = isPlaced ? Figures.Plain(data.round) : NotPlaced;
        Damage.Text = isPlaced ? Figures.Plain(data.dps) : NotPlaced;
        BgCover?.Node.Active = data.name == PlayerData.instance.Name;
        _pool ??= new ObjectPool<Image>(FellowJobModel, FellowJob);
        // The icons go back first, or the jobs of the row's last hunter would stay beside the new
        // ones.
        _pool.ReleaseAll();
        foreach (int job in data.member)
        {
            // Jobs count from 1 and sprites from 0, so job 3 takes sprite 2. A job without a
            // sprite gives null and does not throw.
            _pool.Get().Sprite = FellowJobs.ElementAtOrDefault(job - 1);
        }

        m_userDetailBtn?.Node.Active = isPlaced && _uid != "";
        // A new list is made and the old one is not emptied, because the old one may have been
        // handed to the details panel.
        m_memberDetailData = [];
    }

    public void OnClickUserDetailBtn()
    {
        if (m_userDetailBtn is not { Interactable: true } button || _rank > ChallengeRank.Unplaced || _uid == "")
        {
            return;
        }

        // The button stays off until the panel calls back, so a second click meanwhile is turned
        // away by the check above.
        button.Interactable = false;
        UIUserDetailsPanel.ShowTeamOf(
            _uid, Ranking, m_memberDetailData, () => button.Interactable = true, _level, namesRefusal: false);
    }

    /// <summary>A row shows no team button until it is written with a hunter who has one.</summary>
    protected override void OnCreated()
    {
        FellowJobModel.Node.Active = false;
        m_userDetailBtn?.Node.Active = false;
    }

    /// <summary>
    /// The job icons are given back when the row is hidden, so it needs another Set before it is
    /// shown again.
    /// </summary>
    protected override void OnDeactivated() => _pool?.ReleaseAll();
}
