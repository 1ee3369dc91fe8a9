namespace Orvanta.Server;

/// <summary>
/// A climb of a challenge tower, or a daily hunt, from its first start to its result: the floor being fought, the
/// floors cleared on the way and what each of them left behind, which the result pays.
/// </summary>
internal sealed class ChallengeRun
{
    public int Group { get; init; }

    /// <summary>The floor being fought, or waiting to be started after a skip.</summary>
    public int QuestId { get; set; }

    /// <summary>Whether <see cref="QuestId"/> has been started; a skip opens its first floor without starting it.</summary>
    public bool Started { get; set; }

    /// <summary>The floors won in this run, in their order; the skipped ones are paid already.</summary>
    public List<int> Cleared { get; init; } = [];

    /// <summary>What the monsters of each floor started leave behind, by floor: item id to count.</summary>
    public Dictionary<int, Dictionary<int, int>> Drops { get; init; } = [];
}
