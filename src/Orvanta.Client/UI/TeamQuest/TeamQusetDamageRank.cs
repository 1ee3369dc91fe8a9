/*
 * Fills one row of the damage ranking, with a small pool of its own for the job icons of the
 * knights brought along. TeamQuestDamageInfo reuses the rows, so Set writes both the medalled and
 * the plain look and releases the old icons first.
 */
namespace Orvanta.Client.UI;

/// <summary>A member's row in a team quest's damage ranking: place, job, name, damage and the knights it brought.</summary>
public sealed class TeamQusetDamageRank : Component
{
    private const int Medalled = 3;

    [Authored] private Label Rank = null!;
    [Authored] private Label Name = null!;
    [Authored] private Label Value = null!;
    [Authored] private Image? BgCover;
    [Authored] private Image RankBg = null!;
    [Authored] private Image Job = null!;
    [Authored] private Node FellowJob = null!;
    [Authored] private Image FellowJobModel = null!;
    [Authored] private List<Sprite> Medals = [];
    [Authored] private List<Sprite> Jobs = [];
    [Authored] private List<Sprite> FellowJobs = [];

    private ObjectPool<Image> _pool = null!;

    public void Set(TeamMember member, int rank)
    {
        Rank.Text = $"{rank}";
        bool medalled = rank <= Medalled;
        Rank.SetColor(medalled ? DefaultTextColor.Black : DefaultTextColor.White);

        RankBg.Node.Active = medalled;
        // Places 1 to 3 take Medals[0] to Medals[2]. A missing sprite gives null instead of an
        // exception.
        RankBg.Sprite = medalled ? Medals.ElementAtOrDefault(rank - 1) : null;
        Name.Text = member.member_name;
        Value.Text = Figures.Plain(member.damage);
        // Job numbers start at 1, so job 1 takes Jobs[0]; a number outside the list gives no
        // picture.
        Job.Sprite = Jobs.ElementAtOrDefault(member.member_job - 1);

        _pool.ReleaseAll();
        // Takes the member's own knights out, leaving those of others. This changes the list
        // inside the member data itself, so later readers of member_team do not see them either;
        // running it again removes nothing more.
        member.member_team.RemoveAll(knight => knight.user_id == member.member_id);
        foreach (var knight in member.member_team)
        {
            _pool.Get().Sprite = FellowJobs.ElementAtOrDefault(knight.job - 1);
        }

        BgCover?.Node.Active = member.member_name == PlayerData.instance.Name;
    }

    protected override void OnCreated() => _pool = new ObjectPool<Image>(FellowJobModel, FellowJob);

    protected override void OnDeactivated() => _pool.ReleaseAll();
}
