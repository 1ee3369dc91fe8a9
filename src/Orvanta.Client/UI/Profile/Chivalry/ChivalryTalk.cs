using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// The private talk with the friend on show in the hall of chivalry: the bubbles of the conversation, sending, and the
/// ready-made phrases.
/// </summary>
public sealed class ChivalryTalk : Component
{
    private const float BubbleRowPadding = 60;
    private const float BubbleMaxWidth = 620;
    private const float BubbleWrapWidth = 584;
    private const float BubblePadding = 65;
    private const int Unsendable = 1395;

    [Authored] private ScrollView msgScroll = null!;
    [Authored] private RectNode msgGridTransform = null!;
    [Authored] private RectNode myMsgContentRef = null!;
    [Authored] private RectNode theirMsgContentRef = null!;
    [Authored] private OrvantaInputField msgInput = null!;
    [Authored] private Node spamMsgObj = null!;
    [Authored] private Node spamMsgBlock = null!;

    /// <summary>The friend whom the talk is with; none until the hall shows one.</summary>
    private FriendData? _friend;

    /// <summary>Shows the conversation with a friend, as it stands, with the phrases put away.</summary>
    public void Show(FriendData friend)
    {
        _friend = friend;
        UpdateMsgList(friend.user_id);
        OnCloseSpamMsgObj();
    }

    public void UpdateMsgList(string uid)
    {
        // Put away at once: the old bubbles go only at the end of the frame, and must not count in the new size.
        foreach (var child in msgGridTransform.Children.ToList())
        {
            child.Active = false;
            child.Destroy();
        }

        msgGridTransform.SizeDelta = msgGridTransform.SizeDelta with { Y = 0 };
        foreach (var message in MessageManager.instance.GetMessageList(uid) ?? [])
        {
            AddMsgListItem(message.isMyMsg, message.content, message.timestamp);
        }
    }

    /// <summary>Adds one bubble at the bottom; the words are shown as written, never read as mark-up.</summary>
    public void AddMsgListItem(bool isMyMsg, string content, int timestamp)
    {
        var row = (RectNode)(isMyMsg ? myMsgContentRef : theirMsgContentRef).Instantiate();
        var bubble = (RectNode)row.Find("BubbleImage")!;
        var text = row.Find("BubbleImage/MsgText")!.Require<Label>();
        var time = row.Find("BubbleImage/TimeText")!.Require<Label>();
        text.Literal = true;
        text.Text = content;
        time.Text = MessageManager.instance.TimeParser(timestamp);
        float width = text.PreferredWidth > BubbleWrapWidth ? BubbleMaxWidth : text.PreferredWidth + BubblePadding;
        bubble.SizeDelta = bubble.SizeDelta with { X = width };

        // Measured at the width that the text will wrap to, not at the template's narrower one, or a long message
        // gets the lines of a narrow bubble and stands in a box far taller than its words.
        row.SizeDelta = row.SizeDelta with { Y = text.HeightAt(width - BubblePadding) + BubbleRowPadding };
        row.SetParent(msgGridTransform);
        row.LocalScale = Vector3.One;
        row.Active = true;

        // The column's own padding and gaps count too, or the newest bubble ends below the list's bottom edge.
        float tall = msgGridTransform.Require<Orvanta.Engine.Layout>().Measure(Axis.Vertical) ?? 0;
        msgGridTransform.SizeDelta = msgGridTransform.SizeDelta with { Y = tall };
        msgScroll.VerticalNormalizedPosition = 0;
    }

    public void OnClickBtnSendMsg()
    {
        string text = msgInput.CurContent;
        if (string.IsNullOrEmpty(text) || _friend is not { } friend)
        {
            return;
        }

        if (!ForbiddenWord.Validate(text, false))
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, ChivalryText.ForbiddenWord);
            return;
        }

        if (!MessageRules.IsSendable(text))
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, ChivalryText.Get(Unsendable));
            return;
        }

        var request = new USendMessage { FriendId = friend.user_id, Content = text };
        OrvantaMessageMgr.RequestSendMessage(request, _ => OnMessageSent(friend, text));
    }

    public void OnClickSpamMsgBtn()
    {
        spamMsgBlock.Active = !spamMsgBlock.Active;
        spamMsgObj.Active = !spamMsgObj.Active;
    }

    public void OnCloseSpamMsgObj()
    {
        spamMsgBlock.Active = false;
        spamMsgObj.Active = false;
    }

    public void OnClickSpamMsgContent(Node btnObj)
    {
        if (btnObj.GetInChildren<Label>() is { } phrase)
        {
            msgInput.InputField.Text = phrase.Text;
        }

        OnCloseSpamMsgObj();
        OnClickBtnSendMsg();
    }

    /// <summary>
    /// Stores and shows the text that was sent, not what the field holds now: the player may have typed on while the
    /// reply was on its way, or turned to another knight.
    /// </summary>
    private void OnMessageSent(FriendData friend, string sent)
    {
        var messages = MessageManager.instance;
        int time = messages.GetUnixTime();
        messages.SetMessage(PlayerData.instance.Uid, friend.user_id, sent, time, true);
        if (_friend == friend && Node.GetInParents<ChivalryUI>()?.CurrentFriendData == friend)
        {
            AddMsgListItem(true, sent, time);
        }

        if (msgInput.CurContent == sent)
        {
            msgInput.InputField.Text = "";
        }
    }
}
