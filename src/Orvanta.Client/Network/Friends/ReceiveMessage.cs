namespace Orvanta.Client.Network;

/// <summary>Asks for a friend's new private messages.</summary>
public sealed class UReceiveMessage() : UMessageBase(MessageMode.U_RECEIVE_MESSAGE)
{
    public string? FriendId { get => Get<string>(0); set => Set(0, value); }
}

/// <summary>The reply to <see cref="UReceiveMessage"/>.</summary>
public sealed class DReceiveMessage() : DMessageBase(MessageMode.D_RECEIVE_MESSAGE)
{
    public List<MessageData>? NewMsgList => Required("msglist").JsonText<List<MessageData>>();

    /// <summary>Files the messages in their conversations and saves those.</summary>
    public void SortNewMessage()
    {
        foreach (var message in NewMsgList ?? [])
        {
            MessageManager.instance.SetMessage(
                message.user_id_from, message.user_id_to, message.content, message.create_time, needSave: true);
        }
    }
}
