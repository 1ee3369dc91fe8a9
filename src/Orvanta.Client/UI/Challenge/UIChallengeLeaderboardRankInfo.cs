namespace Orvanta.Client.UI;

/// <summary>One row of a tower's ranking: place, knight, score and how high the knight has climbed.</summary>
public class UIChallengeLeaderboardRankInfo : Component
{
    private const string Ranking = "challenge";

    [Authored] private Label Rank = null!, Name = null!, Level = null!, Score = null!, Progress = null!;
    [Authored] private Image? BgCover;
    [Authored] private Image Job = null!, RankBg = null!;
    [Authored] private StarController Star = null!;
    [Authored] private List<Sprite> Medals = [];
    [Authored] private OrvantaButton? m_userDetailBtn;

    private string userId = "";

    public virtual void Set(LeaderboardUserData data, Sprite? job, string progress)
    {
        ChallengeRank.Show(Rank, RankBg, Medals, data.rank);
        (Name.Text, Level.Text, Score.Text) = (data.name, $"Lv.{data.level}", Figures.Count(data.score));
        (Job.Sprite, Progress.Text) = (job, progress);
        BgCover?.Node.Active = data.name == PlayerData.instance.Name;
        Star.SetBigStar(data.attributes);
        userId = data.user_id;
        m_userDetailBtn?.Node.Active = data.detail.Count > 0 && data.rank <= ChallengeRank.Unplaced;
    }

    public void OnClickUserDetailBtn()
    {
        if (m_userDetailBtn is not { Interactable: true } button)
        {
            return;
        }

        button.Interactable = false;
        UIUserDetailsPanel.ShowTeamOf(userId, Ranking, () => button.Interactable = true);
    }
}
