namespace Orvanta.Server;

/// <summary>A battle that has been started and not reported, with its drops as drop key to item id.</summary>
internal sealed record OpenBattle(int QuestId, Dictionary<int, int> Drops)
{
    public bool AttemptSpent { get; set; }

    /// <summary>The team quest that the battle is fought for; 0 for none.</summary>
    public int TeamId { get; init; }
}
