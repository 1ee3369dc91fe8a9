namespace Orvanta.Client.UI;

/// <summary>
/// One knight who asks the player to be friends: job, name, attribute bonuses, stars, medal, words and skills. The
/// row's node is named with the knight's user id, by which the screen finds the invitation.
/// </summary>
public sealed class InvitationListObj : Component
{
    public const string AB_ICON_GROUP = GradeMedalIcon.AB_NAME;

    /// <summary>Shown for a knight who has no words of its own for a recruiter.</summary>
    private const int NoWordsMessage = 405;

    [Authored] private Image Job = null!;
    [Authored] private TipButtonAdvanced JobTip = null!;
    [Authored] private Label Name = null!;
    [Authored] private Label Str = null!;
    [Authored] private Label Int = null!;
    [Authored] private Label Vit = null!;
    [Authored] private Label Men = null!;
    [Authored] private Label Spd = null!;
    [Authored] private Label Dex = null!;
    [Authored] private Label Message = null!;
    [Authored] private StarController Star = null!;
    [Authored] private GradeMedalIcon GradeMedalImage = null!;
    [Authored] private List<RecruitSkillIcon> SkillIcons = [];
    [Authored] private List<Sprite> JobSprites = [];

    public void Set(FriendData friend)
    {
        Job.Sprite = KnightRowFill.JobSprite(JobSprites, (int)friend.job);
        Name.Text = friend.name;
        KnightRowFill.ShowAttributes([Str, Int, Vit, Men, Spd, Dex], friend.Stats);
        Star.SetBigStar(friend.Stats);

        bool hasMedal = PlayerData.instance.GradeMedalData.Exists(team => team.id == friend.team_id);
        GradeMedalImage.Node.Active = hasMedal;
        if (hasMedal)
        {
            GradeMedalImage.Set(friend.team_id);
        }

        Message.Text = friend.Dialog is { Recruit: { Length: > 0 } words }
            ? words
            : OrvantaTable.Message.Get(NoWordsMessage)?.message ?? "";
        if (OrvantaTable.Job.Get((int)friend.job) is { } job)
        {
            JobTip.SetupTextBoard(job.tip, KnightRowFill.JobTipOffset);
        }

        KnightRowFill.ShowSkills(SkillIcons, friend.SkillData.ToList(), friend.user_id);
    }
}
