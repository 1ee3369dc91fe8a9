namespace Orvanta.Client.Data;

/// <summary>An item in a forging seat, or a friend's present, as screens show it.</summary>
public sealed class DeadlineItem(DeadlineItemData entry) : Item(entry)
{
    public int Deadline = entry.deadline;
    public int Source = entry.source;

    public override string ToString() => $"{base.ToString()}Deadline: {Deadline}\nSource: {Source}\n";
}
