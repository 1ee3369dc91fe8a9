namespace Orvanta.Server;

/// <summary>
/// Lets requests that each keep to players of their own run side by side, and one that needs the whole database run
/// alone. One that waits to run alone goes before those that come after it, so that it is never starved.
/// </summary>
internal sealed class Turns
{
    private readonly Lock sync = new();
    private readonly Queue<TaskCompletionSource> waitingAlone = [];
    private readonly List<TaskCompletionSource> waitingSide = [];
    private int sideBySide;
    private bool alone;

    public Task SideBySide()
    {
        lock (sync)
        {
            if (!alone && waitingAlone.Count == 0)
            {
                sideBySide++;
                return Task.CompletedTask;
            }

            return Wait(waitingSide);
        }
    }

    public void EndSideBySide()
    {
        TaskCompletionSource? next = null;
        lock (sync)
        {
            if (--sideBySide == 0 && waitingAlone.TryDequeue(out next))
            {
                alone = true;
            }
        }

        next?.SetResult();
    }

    public Task Alone()
    {
        lock (sync)
        {
            if (!alone && sideBySide == 0)
            {
                alone = true;
                return Task.CompletedTask;
            }

            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            waitingAlone.Enqueue(turn);
            return turn.Task;
        }
    }

    /// <summary>Those who waited to run side by side go next, so that lone requests in a row starve none.</summary>
    public void EndAlone()
    {
        List<TaskCompletionSource> released = [];
        lock (sync)
        {
            if (waitingSide.Count > 0)
            {
                alone = false;
                sideBySide = waitingSide.Count;
                released.AddRange(waitingSide);
                waitingSide.Clear();
            }
            else if (waitingAlone.TryDequeue(out var next))
            {
                released.Add(next);
            }
            else
            {
                alone = false;
            }
        }

        released.ForEach(turn => turn.SetResult());
    }

    private static Task Wait(List<TaskCompletionSource> line)
    {
        var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        line.Add(turn);
        return turn.Task;
    }
}
