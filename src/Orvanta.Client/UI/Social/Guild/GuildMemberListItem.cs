/*
 * Fills one row of the guild's member list from a member's record. Set writes the labels and icons
 * and names both the row's node and its toggle's node with the member's user id, so either can be
 * traced back to the member. OnToggled hands the row's own toggle to whoever assigned Toggled. The
 * two static helpers hold no row state, and StatusJobIcon takes its sprite name from one of them.
 */
namespace Orvanta.Client.UI;

/// <summary>One member in the guild lobby: place, job, name, stars, medal, damage to the boss and last visit.</summary>
public sealed class GuildMemberListItem : Component
{
    private const int NewMemberMessage = 1441;
    private const int SeenMessage = 530;
    private const int JobIconOffset = 30;

    [Authored] private Node leaderMark = null!;
    [Authored] private Label positionText = null!;
    [Authored] private StatusJobIcon jobImage = null!;
    [Authored] private Label nameText = null!;
    [Authored] private StarController stars = null!;
    [Authored] private GradeMedalIcon medal = null!;
    [Authored] private Label damageText = null!;
    [Authored] private Label loginText = null!;
    [Authored] private Toggle toggle = null!;

    /// <summary>Told when the row is turned on or off.</summary>
    public Action<Toggle>? Toggled { get; set; }

    /// <summary>
    /// A chase of exactly 1 puts the newcomer message between dashes in place of the damage figure,
    /// whatever dps holds.
    /// </summary>
    public static string DamageText(GuildMemberData member) => member.chase == 1
        ? $"-{OrvantaTable.Message.GetString(NewMemberMessage)}-"
        : Figures.Plain(member.dps);

    /// <summary>
    /// Job 3 gives "sign_status_33".
    /// </summary>
    public static string JobSpriteName(int job) => $"sign_status_{job + JobIconOffset}";

    public void Set(GuildMemberData member, bool isLeader, int index)
    {
        Node.Name = toggle.Node.Name = member.user_id;
        leaderMark.Active = isLeader;
        // The leader's mark takes the place of the number; index counts from zero, so index 4
        // reads "5".
        positionText.Node.Active = !isLeader;
        positionText.Text = $"{index + 1}";
        nameText.Text = member.name;
        stars.SetBigStar(member.stat);
        damageText.Text = DamageText(member);
        jobImage.Set(member.job);
        medal.Set(member.team_id);
        loginText.Text = OrvantaTable.Message.GetString(SeenMessage, OrvantaTime.DateStringFromNow(member.login_time)) ?? "";
    }

    public void OnToggled(bool isOn) => Toggled?.Invoke(toggle);
}
