namespace Orvanta.Client.Network;

/// <summary>Asks for all mail.</summary>
public sealed class UGetMessageList() : UMessageBase(MessageMode.U_GET_MESSAGE_LIST);

/// <summary>The mailbox, each mail under its id.</summary>
public sealed class DGetMessageList() : DMessageBase(MessageMode.D_GET_MESSAGE_LIST)
{
    public List<MailData> MessageList =>
        [.. Whole().JsonValue<OrderedDictionary<string, MailData>>()?.Select(WithId) ?? []];

    private static MailData WithId(KeyValuePair<string, MailData> entry)
    {
        entry.Value.messageId = entry.Key;
        return entry.Value;
    }
}
