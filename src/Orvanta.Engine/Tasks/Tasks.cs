namespace Orvanta.Engine;

/// <summary>The part of the frame in which a task takes its steps.</summary>
public enum Segment
{
    Update,
    Fixed,
    Late,

    /// <summary>About seven times in a real second.</summary>
    Slow,
    EndOfFrame,
}

/// <summary>The frame scheduler. An exception in a task is logged and ends only that task.</summary>
public static class Tasks
{
    private const double SlowInterval = 1.0 / 7;

    private static readonly RunList<TaskHandle> Running = new();
    private static Segment current;
    private static float fixedBacklog;
    private static double nextSlowStep;

    public static int Count => Running.Count;

    /// <summary>Runs the first step inside the call, and the next no sooner than the next frame.</summary>
    /// <param name="owner">Ends the task when it is destroyed or its node is switched off.</param>
    public static TaskHandle Run(
        Routine routine, Segment segment = Segment.Update, string? tag = null, Component? owner = null)
    {
        var task = new TaskHandle(routine, segment, tag, owner);
        Running.Add(task);
        task.Step(onlyIfDue: false);
        return task;
    }

    public static TaskHandle Run(Routine routine, string tag) => Run(routine, Segment.Update, tag);

    /// <summary>Calls back after some scaled seconds.</summary>
    public static TaskHandle After(float seconds, Action callback, Component? owner = null)
    {
        Routine Delay()
        {
            yield return Wait.Seconds(seconds);
            callback();
        }

        return Run(Delay(), owner: owner);
    }

    public static void Stop(string tag) => WithTag(tag, static task => task.Stop());

    public static void Pause(string tag) => WithTag(tag, static task => task.Pause());

    public static void Resume(string tag) => WithTag(tag, static task => task.Resume());

    public static void StopAll() => Running.ForEach(static task => task.Stop());

    /// <summary>The routine that each task is in, for the report of a stall.</summary>
    public static List<string> Describe()
    {
        var lines = new List<string>();
        Running.ForEach(task => lines.Add(task.ToString()));
        return lines;
    }

    internal static void Forget(TaskHandle task) => Running.Remove(task);

    internal static void RunSegment(Segment segment)
    {
        current = segment;
        Running.ForEach(static task => task.Poll(current));
    }

    internal static void RunFixedSteps()
    {
        for (fixedBacklog += Time.Delta; fixedBacklog >= Time.FixedDelta; fixedBacklog -= Time.FixedDelta)
        {
            RunSegment(Segment.Fixed);
        }
    }

    internal static void RunSlowStep()
    {
        if (Time.RealElapsed >= nextSlowStep)
        {
            nextSlowStep = Time.RealElapsed + SlowInterval;
            RunSegment(Segment.Slow);
        }
    }

    internal static void Reset()
    {
        StopAll();
        Running.Clear();
        fixedBacklog = 0;
        nextSlowStep = 0;
    }

    private static void WithTag(string tag, Action<TaskHandle> change) => Running.ForEach(task =>
    {
        if (task.Tag == tag)
        {
            change(task);
        }
    });
}
