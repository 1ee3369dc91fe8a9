using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// The private talk with the friend on show: the bubbles of the conversation, sending, and the ready-made phrases.
public sealed partial class ChivalryUI
{
    private const float BubbleRowPadding = 60;
    private const float BubbleMaxWidth = 620;
    private const float BubbleWrapWidth = 584;
    private const float BubblePadding = 65;
    private const int TooLong = 1395;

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
        if (string.IsNullOrEmpty(text) || currentFriendData is not { } friend)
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
            OrvantaUIRoot.instance.ShowMsgBox(false, ChivalryText.Get(TooLong, MessageRules.MaxLength));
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
    /// reply was on its way.
    /// </summary>
    private void OnMessageSent(FriendData friend, string sent)
    {
        var messages = MessageManager.instance;
        int time = messages.GetUnixTime();
        messages.SetMessage(PlayerData.instance.Uid, friend.user_id, sent, time, true);
        if (currentFriendData == friend)
        {
            AddMsgListItem(true, sent, time);
        }

        if (msgInput.CurContent == sent)
        {
            msgInput.InputField.Text = "";
        }
    }

    private void OnMessagesReceived(FriendData friend, DReceiveMessage reply)
    {
        reply.SortNewMessage();

        // The letter on the friend's card goes as the words are read, whichever knight is on show by now.
        listCurrentItemUI.Find(item => item.friendData.user_id == friend.user_id)?.UpdateTag();
        if (currentFriendData != friend)
        {
            return;
        }

        UpdateMsgList(friend.user_id);
        EnableAllSideLayout(false);
        SlideIn(layoutTalk);
        layoutTalk.Active = true;
        spamMsgBlock.Active = false;
        spamMsgObj.Active = false;
        CheckHint(HintId.Chivalry_Chat);
    }
}
