namespace Orvanta.Engine;

/// <summary>What a task yields to say when its next step is due.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, object? subject = null)
    {
        Kind = kind;
        Duration = duration;
        Subject = subject;
    }

    /// <summary>What a wait is for.</summary>
    internal enum WaitKind
    {
        Frame,
        EndOfFrame,
        Seconds,
        RealSeconds,
        Until,
        While,
        Task,
    }

    public static Wait Frame => default;

    /// <summary>Until this frame's scripts, motion and layout have all run.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    public static implicit operator Wait(TaskHandle? task) => For(task);

    /// <summary>Scaled time. Zero or less is the next frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Tested at once, then every frame: a condition that already holds costs no frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    public static Wait While(Func<bool> condition) => new(WaitKind.While, subject: condition);

    /// <summary>Until a task has ended in any way. One that has already ended costs no frame.</summary>
    public static Wait For(TaskHandle? task) => new(WaitKind.Task, subject: task);

    /// <summary>Starts a routine as a part of the waiting task: stopping or pausing that one reaches it too.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Task, subject: routine);
}
