using System.Globalization;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>One knight who asks to join the guild: job, name, attributes, stars, medal and skills, to accept or not.</summary>
public sealed class GuildApplyListItem : Component
{
    private const int Jobs = 10;
    private static readonly Vector3 JobTipOffset = new(630, 0, 0);
    private static readonly Vector3 SkillTipOffset = new(-280, 50, 0);

    private static readonly Dictionary<EReturnCode, int> Refusals = new()
    {
        [EReturnCode.HAS_GUILD_ALREADY] = 513,
        [EReturnCode.GUILD_MEMBER_LIMIT] = 522,
    };

    private GuildApplyData dataCache = new();

    [Authored] private Image jobImage = null!;
    [Authored] private TipButtonAdvanced jobTip = null!;
    [Authored] private Label nameText = null!;
    [Authored] private List<Label> attributeTexts = [];
    [Authored] private StarController stars = null!;
    [Authored] private GradeMedalIcon medal = null!;
    [Authored] private List<RecruitSkillIcon> skillIcons = [];
    [Authored] private List<Sprite> jobSprites = [];

    /// <summary>Outside the ten jobs, a knight is counted as the first.</summary>
    public static EJob StatsJob(int job) => job is >= 1 and <= Jobs ? (EJob)job : (EJob)1;

    /// <summary>Str to Dex as the part that each adds beyond the base, in hundredths.</summary>
    public static IEnumerable<float> Attributes(Stats stat) =>
    [
        stat.StrImprove, stat.IntImprove, stat.VitImprove, stat.MenImprove, stat.SpdImprove, stat.DexImprove,
    ];

    public void Set(GuildApplyData application)
    {
        dataCache = application;
        Node.Name = application.user_id;
        jobImage.Sprite = jobSprites.ElementAtOrDefault(Math.Max(application.job - 1, 0));
        nameText.Text = application.name;
        application.stat.UpdateStats(application.level, StatsJob(application.job));
        foreach (var (label, value) in attributeTexts.Zip(Attributes(application.stat)))
        {
            label.Text = ((value - 1) * 100).ToString("n0", CultureInfo.InvariantCulture);
        }

        stars.SetBigStar(application.stat);
        medal.Set(application.team_id);
        if (OrvantaTable.Job.Get(application.job) is { } job)
        {
            jobTip.SetupTextBoard(job.tip, JobTipOffset);
        }

        SetSkills(application);
    }

    public void OnClickAccept() => ReplyApplication(true);

    public void OnClickDecline() => ReplyApplication(false);

    private void SetSkills(GuildApplyData application)
    {
        var skills = application.skillParseData.ToList();
        foreach (var (icon, index) in skillIcons.Select((icon, index) => (icon, index)))
        {
            icon.Node.Active = index < skills.Count && skills[index] is not null;
            if (skills.ElementAtOrDefault(index) is not { } skill)
            {
                continue;
            }

            icon.Set(skill);
            if (icon.Node.Get<TipButtonAdvanced>() is { } tip)
            {
                tip.Enabled = skill.level >= 1;
                tip.SetupSkillBoard(skill, application.user_id, SkillTipOffset);
            }
        }
    }

    private void ReplyApplication(bool isAgree)
    {
        OrvantaUIRoot.instance.SetConnectingUI(true);
        var request = new UReplyApply { UserId = dataCache.user_id, Allow = isAgree };
        OrvantaMessageMgr.RequestReplyApply(request, reply =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(false);
            if (reply.Succeeded)
            {
                EventManager.Send(EventID.UpdateGuildApplyData, dataCache.user_id);
            }
            else if (Refusals.TryGetValue(reply.ReturnCode, out var message))
            {
                OrvantaUIRoot.instance.ShowMsgBox(false, message);
            }
        });
    }
}
