namespace Orvanta.Client.Data;

/// <summary>A blessing from a town NPC.</summary>
public sealed class NpcBuffData
{
    public int buff_id;

    /// <summary>When it ends, in Unix seconds; 0 for never.</summary>
    public int deadline;

    public override string ToString() => $"buff_id: {buff_id}\ndeadline: {deadline}\n";
}
