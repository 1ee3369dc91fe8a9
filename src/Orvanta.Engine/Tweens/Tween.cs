namespace Orvanta.Engine;

/// <summary>
/// A change spread over time. It starts playing with the next step after it was made, whether or not its target is
/// active, and is killed once complete unless it is kept alive. Set one up with <see cref="TweenOptions"/>.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that never completes.</summary>
    public const int Endless = -1;

    private float delayPassed;
    private object? target;
    private EngineObject? targetObject;

    /// <summary>Seconds that one loop takes.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds from the start, over all loops and without the delay.</summary>
    public float Position => (float)position;

    public object? Id { get; internal set; }

    /// <summary>What is being changed. A tween dies with a target that is destroyed.</summary>
    public object? Target
    {
        get => target;
        internal set => (target, targetObject) = (value, value as EngineObject);
    }

    public bool IsKilled { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsPlaying { get; private set; } = true;

    public bool IsBackwards { get; private set; }

    /// <summary>This tween's own time scale.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>For a task to yield: over when the tween is complete or killed.</summary>
    public Wait Finished => Wait.Until(() => IsComplete || IsKilled);

    internal float Delay { get; set; }

    internal int Loops { get; set; } = 1;

    internal LoopType LoopType { get; set; }

    internal Ease Ease { get; set; }

    internal Curve? EaseCurve { get; set; }

    internal bool IsKeptAlive { get; set; }

    internal bool UsesRealTime { get; set; }

    /// <summary>Whether a sequence drives this tween in place of the frame loop.</summary>
    internal bool IsNested { get; set; }

    internal Action? Started { get; set; }

    internal Action? Updated { get; set; }

    internal Action? Completed { get; set; }

    internal Action? Rewound { get; set; }

    internal Action? Killed { get; set; }

    /// <summary>Asked of every tween every frame, so the target's class is tested once, when it is set.</summary>
    internal bool HasLostTarget => targetObject is { IsDestroyed: true };

    /// <summary>Goes on in the current direction, unless there is nowhere left to go.</summary>
    public void Play() => IsPlaying = !IsKilled && (IsBackwards ? HasBegun : !IsComplete);

    public void PlayForward()
    {
        IsBackwards = false;
        Play();
    }

    public void PlayBackwards()
    {
        IsBackwards = true;
        Play();
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Pauses at the start, delay included. Raises the rewind callbacks unless it was there already.</summary>
    public void Rewind()
    {
        IsPlaying = false;
        delayPassed = 0;
        if (HasBegun && !IsKilled)
        {
            MoveToStart();
            Raise(Rewound);
        }
    }

    /// <summary>Jumps to a position, passing over the callbacks on the way.</summary>
    public void Seek(float seconds, bool andPlay = false)
    {
        delayPassed = Delay;
        IsPlaying = false;
        MoveTo(seconds, notify: false);
        FinishIfComplete();
        if (andPlay && !IsComplete)
        {
            Play();
        }
    }

    /// <summary>
    /// Jumps to the end and raises the completion; the callbacks inside a sequence run only when asked for. An endless
    /// tween has no end and is left alone.
    /// </summary>
    public void Complete(bool withInnerCallbacks = false)
    {
        if (IsKilled || IsComplete || Loops == Endless)
        {
            return;
        }

        MoveTo(Length, withInnerCallbacks);
        FinishIfComplete();
    }

    /// <summary>Ends the tween for good, where it is or after completing it.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }

        if (IsKilled)
        {
            return;
        }

        IsKilled = true;
        IsPlaying = false;
        Raise(Killed);
    }

    internal void Advance(float seconds)
    {
        seconds *= Speed;
        if (IsBackwards)
        {
            Retreat(seconds);
            return;
        }

        var waited = Math.Min(seconds, Delay - delayPassed);
        delayPassed = waited < seconds ? Delay : delayPassed + waited;
        if (delayPassed >= Delay)
        {
            MoveTo(position + seconds - waited, notify: true);
            FinishIfComplete();
        }
    }

    /// <summary>A callback that throws must not leave the tween, or the others of this frame, half stepped.</summary>
    private static void Raise(Action? callbacks)
    {
        foreach (var callback in Delegate.EnumerateInvocationList(callbacks))
        {
            Log.Guard(callback);
        }
    }

    private void Retreat(float seconds)
    {
        if (position > seconds)
        {
            MoveTo(position - seconds, notify: true);
        }
        else
        {
            Rewind();
        }
    }

    private void FinishIfComplete()
    {
        if (!IsComplete || IsKilled)
        {
            return;
        }

        IsPlaying = false;
        Raise(Completed);

        // The completion may have restarted the tween.
        if (IsComplete && !IsKeptAlive)
        {
            Kill();
        }
    }
}
