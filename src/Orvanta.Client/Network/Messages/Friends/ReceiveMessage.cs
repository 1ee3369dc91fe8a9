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

    /// <summary>Files the messages in their conversation and saves it.</summary>
    public void SortNewMessage()
    {
        if (NewMsgList is not [var first, ..] messages)
        {
            return;
        }

        var store = MessageManager.instance;
        foreach (var message in messages)
        {
            store.SetMessage(message.user_id_from, message.user_id_to, message.content, message.create_time, false);
        }

        store.SaveMessageToROM(first.user_id_from == PlayerData.instance.Uid ? first.user_id_to : first.user_id_from);
    }
}
