using System.Globalization;

namespace Orvanta.Server;

/// <summary>Coins, and items by id, that are handed over together.</summary>
internal sealed record Reward
{
    public Dictionary<ItemCoinType, int> Coins { get; init; } = [];
    public Dictionary<int, int> Items { get; init; } = [];

    public bool IsEmpty() => Coins.Count + Items.Count == 0;
}

/// <summary>What a mail says and brings.</summary>
internal sealed record Letter(string Subject, string Body, Reward Reward)
{
    /// <summary>The letter with a name put in for {0} in its subject and body.</summary>
    public Letter Naming(string name) => this with
    {
        Subject = string.Format(CultureInfo.InvariantCulture, Subject, name),
        Body = string.Format(CultureInfo.InvariantCulture, Body, name),
    };
}

/// <summary>A letter in a player's mailbox. Reading it takes its reward.</summary>
internal sealed record Mail(string Id, Letter Letter, int Received, int Deadline)
{
    public bool IsRead { get; set; }
}
