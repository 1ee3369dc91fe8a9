/*
 * Drives a stack of nested routines as one task. Poll decides whether a segment is the task's
 * turn, Step tests the current wait and catches exceptions, and Advance runs the topmost routine
 * until it yields a wait that is not yet met. A yielded routine goes on top of its caller, which
 * continues once the inner one is popped. Stop may come from outside or from within a step, and
 * Unwind then disposes of the routines that are left.
 */
namespace Orvanta.Engine;

/// <summary>A started task: a stack of iterators and what the topmost one is waiting for.</summary>
public sealed class TaskHandle
{
    private readonly Stack<Routine> routines = new(1);
    private readonly Component? owner;
    private Wait wait;
    private double dueTime;
    private double pausedAt;
    private int lastStepFrame;
    /// <summary>
    /// Set while routines may be executing. Stop then leaves the unwinding to the end of Step, so
    /// that no routine is disposed of from inside its own MoveNext.
    /// </summary>
    private bool stepping;

    internal TaskHandle(Routine routine, Segment segment, string? tag, Component? owner)
    {
        routines.Push(routine);
        Segment = segment;
        Tag = tag;
        this.owner = owner;
    }

    public string? Tag { get; }

    /// <summary>True until the task has finished, failed or been stopped; also while it is paused.</summary>
    public bool IsRunning { get; private set; } = true;

    public bool IsPaused { get; private set; }

    internal Segment Segment { get; }

    private double Clock => wait.Kind == Wait.WaitKind.RealSeconds ? Time.RealElapsed : Time.Elapsed;

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        Tasks.Forget(this);
        if (!stepping)
        {
            Unwind();
        }
    }

    public void Pause()
    {
        if (!IsPaused)
        {
            IsPaused = true;
            pausedAt = Clock;
        }
    }

    public void Resume()
    {
        if (IsPaused)
        {
            IsPaused = false;
            // Shifts the due time by the length of the pause: due at 10, paused at 8 and resumed
            // at 20, the wait ends at 22 with its 2 seconds intact.
            dueTime += Clock - pausedAt;
        }
    }

    public override string ToString() => routines.TryPeek(out var routine) ? $"{routine}" : "ended task";

    internal void Poll(Segment segment)
    {
        if (owner is { IsDestroyed: true } or { Node.ActiveInHierarchy: false })
        {
            Stop();
            return;
        }

        // An end-of-frame wait is answered in that segment whatever the task's own is. Other waits
        // get one step a frame at most, except in Fixed, which can run several times in a frame.
        bool isTurn = wait.Kind == Wait.WaitKind.EndOfFrame
            ? segment == Segment.EndOfFrame
            : segment == Segment && (segment == Segment.Fixed || lastStepFrame != Time.FrameCount);
        if (isTurn && !IsPaused)
        {
            Step(onlyIfDue: true);
        }
    }

    internal void Step(bool onlyIfDue)
    {
        stepping = true;
        try
        {
            if (!onlyIfDue || IsDue())
            {
                Advance();
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Stop();
        }

        stepping = false;
        if (!IsRunning)
        {
            Unwind();
        }
    }

    private void Advance()
    {
        lastStepFrame = Time.FrameCount;
        // Popping or pushing a routine costs no frame, as the loop goes straight on with the one
        // now on top.
        while (IsRunning)
        {
            if (!routines.TryPeek(out var routine))
            {
                Stop();
            }
            else if (!routine.MoveNext())
            {
                routines.Pop();
            }
            else if (routine.Current.Subject is Routine inner)
            {
                routines.Push(inner);
            }
            else if (BeginWait(routine.Current))
            {
                return;
            }
        }
    }

    private bool BeginWait(Wait next)
    {
        wait = next;
        // A routine may pause its own task before it yields. The new wait starts here and may use
        // the other clock, so Resume must measure from this moment.
        pausedAt = Clock;
        dueTime = Clock + next.Duration;
        // False makes Advance go on at once, when a condition or task wait is already met. Frame
        // and timed waits end the step even at zero duration.
        return next.Kind is not (Wait.WaitKind.Until or Wait.WaitKind.While or Wait.WaitKind.Task) || !IsDue();
    }

    private bool IsDue() => wait.Kind switch
    {
        // The margin keeps a wait of a whole number of frames from rounding up to one more.
        Wait.WaitKind.Seconds or Wait.WaitKind.RealSeconds => Clock >= dueTime - 1e-5,
        Wait.WaitKind.Until => ((Func<bool>)wait.Subject!)(),
        Wait.WaitKind.While => !((Func<bool>)wait.Subject!)(),
        Wait.WaitKind.Task => wait.Subject is not TaskHandle { IsRunning: true },
        _ => true,
    };

    /// <summary>
    /// Goes from the innermost routine outwards, as nested calls would end.
    /// </summary>
    private void Unwind()
    {
        wait = default;
        while (routines.TryPop(out var routine))
        {
            Log.Guard(routine.Dispose);
        }
    }
}
