using System.Globalization;

namespace Orvanta.Client.Data;

/// <summary>The private messages exchanged with friends, kept on the device as one conversation per friend.</summary>
public sealed class MessageManager : TSingleton<MessageManager>
{
    public const int msgLimit = 100;

    private const char Separator = '_';

    // Stand-ins for what the saved format cannot hold: a separator inside a text, and an empty text.
    private const char SavedSeparator = '\u001f';
    private const string SavedEmpty = "\u001e";

    private readonly Dictionary<string, List<MsgInfo>> msgDic = [];

    /// <summary>Reloads the conversations with the current friends.</summary>
    public void UpdateAllMsgData()
    {
        msgDic.Clear();
        foreach (var friend in PlayerData.instance.FriendData)
        {
            if (Load(friend.user_id) is { Count: > 0 } messages)
            {
                msgDic[friend.user_id] = messages;
            }
        }
    }

    public void SetMessage(string uid_sender, string uid_receiver, string content, int time, bool needSave)
    {
        bool isMine = uid_sender == PlayerData.instance.Uid;
        string other = isMine ? uid_receiver : uid_sender;

        // Starting from what is saved keeps the next save from wiping a conversation that was not loaded yet.
        var messages = msgDic[other] = GetMessageList(other) ?? Load(other);
        if (messages.Count >= msgLimit)
        {
            messages.RemoveAt(0);
        }

        messages.Add(new MsgInfo(content, time, isMine));
        if (needSave)
        {
            SaveMessageToROM(other);
        }
    }

    public void SaveMessageToROM(string uid)
    {
        if (GetMessageList(uid) is { } messages)
        {
            Prefs.SetString(KeyOf(uid), string.Concat(messages.Select(Encode)));
        }
    }

    /// <summary>The live conversation, oldest message first; null when there is none.</summary>
    public List<MsgInfo>? GetMessageList(string uid) => msgDic.GetValueOrDefault(uid);

    /// <summary>Forgets a conversation until the friend is back; what is saved stays.</summary>
    public void RemoveMessageList(string uid) => msgDic.Remove(uid);

    /// <summary>A message's date and time on the device's clock, in two lines.</summary>
    public string TimeParser(int timestamp) => TimeZoneInfo
        .ConvertTime(DateTimeOffset.FromUnixTimeSeconds(timestamp), App.Host.TimeZone)
        .ToString("M/d\nHH:mm", CultureInfo.InvariantCulture);

    /// <summary>The device's clock in Unix seconds, whatever its time zone.</summary>
    public int GetUnixTime() => (int)App.UtcNow.ToUnixTimeSeconds();

    private static string KeyOf(string uid) => $"ChatMessage_{uid}";

    private static string Encode(MsgInfo message)
    {
        string text = message.content.Length == 0 ? SavedEmpty : message.content.Replace(Separator, SavedSeparator);
        return string.Join(Separator, text, message.timestamp, message.isMyMsg ? 1 : 0, "");
    }

    private static List<MsgInfo> Load(string uid)
    {
        var messages = new List<MsgInfo>();
        var saved = Prefs.GetString(KeyOf(uid)).Split(Separator, StringSplitOptions.RemoveEmptyEntries);
        foreach (var fields in saved.Chunk(3))
        {
            if (fields is [var text, var time, var mine] && int.TryParse(time, out int timestamp))
            {
                string content = text == SavedEmpty ? "" : text.Replace(SavedSeparator, Separator);
                messages.Add(new MsgInfo(content, timestamp, mine == "1"));
            }
        }

        return messages;
    }
}

/// <summary>One private message.</summary>
public sealed record MsgInfo(string content, int timestamp, bool isMyMsg);
