/*
 * Holds one entry of the msglist JSON in DReceiveMessage; the field names serve as JSON keys, and
 * ToString supplies the text that RequestReceiveMessage logs.
 */
namespace Orvanta.Client.Network;

/// <summary>One private message between friends.</summary>
public sealed class MessageData
{
    public string user_id_from = "";
    public string user_id_to = "";
    public string content = "";
    public int create_time;
    public int type;

    public override string ToString() =>
        $"from: {user_id_from}\nto: {user_id_to}\ncontent: {content}\ncreate_time: {create_time}\ntype: {type}\n";
}
