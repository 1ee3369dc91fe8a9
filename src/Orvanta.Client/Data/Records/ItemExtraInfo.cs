namespace Orvanta.Client.Data;

/// <summary>What sets one weapon or piece of equipment apart from others of its kind.</summary>
public sealed class ItemExtraInfo
{
    public int level;
    public int exp;
    public int modify_count;
    public int break_count;
    public List<int> buff_id = [];

    /// <summary>The key of the suit that wears the item, in decimal; empty when none does.</summary>
    public string user_id = "";

    public override string ToString() =>
        $"level: {level}\nexp: {exp}\nmodify_count: {modify_count}\nbreak_count: {break_count}\n" +
        string.Concat(buff_id.Select((buff, index) => $"buff_id[{index}]: {buff}\n")) +
        $"user_id: {user_id}\n";
}
