/*
 * Set fills the row from one ranking entry and keeps the climber's team, which the detail button
 * later hands to the details panel. The cover and the button are optional, so a layout may leave
 * them out.
 */
namespace Orvanta.Client.UI;

/// <summary>One row of a tower's ranking: place, knight, score and how high the knight has climbed.</summary>
public class UIChallengeLeaderboardRankInfo : Component
{
    [Authored] private Label Rank = null!, Name = null!, Level = null!, Score = null!, Progress = null!;
    [Authored] private Image? BgCover;
    [Authored] private Image Job = null!, RankBg = null!;
    [Authored] private StarController Star = null!;
    [Authored] private List<Sprite> Medals = [];
    [Authored] private OrvantaButton? m_userDetailBtn;

    /// <summary>The climber's team, which comes with the ranking.</summary>
    private List<DetailUserData> m_memberDetailData = [];

    public virtual void Set(LeaderboardUserData data, Sprite? job, string progress)
    {
        ChallengeRank.Show(Rank, RankBg, Medals, data.rank);
        Name.Text = data.name;
        (Level.Text, Score.Text) = ($"Lv.{data.level}", Figures.Plain(data.score));
        (Job.Sprite, Progress.Text) = (job, progress);
        // The cover marks the player's own row, told by name.
        BgCover?.Node.Active = data.name == PlayerData.instance.Name;
        Star.SetBigStar(data.attributes);
        m_memberDetailData = data.detail;
        m_userDetailBtn?.Node.Active = data.detail.Count > 0;
    }

    public void OnClickUserDetailBtn()
    {
        // Covers a missing button as well as one already pressed. The press disables it until the
        // panel calls back, so a second press can't open the team twice.
        if (m_userDetailBtn is not { Interactable: true } button)
        {
            return;
        }

        Log.Info("OnClick - ShowDetailUserData");
        button.Interactable = false;
        UIUserDetailsPanel.ShowTeam(m_memberDetailData, () => button.Interactable = true);
    }
}
