/*
 * Fills one row in either of two shapes: a player's line with name, text, time and perhaps a tag,
 * or a notice with text alone. A record without a sender is passed on to the notice overload, and
 * ShowParts switches the labels for both.
 */
namespace Orvanta.Client.UI;

/// <summary>One line of chat, or a notice among the lines.</summary>
public sealed class ChatUIItem : Component
{
    [Authored(Optional = true)] private List<Sprite> listTagSprite = [];
    [Authored] private Label textName = null!;
    [Authored] private Label textMsg = null!;
    [Authored] private Label? textTime;
    [Authored] private Image? imageTag;
    [Authored] private Label? textSysMsg;

    private Action<ChatUIItem>? onClick;

    /// <summary>
    /// The values index listTagSprite, so their order must match the sprites' order.
    /// </summary>
    private enum Tag
    {
        Acquaintance,
        MutualFriend,
        GuildMaster,
    }

    /// <summary>Null for a notice of the client's own.</summary>
    public OrvantaSocketData? orvantaSocketData { get; private set; }

    public void Setup(OrvantaSocketData data, bool showMonthDay, Action<ChatUIItem>? onClick)
    {
        orvantaSocketData = data;
        if (data.user is not { } sender)
        {
            Setup(data.message);
            return;
        }

        this.onClick = onClick;
        // ShowParts hides the tag, so it must run before the tag is chosen; a reused row would
        // otherwise keep the last sender's.
        ShowParts(isChat: true);
        var time = OrvantaTime.UnixTimeToLocalDateTime(data.time);
        textTime?.Text = time.ToString(showMonthDay ? "M/d\nHH:mm" : "HH:mm");
        // Names are escaped so that markup typed in them shows as plain text; only the colour tag
        // added here takes effect.
        textName.Text = string.IsNullOrEmpty(sender.title)
            ? RichText.Escape(sender.name)
            : $"<color=#FDD564>{RichText.Escape(sender.title)} - </color>{RichText.Escape(sender.name)}";
        textMsg.Text = RichText.Escape(data.message);
        if (imageTag is not null && TagOf(sender.id) is { } tag)
        {
            imageTag.Sprite = listTagSprite[(int)tag];
            imageTag.Node.Active = true;
        }
    }

    public void Setup(string sysMsg)
    {
        // Drops the handler of an earlier chat line, so tapping a notice does nothing.
        onClick = null;
        ShowParts(isChat: false);
        textSysMsg?.Text = sysMsg;
    }

    /// <summary>
    /// Leading the guild outranks friendship: a leader who is also a mutual friend gets
    /// GuildMaster.
    /// </summary>
    private static Tag? TagOf(string userId) => PlayerData.instance.IsGuildLeader(userId)
        ? Tag.GuildMaster
        : PlayerData.instance.GetFriendData(userId)?.status switch
        {
            FriendStatus.TWO_WAY_FRIEND => Tag.MutualFriend,
            FriendStatus.ONE_WAY_FRIEND_INVITE or FriendStatus.ONE_WAY_FRIEND_REJECT => Tag.Acquaintance,
            _ => null,
        };

    private void OnCLickItem() => onClick?.Invoke(this);

    private void ShowParts(bool isChat)
    {
        textName.Node.Active = textMsg.Node.Active = isChat;
        textTime?.Node.Active = isChat;
        textSysMsg?.Node.Active = !isChat;
        imageTag?.Node.Active = false;
    }
}
