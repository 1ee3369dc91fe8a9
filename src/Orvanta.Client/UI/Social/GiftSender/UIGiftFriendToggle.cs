/*
 * Shows one friend as a selectable entry and keeps the data in CurrentData, which the gift panel
 * reads to sort entries and collect the chosen friends. Set fills the parts afresh on each call,
 * since entries come from a pool and may have shown another friend before.
 */
using System.Globalization;

namespace Orvanta.Client.UI;

/// <summary>A friend in the one-key gift panel: job, name, how close a friend, stars, friendship level and last login.</summary>
public sealed class UIGiftFriendToggle : OrvantaToggle
{
    /// <summary>
    /// These three are places in m_friendshipSprites, so the sprites must be listed in this order.
    /// </summary>
    private const int NotMutual = 0;
    private const int Mutual = 1;
    private const int GuildMate = 2;

    [Authored] private Image m_jobIcon = null!;
    [Authored] private List<Sprite> m_jobSprites = [];
    [Authored] private Label m_textName = null!;
    [Authored] private StarController m_stars = null!;
    [Authored] private Label m_textIntimacy = null!;
    [Authored] private Label m_loginTime = null!;
    [Authored] private Image m_friendshipIcon = null!;
    [Authored] private List<Sprite> m_friendshipSprites = [];
    [Authored] private int LoginTimeMessageID = 530;

    public FriendData? CurrentData { get; private set; }

    public void Set(FriendData friend)
    {
        CurrentData = friend;
        m_jobIcon.Sprite = KnightRowFill.JobSprite(m_jobSprites, (int)friend.job);
        m_textName.Text = friend.name;
        ShowFriendship(friend);
        m_stars.SetBigStar(friend.Stats);
        m_textIntimacy.Text = $"Lv.{OrvantaTableUtility.GetFriendshipLevel(OrvantaTable.Parameter, friend.friendship)}";
        var seen = OrvantaTime.DateStringFromNow(LastLogin(friend));
        m_loginTime.Text = OrvantaTable.Message.GetString(LoginTimeMessageID, seen) ?? "";
    }

    /// <summary>
    /// The login time arrives as text; one that is null, not a whole number or too large for an int
    /// is logged and counts as 0, so the rest of the entry still fills.
    /// </summary>
    private static int LastLogin(FriendData friend)
    {
        if (int.TryParse(friend.last_login, NumberStyles.Integer, CultureInfo.InvariantCulture, out int time))
        {
            return time;
        }

        Log.Error("last_login錯誤=" + friend.last_login);
        return 0;
    }

    private void ShowFriendship(FriendData friend)
    {
        // The guild arm must come before the plain mutual one, which would otherwise catch guild
        // mates too. A status outside these arms gives null, which hides the icon.
        int? look = friend.status switch
        {
            FriendStatus.ONE_WAY_FRIEND_INVITE or FriendStatus.ONE_WAY_FRIEND_REJECT => NotMutual,
            FriendStatus.TWO_WAY_FRIEND when PlayerData.instance.IsGuildMember(friend.user_id) => GuildMate,
            FriendStatus.TWO_WAY_FRIEND => Mutual,
            _ => null,
        };
        m_friendshipIcon.Node.Active = look is not null;
        m_friendshipIcon.Sprite = look is { } index ? m_friendshipSprites.ElementAtOrDefault(index) : null;
    }
}
