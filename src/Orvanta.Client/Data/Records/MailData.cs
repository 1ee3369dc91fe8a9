using Newtonsoft.Json;

namespace Orvanta.Client.Data;

/// <summary>One mail and the rewards attached to it.</summary>
public sealed class MailData
{
    public string messageId = "";
    public string subject = "";
    public string body = "";
    public MailStatus status;
    public int deadline;
    public int obtainTime;

    /// <summary>Amounts by coin key under "coins", and by item id under "items".</summary>
    public Dictionary<string, Dictionary<string, int>> reward_data = [];

    [JsonIgnore]
    public List<CoinData>? coins => reward_data.GetValueOrDefault("coins")?
        .Select(coin => new CoinData(coin.Key, coin.Value))
        .ToList();

    [JsonIgnore]
    public List<ItemData>? items => reward_data.GetValueOrDefault("items")?
        .Where(item => int.TryParse(item.Key, out _))
        .Select(item => new ItemData { item_id = int.Parse(item.Key), amount = item.Value })
        .ToList();

    public override string ToString() =>
        $"MessageId: {messageId}\nSubject: {subject}\nBody: {body}\nStatus: {status}\n" +
        $"Deadline: {deadline}\nobtainTime: {obtainTime}";
}

/// <summary>What the player has done with a mail.</summary>
public enum MailStatus
{
    Unread = 0,
    Read = 1,
    Delete = 2,
}
