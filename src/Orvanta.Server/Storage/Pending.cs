namespace Orvanta.Server;

/// <summary>What a request that ran side by side leaves for its commit: its writes, and what waits for them.</summary>
internal sealed class Pending
{
    public List<Action> Writes { get; } = [];

    public List<Action> AfterCommit { get; } = [];

    /// <summary>What mends memory if the request does not commit.</summary>
    public List<Action> OnUndo { get; } = [];

    /// <summary>Forgets the writes, and mends what the request changed in memory.</summary>
    public void Undo()
    {
        Writes.Clear();
        AfterCommit.Clear();
        var mending = OnUndo.ToList();
        OnUndo.Clear();
        mending.ForEach(action => action());
    }
}
