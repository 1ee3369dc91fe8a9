/*
 * Fills one row of the leader's list of requests to join, and sends the leader's answer to it. Set
 * keeps the application in dataCache and draws it, and both buttons then go through
 * ReplyApplication, which takes the user id from that cache. An accepted reply is announced as an
 * UpdateGuildApplyData event carrying the user id, and the row does not remove itself.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>One knight who asks to join the guild: job, name, attributes, stars, medal and skills, to accept or not.</summary>
public sealed class GuildApplyListItem : Component
{
    private const int Jobs = 10;

    /// <summary>
    /// Message ids for the refusals that are explained to the leader. A failure with another code
    /// closes the connecting display and shows no box from here.
    /// </summary>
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

    public void Set(GuildApplyData application)
    {
        dataCache = application;
        Node.Name = application.user_id;
        jobImage.Sprite = KnightRowFill.JobSprite(jobSprites, application.job);
        nameText.Text = application.name;
        // The stats are worked out for this level and job before the attributes and stars below
        // are drawn from them. Job 0 or 11 would be reckoned as job 1.
        application.stat.UpdateStats(application.level, StatsJob(application.job));
        KnightRowFill.ShowAttributes(attributeTexts, application.stat);
        stars.SetBigStar(application.stat);
        medal.Set(application.team_id);
        // The tip goes by the raw job, not by StatsJob, so a job without a table row leaves the
        // tip as it was.
        if (OrvantaTable.Job.Get(application.job) is { } job)
        {
            jobTip.SetupTextBoard(job.tip, KnightRowFill.JobTipOffset);
        }

        KnightRowFill.ShowSkills(skillIcons, application.skillParseData.ToList(), application.user_id);
    }

    public void OnClickAccept() => ReplyApplication(true);

    public void OnClickDecline() => ReplyApplication(false);

    private void ReplyApplication(bool isAgree)
    {
        OrvantaUIRoot.instance.SetConnectingUI(true);
        var request = new UReplyApply { UserId = dataCache.user_id, Allow = isAgree };
        OrvantaMessageMgr.RequestReplyApply(request, reply =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(false);
            if (reply.Succeeded)
            {
                // The id goes first among the arguments, where the lobby's OnApplicationAnswered
                // looks for a string to match against its applications.
                EventManager.Send(EventID.UpdateGuildApplyData, dataCache.user_id);
            }
            else if (Refusals.TryGetValue(reply.ReturnCode, out var message))
            {
                OrvantaUIRoot.instance.ShowMsgBox(false, message);
            }
        });
    }
}
