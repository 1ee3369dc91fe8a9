namespace Orvanta.Client.UI;

/// <summary>The job sign of the guild's rows, "sign_status_" and the job's number 30 higher.</summary>
public sealed class StatusJobIcon : LoadSprite
{
    public void Set(int job) => LoadResource(JobIcon.AB_NAME, GuildMemberListItem.JobSpriteName(job));
}
